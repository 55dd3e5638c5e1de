namespace Velmora.SimpleGame;

/// <summary>
/// One trigger volume of an office's single door: opens the shut door away from this side, or, at
/// the closing volume, swings the open door shut.
/// </summary>
public sealed class OfficeDoor : Component
{
    public DoorObject? _doorObject;
    public EnteringFrom _enteringFrom;
    public GameObject? _doorMesh;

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
        float y = _enteringFrom switch
        {
            EnteringFrom.Inside => 90f,
            EnteringFrom.Outside => 270f,
            _ => 180f,
        };
        DoorSwing.Turn(Scene, _doorMesh, y, next);
        _doorObject.doorState = next;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Office Door");
        check.NotNull(_doorObject, "door object");
        check.NotNull(_doorMesh, "door mesh");
    }
}
