using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Velmora.SimpleGame;

namespace Game.Tests.drive_through;

/// <summary>
/// Plays the player's part in the drive-through: takes burgers (as from the burger machine),
/// walks them into the package counter and waits there until they are unloaded, walks to the
/// package maker and collects what is on the shelf, then walks the packages to the outdoor
/// counter and waits there until they are down, over and over. It walks at a player's pace, in
/// straight lines, so the stations' volumes notice it coming and going as they would the player.
/// </summary>
internal sealed class ScriptedCarrier : Component
{
    public const float WalkSpeed = 5f;
    public const int BurgersPerTrip = 8;

    public PlayerPicker? Player;
    public BurgerPackageCounter? PackageCounter;
    public PackageMaker? Maker;
    public GatewayPackageCounter? Window;
    public Vector3 WindowSpot;
    public Vector3 Outside;

    public int Trips { get; private set; }
    /// <summary>Packages taken off the carrier's stack at the outdoor counter so far, the current run included.</summary>
    public int PackagesDelivered => _delivered + (_carriedToWindow > 0 ? _carriedToWindow - Player!._specialBackpack!.ItemsCount : 0);

    private Vector3? _walkTo;
    private int _delivered;
    private int _carriedToWindow;

    protected override void OnFirstActivate() => StartRoutine(Work());

    protected override void OnFrame()
    {
        if (_walkTo is not { } target || Player == null) return;
        var at = Player.Transform.Position;
        var way = target - at;
        float step = WalkSpeed * Time.DeltaTime;
        Player.Transform.Position = way.Length() <= step ? target : at + Vector3.Normalize(way) * step;
        if (Player.Transform.Position == target) _walkTo = null;
    }

    private IEnumerator Work()
    {
        var stack = Player!._specialBackpack!;
        while (true)
        {
            stack.ItemsCount = 0;
            stack.AddItems(BurgersPerTrip, SpecialBackpack.ResourceType.Burger);
            yield return WalkTo(PackageCounter!.Transform.Position);
            yield return Wait.Until(() => stack.ItemsCount == 0 || !PackageCounter._fillingStock && PackageCounter.SpawnBurgerCount == PackageCounter._burgerSpawnPoints.Length);
            yield return Wait.While(() => PackageCounter._fillingStock);
            // Burgers the counter had no room for go back to the machine.
            stack.ItemsCount = 0;
            yield return WalkTo(Outside);

            while (stack.ItemsCount == 0)
            {
                yield return WalkTo(Maker!.Transform.Position);
                yield return Wait.ForSeconds(0.3f);
                yield return Wait.While(() => Maker.playerTriggered);
                if (stack.ItemsCount > 0) break;
                // Nothing on the shelf yet: step out and come back, as a player would.
                yield return WalkTo(Maker.Transform.Position + new Vector3(0, 0, -3));
                yield return Wait.ForSeconds(1f);
            }

            _carriedToWindow = stack.ItemsCount;
            yield return WalkTo(WindowSpot);
            yield return Wait.ForSeconds(0.3f);
            yield return Wait.While(() => Window!.playerTriggered);
            _delivered += _carriedToWindow - stack.ItemsCount;
            _carriedToWindow = 0;
            yield return WalkTo(Outside);
            Trips++;
        }
    }

    private IEnumerator WalkTo(Vector3 target)
    {
        _walkTo = target;
        while (_walkTo != null) yield return null;
        // Two physics steps, so the volume there has seen the carrier arrive.
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;
    }
}
