namespace Velmora.SimpleGame;

/// <summary>Which of a door's trigger volumes this is: the two sides it is approached from, or the one that shuts it.</summary>
public enum EnteringFrom
{
    Inside = 0,
    Outside = 1,
    ToClose = 2,
}
