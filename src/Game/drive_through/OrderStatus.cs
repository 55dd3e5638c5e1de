namespace Velmora.SimpleGame;

/// <summary>Whether a car at the outdoor counter still waits for packages or holds its whole order.</summary>
public enum OrderStatus
{
    Empty = 0,
    Full = 1,
}
