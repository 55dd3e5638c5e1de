namespace Velmora.SimpleGame;

/// <summary>
/// One trigger volume of an office's single door: opens the shut door away from this side, or, at
/// the closing volume, swings the open door shut.
/// </summary>
public sealed class OfficeDoor : DoorTrigger
{
    public GameObject? _doorMesh;

    protected override void TurnLeaves(DoorState next)
    {
        float y = _enteringFrom switch
        {
            EnteringFrom.Inside => 90f,
            EnteringFrom.Outside => 270f,
            _ => 180f,
        };
        DoorSwing.Turn(Scene, _doorMesh, y, next);
    }

    protected override void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Office Door");
        check.NotNull(_doorObject, "door object");
        check.NotNull(_doorMesh, "door mesh");
    }
}
