/*
 * Plays ten minutes of scene time at the drive-through window and checks that it keeps flowing and
 * that nothing is lost. A ScriptedPlayer carries packages to the counter while the loop watches
 * the lane frame by frame, subscribes to each new car and records when it is served. After the
 * run, the totals for cars, packages and notes are balanced against each other. Most limits leave
 * a margin for whatever is still under way when time runs out.
 */
using Engine.Core;
using Game.Testing;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

public class DriveThroughRunTests
{
    private const int BurgersPerLoad = 8;

    [Fact]
    public void Ten_minutes_of_cars_are_served_and_every_served_car_leaves_the_lane_while_the_queue_stays_full()
    {
        var w = new WindowFixture(queueSize: 3, orderSizes: [1, 2, 3], slots: 6, packing: true);
        // No burger machine stands here: the player is handed a load, as from one.
        var carrier = w.F.Scene.CreateObject("Scripted Player").AddComponent<ScriptedPlayer>();
        carrier.Player = w.Player.GameObject;
        carrier.Aside = WindowFixture.PlayerHome;
        carrier.BurgersPerLoad = BurgersPerLoad;

        var servedAt = new Dictionary<VehicleDriveThrough, float>();
        int packagesSold = 0, shortOrders = 0;
        var seen = new HashSet<VehicleDriveThrough>();
        // A shortQueueSince of -1 means the lane is full at the moment; otherwise it holds the
        // time at which the current shortage was first seen.
        float lastServe = 0f, longestWait = 0f, shortQueueSince = -1f, longestShortQueue = 0f;
        const float runSeconds = 600f;
        while (w.F.Scene.Time.Now < runSeconds)
        {
            w.F.Step();
            float now = w.F.Scene.Time.Now;
            foreach (var car in w.Lane.Queue)
            {
                // A car stays in the queue for many frames, so only its first sighting may
                // subscribe; a second handler would count its packages twice.
                if (!seen.Add(car)) continue;
                car.OrderCompleted += _ =>
                {
                    servedAt[car] = w.F.Scene.Time.Now;
                    packagesSold += car._specialBackpack!.ItemsCount;
                    if (car._specialBackpack.ItemsCount != car.CapacityToFillOrder) shortOrders++;
                };
            }
            foreach (var served in servedAt.Values) lastServe = MathF.Max(lastServe, served);
            // The first 20 seconds are left out because the first cars still have to drive in and
            // the first packages have to be made.
            if (now > 20f) longestWait = MathF.Max(longestWait, now - lastServe);
            if (w.Lane.Queue.Length < 3)
            {
                if (shortQueueSince < 0) shortQueueSince = now;
                if (now > 20f) longestShortQueue = MathF.Max(longestShortQueue, now - shortQueueSince);
            }
            else shortQueueSince = -1f;
        }

        // The player brings about two packages a round and cars order two on average.
        Assert.True(servedAt.Count >= 30, $"Only {servedAt.Count} cars were served in ten minutes ({carrier.Rounds} rounds, {carrier.PackagesDelivered} packages).");
        Assert.True(longestWait < 45f, $"No car was served for {longestWait} seconds.");
        // A served car leaves the queue before its replacement is added, so a shortage of about
        // two frames is accepted.
        Assert.True(longestShortQueue <= 2.5f * GameFixture.Frame, $"The lane was short of a car for {longestShortQueue} seconds.");
        foreach (var (car, at) in servedAt)
        {
            // Cars served in the last 20 seconds may still be on their way to the exit, so only
            // earlier ones must be gone.
            if (runSeconds - at > 20f) Assert.True(car.IsDestroyed, $"A car served at {at} s never reached the exit; it stands at {car.Transform.Position}.");
            Assert.DoesNotContain(car, w.Lane.Queue);
        }
        var alive = w.Lane.CarsInScene.ToList();
        Assert.All(alive, car => Assert.True(w.Lane.Queue.Contains(car) || runSeconds - servedAt[car] <= 20f));
        // Each car ever seen has either been served or is still queued, so none can vanish from
        // the lane unserved.
        Assert.Equal(seen.Count, servedAt.Count + w.Lane.Queue.Length);
        Assert.Equal(0, shortOrders);
        // Every package put down at the window went to a car or is still there: none lost, none made up.
        int atWindow = w.Counter.SpawnPackageCount + w.Lane.Queue.Sum(car => car._specialBackpack!.ItemsCount);
        // Delivered packages minus those sold, on the counter or on queued cars should leave
        // nothing; one may be between two counts when the run ends.
        Assert.InRange(carrier.PackagesDelivered - packagesSold - atWindow, 0, 1);
        int notes = w.NotesOnPile + ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        // Each sale pays five notes, on the pile or already collected. Sales in the last 2 seconds
        // may not be paid out yet: with 40 served, one of them just now, 195 to 200 notes are
        // accepted.
        Assert.InRange(notes, 5 * servedAt.Values.Count(t => runSeconds - t > 2f), 5 * servedAt.Count);
    }
}
