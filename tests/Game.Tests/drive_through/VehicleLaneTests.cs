/*
 * Follows cars through the drive-through lane: spawning at intervals, parking on numbered spots,
 * moving up when the front car is served, and being removed at the exit. LaneFixture supplies the
 * lane, and the tests step it frame by frame or until a condition holds. A car's place in the
 * queue and the object assigned to the matching stopping point have to agree at each check. The
 * later tests look at a single car's order board and roof stack, and at a lane configured longer
 * than its spots.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

public class VehicleLaneTests
{
    [Fact]
    public void Two_cars_are_spawned_a_delay_apart_and_no_third_until_the_first_is_served()
    {
        var lane = new LaneFixture(queueSize: 2, delay: VehiclesManager.DefaultDelayTime);
        var spawnTimes = new List<float>();
        // Far more frames than two spawns need, so a third car would have time to appear although
        // none is served.
        for (int frame = 0; frame < 600; frame++)
        {
            lane.F.Step();
            while (spawnTimes.Count < lane.CarsInScene.Count()) spawnTimes.Add(lane.F.Scene.Time.Now);
        }

        Assert.Equal(2, spawnTimes.Count);
        // The delay can only be noticed on a frame, so the gap may run up to one frame over 0.1 s.
        // The literal also pins the default delay to that value.
        Assert.InRange(spawnTimes[1] - spawnTimes[0], 0.1f - 1e-4f, 0.1f + GameFixture.Frame + 1e-4f);
        Assert.Equal(2, lane.Manager._spawnedVehicles.Count);
    }

    [Fact]
    public void Serving_the_front_car_moves_the_lane_up_with_one_horn_and_a_new_car_takes_the_last_spot()
    {
        var lane = new LaneFixture(queueSize: 3);
        Walking.StepUntil(lane.F, lane.QueueStanding, 30f);
        var before = lane.Queue;
        // Spot i holds car i, with the front of the queue at index 0.
        for (int i = 0; i < 3; i++) Assert.Same(before[i].GameObject, lane.StoppingPoints[i]._objectToAssign);

        LaneFixture.Serve(before[0]);

        // No frame is stepped after serving, so the queue and the spots must shift by one within
        // that call.
        Assert.Equal([before[1], before[2]], lane.Queue);
        Assert.Same(before[1].GameObject, lane.StoppingPoints[0]._objectToAssign);
        Assert.Same(before[2].GameObject, lane.StoppingPoints[1]._objectToAssign);
        Assert.True(before[1].vehicleNavmeshAgent!.Enabled);
        Assert.Same(lane.Exit.Transform, before[0].Destination);
        Assert.Equal(1, lane.Played("horn"));

        // Waiting for the served car's removal as well keeps it out of the count of three below.
        Walking.StepUntil(lane.F, () => lane.QueueStanding() && before[0].IsDestroyed, 30f);
        var after = lane.Queue;
        Assert.Equal([before[1], before[2]], after[..2]);
        Assert.DoesNotContain(after[2], before);
        Assert.Same(after[2].GameObject, lane.StoppingPoints[2]._objectToAssign);
        Assert.Equal(3, lane.CarsInScene.Count());
        // Still one horn: neither the two cars moving up nor the newcomer's arrival adds another.
        Assert.Equal(1, lane.Played("horn"));
    }

    [Fact]
    public void A_car_pulls_away_and_comes_to_rest_on_its_spot_without_a_jolt()
    {
        var lane = new LaneFixture(queueSize: 1);
        lane.F.Step();
        var car = lane.Queue[0];
        var last = car.Transform.Position;
        // Speed comes from the distance covered in a frame, and the jolt from the change of speed
        // between frames; the largest such change is kept.
        float lastSpeed = 0f, hardest = 0f;
        while (!lane.IsParked(car, 0))
        {
            // Bounds the loop, which would otherwise run forever if the car never reached its
            // spot.
            Assert.True(lane.F.Scene.Time.Now < 20f, "The car never parked.");
            lane.F.Step();
            float speed = Walking.Ground(car.Transform.Position, last) / GameFixture.Frame;
            hardest = MathF.Max(hardest, MathF.Abs(speed - lastSpeed) / GameFixture.Frame);
            (last, lastSpeed) = (car.Transform.Position, speed);
        }

        // Pulling away and braking both stay within what the glide allows; a dead stop from
        // walking pace would be a change of well over 100 m/s² in one frame.
        Assert.InRange(hardest, 0.5f, VehicleGlide.HardestBraking + 0.5f);
        Assert.False(car.vehicleNavmeshAgent!.Enabled);
        Assert.True(MathF.Abs(car.Transform.Forward.Z + 1f) < 0.01f, "The car should face down the lane.");
    }

    [Fact]
    public void A_car_stopped_by_the_player_on_its_way_out_waits_and_drives_on_once_the_player_has_gone()
    {
        var lane = new LaneFixture(queueSize: 1);
        Walking.StepUntil(lane.F, lane.QueueStanding, 30f);
        var car = lane.Queue[0];
        LaneFixture.Serve(car);
        lane.F.StepSeconds(0.5f);

        var player = lane.F.Scene.CreateObject("Player");
        player.Tag = "Player";
        // Cars head toward negative Z, so this puts the player two metres in front of the car.
        player.Transform.Position = car.Transform.Position + new Vector3(0, 0, -2f);
        Walking.Body(player);
        Walking.StepUntil(lane.F, () => !car.vehicleNavmeshAgent!.Enabled, 3f);
        var held = car.Transform.Position;
        lane.F.StepSeconds(3f);

        Assert.False(car.vehicleNavmeshAgent!.Enabled);
        // The position must match exactly after three seconds, so even a slow creep toward the
        // player fails.
        Assert.Equal(held, car.Transform.Position);

        player.Transform.Position = new Vector3(10, 0, 0);
        Walking.StepUntil(lane.F, () => car.IsDestroyed, 20f);
    }

    [Fact]
    public void Whatever_the_exit_reports_is_removed_not_only_cars()
    {
        // With no cars in the lane, the crate is the only thing that can reach the exit.
        var lane = new LaneFixture(queueSize: 0);
        var box = lane.F.Scene.CreateObject("Crate");
        box.Tag = "Customer";
        Walking.Body(box);
        box.Transform.Position = LaneFixture.ExitAt;
        lane.F.StepSeconds(0.1f);

        Assert.True(box.IsDestroyed);
    }

    [Theory]
    [InlineData(1, "1 Packages")]
    [InlineData(3, "3 Packages")]
    public void The_board_shows_the_order_with_the_word_packages_whatever_its_size(int order, string shown)
    {
        var lane = new LaneFixture(queueSize: 1, orderSizes: [order]);
        lane.F.Step();
        var car = lane.Queue[0];

        Assert.Equal(order, car.CapacityToFillOrder);
        Assert.Equal(shown, car._text!.Value);
        // The requirement text starts out hidden and appears only when asked for.
        Assert.Equal(0f, car._requiredText!.Alpha);
        car.ShowRequirementText(true);
        Assert.Equal(1f, car._requiredText.Alpha);
    }

    [Theory]
    [InlineData(0, SpecialBackpack.ResourceType.Package, 1)]
    [InlineData(2, SpecialBackpack.ResourceType.Package, 3)]
    [InlineData(2, SpecialBackpack.ResourceType.Burger, 2)]                       // another type is refused
    [InlineData(VehicleTemplates.RoofSlots, SpecialBackpack.ResourceType.Package, VehicleTemplates.RoofSlots)]
    public void A_bought_package_is_stacked_only_when_it_fits(int held, SpecialBackpack.ResourceType given, int count)
    {
        var lane = new LaneFixture(queueSize: 1);
        lane.F.Step();
        var car = lane.Queue[0];
        // The stack is filled through PurchaseItem too, so the last case reaches a full roof by
        // the normal route before one package more is refused.
        for (int i = 0; i < held; i++) car.PurchaseItem(Walking.ItemOf(lane.F, SpecialBackpack.ResourceType.Package));

        car.PurchaseItem(Walking.ItemOf(lane.F, given));

        Assert.Equal(count, car._specialBackpack!.ItemsCount);
        // A refused burger must not change the type of the stack either.
        Assert.Equal(SpecialBackpack.ResourceType.Package, car._specialBackpack.ShowedItemsType);
    }

    [Fact]
    public void A_lane_longer_than_its_spots_stops_at_the_last_spot_and_is_reported()
    {
        // At 0.2 s apart five cars would need about a second, so three seconds show that spawning
        // stops at two for want of spots.
        var lane = new LaneFixture(queueSize: 5, spots: 2, delay: 0.2f);
        lane.F.StepSeconds(3f);

        Assert.Equal(2, lane.Manager._spawnedVehicles.Count);
        // The whole message is compared, spelling included, so rewording it breaks this test.
        Assert.Contains("Vehicles Manager: destinantions has 2 spots for a lane of 5.", lane.F.Errors);
    }
}
