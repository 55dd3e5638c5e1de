using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A step bought while somebody stands where it appears: the player paying in the middle of the
/// zone, and a worker walking there, end up beside the new station, on walkable floor, outside
/// every part of it and near where they stood, and stay there while it grows and the camera
/// tours. A returning player the last run left inside the cashier worker starts beside it.
/// </summary>
public class RevealRoomTests
{
    /// <summary>How far from where it stood a person may be moved: past the far edge of the largest station's volume.</summary>
    private const float NearBy = 3f;

    public static TheoryData<string> Steps() =>
    [
        .. RestaurantProgression.UnlockSteps.Where(r => r != RestaurantProgression.MainDoor).Select(r => r.Name),
    ];

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_player_paying_where_a_step_appears_ends_up_beside_it_on_free_floor(string stepName)
    {
        var row = RestaurantProgression.UnlockSteps.Single(r => r.Name == stepName);
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, [.. RestaurantProgression.UnlockSteps.TakeWhile(r => r != row)], money: row.Price);
        var run = new RestaurantRun(store);
        var step = run.Step(row);
        Assert.True(step._placement!.GameObject.ActiveInHierarchy, $"{row.Name}: its zone is not out");

        run.StandIn(step._placement);
        var stood = run.Player.Position;
        Assert.True(run.WaitFor(() => step.IsUnlocked, 5f), $"{row.Name} was not bought");
        run.F.Step();
        AssertBeside(run, step, stood, "once bought");

        Assert.True(run.WaitForTourEnd());
        AssertBeside(run, step, stood, "after the tour");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void A_worker_walking_where_the_package_area_appears_is_moved_out_and_walks_on()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.BeforeDriveThrough, money: RestaurantProgression.PackageMaker.Price, staff: 2);
        var run = new RestaurantRun(store);
        run.F.StepSeconds(1f);
        var step = run.Step(RestaurantProgression.PackageMaker);
        var worker = run.Scene.FindComponents<Employee>().First();
        var agent = worker.employeeNavmeshAgent!;
        // The package counter's middle, walked through on the way to the kitchen's east corner.
        var inTheWay = RestaurantLayout.PackageCounter with { Z = RestaurantLayout.PackageCounter.Z - 0.3f };
        agent.Warp(inTheWay);
        agent.SetDestination(RestaurantLayout.TrashBox);
        // Held there, on its way, while the player pays.
        agent.IsStopped = true;

        run.StandIn(step._placement!);
        Assert.True(run.WaitFor(() => step.IsUnlocked, 10f));
        run.F.Step();

        var shown = step.GetComponent<UnlockItem>()!._itemToShow!;
        var at = worker.Transform.Position;
        Assert.DoesNotContain(FullSizeVolumes(run, shown), v => Inside(v, at));
        Assert.True(run.Scene.Navigation.IsWalkable(at));
        Assert.InRange(Flat(at - inTheWay), 0.3f, NearBy);
        Assert.True(agent.HasPath, "the worker lost its way when it was moved");
        agent.IsStopped = false;
        run.F.StepSeconds(1f);
        Assert.True(Flat(worker.Transform.Position - at) > 0.5f, "the worker did not walk on");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void A_returning_player_left_inside_the_cashier_worker_starts_beside_it()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        var first = new RestaurantRun(store);
        var worker = first.Step(RestaurantProgression.Cashier).GetComponent<UnlockItem>()!._itemToShow!;
        var post = worker.Transform.Position;
        first.Quit();
        RestaurantTestSave.PlacePlayer(store, post);

        var run = new RestaurantRun(store);
        var player = run.Player.Position;
        var shared = Flat(player - post);
        Assert.True(shared >= 0.45f, $"the player stands {shared} m from the cashier worker's middle");
        Assert.InRange(shared, 0f, NearBy);
        Assert.True(run.Scene.Navigation.IsWalkable(player));
        Assert.Empty(run.Problems);
    }

    private static void AssertBeside(RestaurantRun run, UnlockableItem step, Vector3 stood, string when)
    {
        var shown = step.GetComponent<UnlockItem>()!._itemToShow!;
        var at = run.Player.Position;
        var inside = FullSizeVolumes(run, shown).Where(v => Inside(v, at)).ToList();
        Assert.Empty(inside.Select(what => $"{step.Name} {when}: the player at {at} stands in {what}"));
        Assert.True(run.Scene.Navigation.IsWalkable(at), $"{step.Name} {when}: the player at {at} is off the walkable floor");
        Assert.True(Flat(at - stood) <= NearBy, $"{step.Name} {when}: the player was moved {Flat(at - stood)} m, from {stood} to {at}");
    }

    /// <summary>Every volume of the revealed thing, solid or trigger, as it stands at full size.</summary>
    private static List<Bounds> FullSizeVolumes(RestaurantRun run, GameObject shown)
    {
        var t = shown.Transform;
        var scale = t.LocalScale;
        t.LocalScale = Vector3.One;
        var volumes = shown.GetComponentsInChildren<Collider>().Select(c => c.Bounds).ToList();
        t.LocalScale = scale;
        Assert.NotEmpty(volumes);
        return volumes;
    }

    // The body's middle in the box's ground plan, or its edge within a hand's breadth.
    private static bool Inside(Bounds box, Vector3 feet) =>
        feet.X > box.Min.X - 0.15f && feet.X < box.Max.X + 0.15f && feet.Z > box.Min.Z - 0.15f && feet.Z < box.Max.Z + 0.15f
        && box.Max.Y > feet.Y + 0.05f;

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
