namespace Velmora.SimpleGame;

/// <summary>
/// One trigger volume of the restaurant's double door. Whoever the volume's trigger lets in opens
/// the shut door away from this side, or, at the closing volume, swings the open door shut.
/// </summary>
public sealed class MainDoor : DoorTrigger
{
    public GameObject? _doorLeft;
    public GameObject? _doorRight;

    protected override void TurnLeaves(DoorState next)
    {
        float left = _enteringFrom switch
        {
            EnteringFrom.Inside => 90f,
            EnteringFrom.Outside => -90f,
            _ => 0f,
        };
        DoorSwing.Turn(Scene, _doorLeft, left, next);
        DoorSwing.Turn(Scene, _doorRight, -left, next);
    }

    protected override void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Main Door");
        check.NotNull(_doorObject, "door object");
        check.NotNull(_doorLeft, "door left");
        check.NotNull(_doorRight, "door right");
    }
}
