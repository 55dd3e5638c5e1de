/*
 * Loads a busy restaurant from a save, brings up one kind of advert card and compares the world
 * before, during and after it. WorldSnapshot holds the state taken just before the card;
 * AssertUnchanged compares it with the run while the card is up, and MovedSince once it is gone.
 * The two kinds end differently: the rewarded card runs out by itself, while the interstitial has
 * to be closed.
 */
using System.Numerics;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The whole restaurant at work (customers, cars, five staff, the machine baking) stands still
/// behind an advert card, as it does behind the pause menu, and goes on where it stood once the
/// card is gone.
/// </summary>
public class AdvertPauseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_restaurant_waits_behind_an_advert_card_and_goes_on_after_it(bool rewarded)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough, upgraded: RestaurantTestSave.UpgradedKitchen, staff: RestaurantTuning.EmployeesToHire);
        var run = new RestaurantRun(store);
        // Gives customers and cars time to arrive, so there is movement for the card to stop.
        run.F.StepSeconds(8f);
        var ads = AdsManager.Instance!;
        var network = ads.Networks.OfType<LocalAdvertNetwork>().Single();
        var world = new WorldSnapshot(run);
        // A count above the staff alone proves that at least one customer or car is in the
        // snapshot.
        Assert.True(world.People > RestaurantTuning.EmployeesToHire, $"only {world.People} people and cars are about");

        if (rewarded) ads.ShowRewarded(() => { }, "Test");
        else ads.ShowInterstitial(() => { }, "Test");
        Assert.True(ads.IsShowingAdvert);
        run.F.Step(90);

        Assert.True(run.Scene.IsPaused);
        Assert.False(run.Scene.FindComponent<PlayerController>()!.MayWalk);
        world.AssertUnchanged(run);

        if (rewarded)
        {
            // The cast drops a part of a frame, which the 90 frames already stepped more than make
            // up for.
            run.F.Step((int)(network._rewarded!.Seconds / GameFixture.Frame));
        }
        else
        {
            // This card stays until Close is called, which has to wait for CanClose; one more
            // frame then lets the game resume.
            var card = network._interstitial!;
            while (!card.CanClose) run.F.Step();
            // Compared again because the wait for CanClose may have run well past the first 90
            // frames.
            world.AssertUnchanged(run);
            card.Close();
            run.F.Step();
        }
        Assert.False(ads.IsShowingAdvert);
        Assert.False(run.Scene.IsPaused);
        float resumedAt = run.Scene.Time.Now;
        run.F.StepSeconds(2f);

        // Two seconds of steps must add two seconds to the clock, so the time spent behind the
        // card is not made up afterwards.
        Assert.InRange(run.Scene.Time.Now - resumedAt, 1.99f, 2.01f);
        Assert.True(world.MovedSince(run), "nobody walked on and nothing baked after the card");
        Assert.Empty(run.Problems);
    }

    /// <summary>What the restaurant is doing at one moment: the game clock, where everybody and every car is, and the machine's rack.</summary>
    private sealed class WorldSnapshot
    {
        private readonly float _now;
        private readonly List<(string Who, Vector3 At)> _places;
        private readonly int _rack;

        public WorldSnapshot(RestaurantRun run)
        {
            _now = run.Scene.Time.Now;
            _places = Places(run);
            _rack = run.Scene.FindComponent<HamBurgerMachine>()!.SpawnBurgerCount;
        }

        public int People => _places.Count;

        /// <summary>
        /// Compares exactly, without tolerance: a single frame of game time or the smallest step by
        /// anyone fails it.
        /// </summary>
        public void AssertUnchanged(RestaurantRun run)
        {
            Assert.Equal(_now, run.Scene.Time.Now);
            Assert.Equal(_rack, run.Scene.FindComponent<HamBurgerMachine>()!.SpawnBurgerCount);
            Assert.Equal(_places, Places(run));
        }

        /// <summary>
        /// Either a changed rack or a changed list of places is enough; somebody arriving or
        /// leaving changes the list as well.
        /// </summary>
        public bool MovedSince(RestaurantRun run) =>
            run.Scene.FindComponent<HamBurgerMachine>()!.SpawnBurgerCount != _rack
            || !_places.SequenceEqual(Places(run));

        /// <summary>
        /// The hash code in each label tells people of the same kind apart, so two customers
        /// trading places still count as a change.
        /// </summary>
        private static List<(string, Vector3)> Places(RestaurantRun run) =>
        [
            .. run.Scene.FindComponents<Customer>().Select(c => ($"customer {c.GameObject.GetHashCode()}", c.Transform.Position)),
            .. run.Scene.FindComponents<VehicleDriveThrough>().Select(c => ($"car {c.GameObject.GetHashCode()}", c.Transform.Position)),
            .. run.Scene.FindComponents<Employee>().Select(e => ($"employee {e.GameObject.GetHashCode()}", e.Transform.Position)),
        ];
    }
}
