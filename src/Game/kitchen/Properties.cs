namespace Velmora.SimpleGame;

/// <summary>A chair's number at its table and its current state.</summary>
public struct Properties
{
    public int chairNumber;
    public ChairStatus chairStatus;
}
