namespace Velmora.SimpleGame;

/// <summary>A chair's state: free, taken by an eating customer, or pushed out and waiting for its plate to go.</summary>
public enum ChairStatus
{
    Vaccant = 0,
    Occupied = 1,
    Trashed = 2,
}
