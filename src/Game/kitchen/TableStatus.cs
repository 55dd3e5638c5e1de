namespace Velmora.SimpleGame;

/// <summary>A table's overall state, kept for the scene's inspection; the game itself never reads it.</summary>
public enum TableStatus
{
    Vaccant = 0,
    Occupied = 1,
}
