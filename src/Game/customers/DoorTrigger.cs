namespace Velmora.SimpleGame;

/// <summary>
/// What the door volumes share: the door they belong to and the side they stand on, listening to
/// their trigger from first activation. Whoever the trigger lets in moves the door to its next
/// state (<see cref="DoorSwing.Next"/>); each kind of door turns its own leaves.
/// </summary>
public abstract class DoorTrigger : Component
{
    public DoorObject? _doorObject;
    public EnteringFrom _enteringFrom;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SubscribeEvents();
    }

    public void SubscribeEvents() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnEnterTrigger);

    public void OnEnterTrigger(GameObject other)
    {
        _ = other;
        if (_doorObject == null || DoorSwing.Next(_doorObject.doorState, _enteringFrom) is not { } next) return;
        TurnLeaves(next);
        _doorObject.doorState = next;
    }

    /// <summary>Turns the door's leaves toward <paramref name="next"/>, away from this volume's side.</summary>
    protected abstract void TurnLeaves(DoorState next);

    /// <summary>Reports what the scene left unset, by the door's name.</summary>
    protected abstract void CheckForErrors();
}
