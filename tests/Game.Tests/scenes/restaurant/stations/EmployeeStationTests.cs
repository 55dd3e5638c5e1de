/*
 * Checks the hired workers on a StationSite floor: the cap that shows their job, and what each job
 * makes them do. Hire sets the job on a copy of the staff template and runs one frame, after which
 * the worker acts by itself while the test steps time. The tests then read its position, its load
 * and its animator, waiting on a condition where the walking time is not fixed.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Core.Figures;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class EmployeeStationTests
{
    private static CharacterFigure FigureOf(Employee employee) => employee.GetComponentInChildren<CharacterFigure>()!;

    [Theory]
    [InlineData(EmployeeType.ToPickBurgers)]
    [InlineData(EmployeeType.ToHandleTable)]
    [InlineData(EmployeeType.ToPickPackages)]
    public void A_worker_made_from_the_template_wears_the_cap_of_the_job_it_was_given(EmployeeType role)
    {
        var site = new StationSite();
        var worker = site.Hire(role);
        Assert.Equal(StaffCap.RoleColor(role), FigureOf(worker).Look.HatColor);
        Assert.Equal("Employee", worker.GameObject.Tag);
    }

    [Theory]
    [InlineData(EmployeeType.ToPickBurgers)]
    [InlineData(EmployeeType.ToHandleTable)]
    [InlineData(EmployeeType.ToPickPackages)]
    [InlineData(EmployeeType.None)]
    public void A_worker_s_cap_is_far_from_the_colour_of_the_player_s_own_cap(EmployeeType role)
    {
        // Workers wear the restaurant's red like the player's red shirt, so the cap is what tells
        // the player which one is them.
        var player = CharacterLooks.For(CharacterTochange.RedCharacter).HatColor;
        var cap = StaffCap.RoleColor(role);
        // The distance is taken over the three colour channels together: a difference of 0.3 in
        // two of them gives about 0.42 and passes, while 0.3 in one alone fails.
        float distance = new Vector3(cap.R - player.R, cap.G - player.G, cap.B - player.B).Length();
        Assert.True(distance > 0.4f, $"{role}: cap {cap} is too close to the player's {player} ({distance:0.00})");
    }

    [Fact]
    public void A_burger_worker_walks_to_the_machine_and_carries_a_burger_onto_the_counter()
    {
        var site = new StationSite(machineCapacity: [3], growTimes: [3]);
        // The worker is hired only once the rack is full, so its first visit does not depend on
        // the baking time.
        site.StepUntil(() => site.Machine.Machine.SpawnBurgerCount == 3, maxSeconds: 5);
        var worker = site.Hire(EmployeeType.ToPickBurgers);

        // Stops at the first burger in hand, so that the position read next is still the place
        // where the worker was served.
        site.StepUntil(() => worker.EmployeeItemsCount() == 1);
        // Served on the rack's side, inside the machine's volume.
        float front = StationSite.Local(site.Machine.Root.Transform, worker.Transform.Position).Z;
        // Local turns the world position into the machine's own axes. The machine is turned by 180
        // degrees at z 10, so a worker at world z 9 has a local z of 1. The far limit is widened
        // by a body's width, because the body touches the volume before its centre is inside.
        Assert.InRange(front, BurgerMachineBuilder.TriggerCenter.Z - BurgerMachineBuilder.TriggerSize.Z / 2f, BurgerMachineBuilder.TriggerCenter.Z + BurgerMachineBuilder.TriggerSize.Z / 2f + PersonBody.Size.X);
        // Whatever it carried (a burger a visit, up to its limit of 2) ends up on the counter.
        int carried = 0;
        // The condition also records the largest load seen on the way, since the hands are empty
        // again when the wait ends.
        site.StepUntil(() =>
        {
            carried = Math.Max(carried, worker.EmployeeItemsCount());
            return worker.EmployeeItemsCount() == 0;
        });
        Assert.InRange(carried, 1, 2);
        // The site's queue size is 0, so no customers buy burgers before the count matches the
        // load.
        site.StepUntil(() => site.Counter.Counter.SpawnBurgerCount == carried, maxSeconds: 2);
    }

    [Fact]
    public void A_table_worker_with_no_plates_to_clear_walks_to_the_rest_spot_and_sleeps_under_its_bubble()
    {
        var site = new StationSite();
        var worker = site.Hire(EmployeeType.ToHandleTable);
        var figure = FigureOf(worker).GetComponent<Engine.Animation.Animator>()!;
        site.F.StepSeconds(0.5f);
        Assert.True(figure.GetFloat("SpeedMultiplier") > 0.5f, "walking");

        site.StepUntil(() => worker.sleeping);
        // Subtracting PointAt measures from the rest point, so half the mat's size is the limit on
        // each side.
        var onMat = StationSite.Local(site.Rest.Root.Transform, worker.Transform.Position) - RestSpotBuilder.PointAt;
        Assert.True(MathF.Abs(onMat.X) < RestSpotBuilder.MatSize.X / 2f && MathF.Abs(onMat.Z) < RestSpotBuilder.MatSize.Z / 2f, $"off the mat at {onMat}");
        Assert.True(worker.sleepingParticles!.ActiveSelf);
        // The bubble is checked at once, but the animator's flag only after one more frame.
        site.F.Step();
        Assert.True(figure.GetBool("Sleeping"));
    }

    [Fact]
    public void A_package_worker_stays_where_it_was_hired_until_the_package_counter_opens()
    {
        var site = new StationSite();
        var worker = site.Hire(EmployeeType.ToPickPackages);
        site.F.StepSeconds(2);
        Assert.True(Walking.Ground(worker.Transform.Position, StationSite.HireAt) < 0.01f);
        // Zero velocity shows that the worker is standing still, not just setting off from the
        // hiring spot.
        Assert.Equal(Vector3.Zero, worker.employeeNavmeshAgent!.Velocity);
    }
}
