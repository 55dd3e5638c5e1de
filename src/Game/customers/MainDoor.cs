namespace Velmora.SimpleGame;

/// <summary>
/// One trigger volume of the restaurant's double door. Whoever the volume's trigger lets in opens
/// the shut door away from this side, or, at the closing volume, swings the open door shut.
/// </summary>
public sealed class MainDoor : Component
{
    public DoorObject? _doorObject;
    public EnteringFrom _enteringFrom;
    public GameObject? _doorLeft;
    public GameObject? _doorRight;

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
        float left = _enteringFrom switch
        {
            EnteringFrom.Inside => 90f,
            EnteringFrom.Outside => -90f,
            _ => 0f,
        };
        DoorSwing.Turn(Scene, _doorLeft, left, next);
        DoorSwing.Turn(Scene, _doorRight, -left, next);
        _doorObject.doorState = next;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Main Door");
        check.NotNull(_doorObject, "door object");
        check.NotNull(_doorLeft, "door left");
        check.NotNull(_doorRight, "door right");
    }
}
