namespace Velmora.SimpleGame;

/// <summary>One door's state, shared by all the trigger volumes around it.</summary>
public sealed class DoorObject : Component
{
    public DoorState doorState;
}
