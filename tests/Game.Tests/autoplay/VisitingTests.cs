/*
 * Drives a single Visiting by hand, frame by frame, on a bare floor with one player and one cash
 * pile. Rig builds that scene and holds the Sight, Memory, Hands and Walker that the automatic
 * player would share between visits. A test starts a visit with Rig.Start, then calls Rig.Frame
 * until the phase or ending it waits for appears, with 600 frames as the limit so that a stuck
 * visit fails instead of hanging.
 */
using System.Numerics;
using Engine.Input;
using Engine.Navigation;
using Game.Autoplay;
using Game.Economy.Builders;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Autoplay;

public class VisitingTests
{
    private static readonly Vector3 _pileAt = new(0, 0, 3);

    /// <summary>A floor with the player on it at <paramref name="playerAt"/> and a cash pile of <paramref name="notes"/> notes.</summary>
    private sealed class Rig
    {
        public Rig(Vector3 playerAt, int notes)
        {
            F = new GameFixture(showWarnings: false);
            F.BuildCore(extra: g =>
            {
                var scene = g.Scene;
                scene.CreateObject("Floor").AddComponent<NavSurface>().Size = new Vector3(30, 0, 30);
                var joystick = scene.CreateObject("Joystick").AddComponent<Joystick>();
                var speed = g.Add<UpgradableItem>("Speed");
                speed._id = 100;
                var capacity = g.Add<UpgradableItem>("Capacity");
                capacity._id = 101;
                Player = PlayerBuilder.Build(scene, joystick, speed, capacity).Player.Transform;
                Player.Position = playerAt;
                Pile = CashPileBuilder.Build(scene, "Pile", _pileAt, MoneyAtPlace.CashCounter);
            });
            // One step with the finished scene comes before the notes are spawned and before Sight
            // first looks, so Start has a current view to work from.
            F.Step();
            if (notes > 0) Pile.SpawnNotesOnGround(notes);
            Sight = new Sight(F.Scene);
            Hands = new Hands(F.Scene);
            Sight.Refresh();
        }

        public GameFixture F { get; }
        public Engine.Core.Transform Player { get; private set; } = null!;
        public MoneyPack Pile { get; private set; } = null!;
        public Sight Sight { get; }
        public Hands Hands { get; }
        public Memory Memory { get; } = new();
        public Walker Walker { get; } = new();
        public Spot Spot => Spot.Of(Pile);

        public Visiting Start(Visit visit) => new(visit, F.Scene, Sight, Memory, Walker);

        /// <summary>One frame of the visit as the automatic player steps it; its ending, or null.</summary>
        public Ending? Frame(Visiting visiting)
        {
            // The order matters: the visit decides from a fresh look and fresh hands, and only
            // then does the scene move. A phase read after Frame therefore rests on positions from
            // before this step.
            Hands.BeginFrame();
            Sight.Refresh();
            var ending = visiting.Step(Sight, Memory, Hands);
            F.Step();
            return ending;
        }
    }

    // A visit only the station's patience ends: what it gives is counted, never enough.
    private static Visit Collect(MoneyPack pile, float patience = 2f) =>
        new("collect", Spot.Of(pile), Done: () => false, Progress: () => pile.notePrefabList.Count, Patience: patience);

    [Fact]
    public void On_a_spot_that_gave_nothing_last_time_it_steps_off_and_on_again_and_a_stay_with_no_change_ends_fruitless()
    {
        var rig = new Rig(_pileAt, notes: 0);
        // The player already stands on the pile, so only this remembered key makes the visit begin
        // by stepping out instead of standing.
        rig.Memory.FruitlessSpot = rig.Spot.Key;
        var visiting = rig.Start(Collect(rig.Pile));
        Assert.Equal(VisitPhase.SteppingOut, visiting.Phase);

        var phases = new List<VisitPhase>();
        bool wasOff = false;
        Ending? ending = null;
        for (int i = 0; i < 600 && ending == null; i++)
        {
            ending = rig.Frame(visiting);
            // Only changes of phase are noted, so the list shows their order however many frames
            // each one lasts.
            if (phases.Count == 0 || phases[^1] != visiting.Phase) phases.Add(visiting.Phase);
            wasOff |= !rig.Spot.Holds(rig.Sight.BodyCenter, Sight.BodyRadius);
        }

        Assert.True(wasOff, "it never stepped off the spot");
        Assert.Equal([VisitPhase.SteppingOut, VisitPhase.Walking, VisitPhase.Standing], phases);
        // Done never holds and an empty pile makes no progress, so the two seconds of patience run
        // out and the ending carries the spot's key.
        Assert.Equal(new Ending(Done: false, rig.Spot.Key), ending);
        Assert.Same(rig.Spot.Key, rig.Memory.FruitlessSpot);
    }

    [Fact]
    public void Pushed_off_the_spot_it_walks_back_on_and_the_stay_goes_on_from_the_first_arrival()
    {
        var rig = new Rig(new Vector3(0, 0, -3), notes: 12);
        var visiting = rig.Start(Collect(rig.Pile, patience: 5f));
        // The walk starts six units from the pile, and no frame of it may end the visit.
        for (int i = 0; i < 600 && visiting.Phase != VisitPhase.Standing; i++) Assert.Null(rig.Frame(visiting));
        var arrived = visiting.Stay!.Value.ArrivedAt;

        // Four units to the side of the pile takes the player off the spot; the extra step lets
        // the scene take in the new position before the visit looks again.
        rig.Player.Position = new Vector3(4, 0, 3);
        rig.F.Step();
        rig.Frame(visiting);
        Assert.Equal(VisitPhase.Walking, visiting.Phase);
        for (int i = 0; i < 600 && visiting.Phase != VisitPhase.Standing; i++) Assert.Null(rig.Frame(visiting));

        Assert.Equal(VisitPhase.Standing, visiting.Phase);
        // An unchanged arrival time shows that the push did not start the stay afresh.
        Assert.Equal(arrived, visiting.Stay!.Value.ArrivedAt);
    }
}
