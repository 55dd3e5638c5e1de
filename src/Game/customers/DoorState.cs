namespace Velmora.SimpleGame;

/// <summary>Whether a door stands open or shut.</summary>
public enum DoorState
{
    Open = 0,
    Close = 1,
}
