/*
 * Plays a restaurant whose drive-through is already bought for 600 game seconds, with a scripted
 * carrier supplying it. After each stepped frame the loop polls the lane for new cars and measures
 * gaps in service and in the queue, while a handler on each car records when its order completes.
 * The checks after the loop reconcile those records with the cars still in the scene and with the
 * money earned. A second run on the same store then shows what the save brought back, so the first
 * run must quit before it starts.
 */
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Game.Testing;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

public class DriveThroughDayTests
{
    private const float RunSeconds = 600f;
    private const float WarmUpSeconds = 20f;
    /// <summary>
    /// A car served at 575 s has had 25 s to leave and must be gone; one served at 585 s may still
    /// be driving out.
    /// </summary>
    private const float ExitAllowanceSeconds = 20f;

    [Fact]
    public void Ten_minutes_of_package_rounds_serve_the_cars_which_all_leave_while_the_lane_refills_and_a_restart_reopens_both_steps()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough, upgraded: RestaurantTestSave.UpgradedKitchen);
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        Assert.Empty(run.Problems);
        var lane = run.Scene.FindComponent<VehiclesManager>();
        Assert.NotNull(lane);
        // The dining room's customers are kept out, so that every note counted below is a car's:
        // the carrier's straight walks cross the sales counter with burgers in hand.
        run.Scene.FindComponent<CustomerManager>()!.Enabled = false;
        foreach (var customer in run.Scene.FindComponents<Customer>().ToList()) customer.GameObject.Destroy();
        var carrier = run.Scene.CreateObject("Scripted Player").AddComponent<ScriptedPlayer>();
        carrier.EveryLoadToPackages = true;

        var servedAt = new Dictionary<VehicleDriveThrough, float>();
        var seen = new HashSet<VehicleDriveThrough>();
        int shortOrders = 0;
        // Starting lastServe at the warm-up's end measures the first wait from there: a first sale
        // at 31 s counts as 11 s. A negative shortSince means the lane is full.
        float lastServe = WarmUpSeconds, longestWait = 0f, shortSince = -1f, longestShort = 0f;
        for (int frame = 0; frame < (int)(RunSeconds / GameFixture.Frame); frame++)
        {
            run.F.Step();
            float now = run.Scene.Time.Now;
            foreach (var car in lane._spawnedVehicles.Select(c => c.GetComponent<VehicleDriveThrough>()!))
            {
                // The lane is polled every frame, so this keeps a car from being subscribed twice.
                if (!seen.Add(car)) continue;
                car.OrderCompleted += _ =>
                {
                    // Keyed by car, so a repeated event would move the time but not raise the
                    // count.
                    servedAt[car] = run.Scene.Time.Now;
                    if (car._specialBackpack!.ItemsCount != car.CapacityToFillOrder) shortOrders++;
                };
            }
            // Max throws on an empty sequence, hence the guard until the first sale.
            if (servedAt.Count > 0) lastServe = MathF.Max(lastServe, servedAt.Values.Max());
            if (now > WarmUpSeconds) longestWait = MathF.Max(longestWait, now - lastServe);
            if (lane._spawnedVehicles.Count < RestaurantTuning.CarsInLane)
            {
                if (shortSince < 0) shortSince = now;
                // The start is kept through the warm-up: a shortage from 15 s still open at 21 s
                // counts as 6 s.
                if (now > WarmUpSeconds) longestShort = MathF.Max(longestShort, now - shortSince);
            }
            else shortSince = -1f;
        }

        Assert.True(servedAt.Count >= 40, $"Only {servedAt.Count} cars were served in ten minutes ({carrier.Rounds} rounds). {string.Join(" | ", run.Problems)}");
        Assert.True(longestWait < 45f, $"No car was served for {longestWait} seconds.");
        // Measured from the first short frame, three short frames in a row span two and pass; four
        // span three and fail.
        Assert.True(longestShort <= 2.5f * GameFixture.Frame, $"The lane was short of a car for {longestShort} seconds.");
        Assert.Equal(0, shortOrders);
        foreach (var (car, at) in servedAt)
        {
            if (RunSeconds - at > ExitAllowanceSeconds) Assert.True(car.IsDestroyed, $"A car served at {at} s never reached the exit; it stands at {car.Transform.Position}.");
        }
        // Every car still in the scene is queued or on its way out; none was left behind.
        var inScene = run.Scene.FindComponents<VehicleDriveThrough>().ToList();
        // The time is looked up only for cars out of the lane; one that was never served has no
        // entry and throws, failing the test.
        Assert.All(inScene, car => Assert.True(lane._spawnedVehicles.Contains(car.GameObject) || RunSeconds - servedAt[car] <= ExitAllowanceSeconds));
        // Holds only if no car vanished unserved and no served car is still listed in the lane.
        Assert.Equal(seen.Count, servedAt.Count + lane._spawnedVehicles.Count);
        // Every served car paid: the notes are in the balance or on the window's pile, once the carrier
        // has stopped and its last collection has landed.
        carrier.GameObject.Destroy();
        // Ten minutes of play bring the break panel, which the player closes.
        if (run.Scene.Time.TimeScale == 0) run.Scene.FindComponent<RelexPanel>()!.HideRelexPanel();
        run.Player.Position = RestaurantLayout.PlayerStart;
        run.F.StepSeconds(3f);
        var pile = run.Scene.FindComponent<GatewayPackageCounter>()!.moneyPack!;
        float end = run.Scene.Time.Now;
        // Payment for a sale in the last 2 s may not have arrived. With 50 cars served, one of
        // them that late, 49 to 50 cars' worth of notes is accepted.
        Assert.InRange(run.Money + pile.notePrefabList.Count, RestaurantTuning.NotesPerCar * servedAt.Values.Count(t => end - t > 2f), RestaurantTuning.NotesPerCar * servedAt.Count);
        Assert.Empty(run.Problems);
        run.Quit();

        var again = new RestaurantRun(store);
        Assert.Empty(again.Problems);
        Assert.True(again.Step(RestaurantProgression.PackageMaker).IsUnlocked);
        Assert.True(again.Step(RestaurantProgression.OutdoorCounter).IsUnlocked);
        Assert.True(again.Scene.FindComponent<BurgerPackageCounter>() is { } packing && packing.Transform.LocalScale == System.Numerics.Vector3.One);
        Assert.NotNull(again.Scene.FindComponent<GatewayPackageCounter>());
        Assert.NotNull(again.Scene.FindComponent<PackageMaker>());
        // Neither step's zone waits to be bought any more, and the lane fills with cars at once.
        Assert.DoesNotContain(again.Scene.FindComponents<Placement>(), zone => zone.GameObject.Name.StartsWith(RestaurantProgression.PackageMaker.Name, StringComparison.Ordinal) || zone.GameObject.Name.StartsWith(RestaurantProgression.OutdoorCounter.Name, StringComparison.Ordinal));
        Assert.True(again.WaitFor(() => again.Scene.FindComponent<VehiclesManager>()!._spawnedVehicles.Count == RestaurantTuning.CarsInLane), "the lane did not fill after the restart");
        Assert.Equal(1, store.GetInt(AvailableDestinations.PackageCounterKey));
    }
}
