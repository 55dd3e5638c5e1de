/*
 * Checks how driven bodies behave when something solid is in the way. Each test builds a scene,
 * gives a body a steady velocity with Drive, runs a fixed number of 0.02 s physics steps and
 * compares the end position with one worked out from wall faces and collider size. Where passing
 * through for a moment would also be wrong, Watch collects the position at every step as well, so
 * a body that enters a wall and is pushed out again still fails.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class CharacterMovementTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// At 25 m/s a body covers 0.5 m in a step, more than the 0.2 m thickness of the wall, so
    /// checking for overlap only at the end of a step would let it jump across.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.3f, false)]
    [InlineData(10f, 0.05f, false)]
    [InlineData(25f, 0.2f, false)]
    [InlineData(10f, 0.3f, true)]
    [InlineData(10f, 0.05f, true)]
    public void Character_running_into_a_thin_wall_stops_at_its_face(float speed, float radius, bool boxShaped)
    {
        var scene = Create();
        Box(scene, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 10));
        var player = Character(scene, "Player", Vector3.Zero, radius, boxShaped);
        Drive(player, new Vector3(speed, 0, 0));
        var seen = Watch(scene, player);

        RunPhysicsSteps(scene, 50);

        // The wall is centred on x = 2 and 0.2 thick, so its near face is at 1.9. The centre stops
        // one radius before it: 1.6 for a radius of 0.3.
        float face = 1.9f - radius;
        Assert.All(seen, p => Assert.True(p.X <= face + Tolerance, $"went into the wall to x = {p.X}"));
        Assert.Equal(face, player.Transform.Position.X, Tolerance);
        // The speed into the wall must be gone too, not just the movement.
        Assert.Equal(0f, player.GetComponent<Rigidbody>()!.Velocity.X, Tolerance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Character_running_diagonally_into_a_wall_slides_along_it(bool boxShaped)
    {
        var scene = Create();
        // Reaches 20 m to either side, so the 6 m slide can't run off its end.
        Box(scene, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 40));
        var player = Character(scene, "Player", Vector3.Zero, 0.3f, boxShaped);
        Drive(player, new Vector3(3, 0, 3));

        RunPhysicsSteps(scene, 100);

        // Blocked across, the along-the-wall part keeps its full speed: 3 m/s for 2 s.
        var p = player.GetComponent<Rigidbody>()!.Position;
        Assert.Equal(1.6f, p.X, Tolerance);
        Assert.Equal(6f, p.Z, 0.05f);
    }

    [Theory]
    [InlineData(45f, false)]
    [InlineData(10f, false)]
    [InlineData(80f, false)]
    [InlineData(45f, true)]
    [InlineData(10f, true)]
    public void Character_pressed_into_a_corner_stays_out_of_both_walls(float headingDegrees, bool boxShaped)
    {
        var scene = Create();
        // The inner faces lie at x = 2 and z = 2, which puts the limit for a 0.3 radius at 1.7. A
        // length of 4.4 takes each wall to 2.2, so they overlap at the corner and leave no gap.
        Box(scene, "East wall", new Vector3(2.1f, 1, 0), new Vector3(0.2f, 2, 4.4f));
        Box(scene, "North wall", new Vector3(0, 1, 2.1f), new Vector3(4.4f, 2, 0.2f));
        var player = Character(scene, "Player", Vector3.Zero, 0.3f, boxShaped);
        // Measured from +z toward +x. At 10 degrees the eastward speed is only about 1.74 m/s, yet
        // 2 s of it is 3.5 m, enough to reach the east wall as well.
        float heading = headingDegrees * MathF.PI / 180f;
        Drive(player, new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * 10f);
        var seen = Watch(scene, player);

        RunPhysicsSteps(scene, 100);

        Assert.All(seen, p =>
        {
            Assert.True(p.X <= 1.7f + Tolerance, $"into the east wall at x = {p.X}");
            Assert.True(p.Z <= 1.7f + Tolerance, $"into the north wall at z = {p.Z}");
        });
        Assert.Equal(1.7f, player.Transform.Position.X, Tolerance);
        Assert.Equal(1.7f, player.Transform.Position.Z, Tolerance);
    }

    /// <summary>
    /// Reach is how far the 0.6 wide box extends toward the wall: half its width, 0.3, when
    /// straight, and half its diagonal, 0.3 x 1.41421 = 0.42426, at 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(45f, 0.42426407f)]
    public void Turned_box_on_a_child_object_stops_its_body_with_the_nearest_corner_at_the_wall(float headingDegrees, float reach)
    {
        var scene = Create();
        Box(scene, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 10));
        var trolley = scene.CreateObject("Trolley");
        var body = trolley.AddComponent<Rigidbody>();
        var frame = Box(scene, "Frame", new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1, 0.6f), headingDegrees: headingDegrees);
        // The collider sits on the child and the Rigidbody on the parent, so the body has to be
        // stopped by a shape it doesn't carry itself.
        frame.Transform.SetParent(trolley.Transform);
        Drive(trolley, new Vector3(10, 0, 0));

        RunPhysicsSteps(scene, 50);

        Assert.Equal(1.9f - reach, body.Position.X, Tolerance);
        // Meeting the wall with a corner must not push the body sideways.
        Assert.Equal(0f, body.Position.Z, Tolerance);
    }

    [Fact]
    public void Character_slides_along_a_turned_counter_without_entering_it()
    {
        var scene = Create();
        var counter = Box(scene, "Counter", new Vector3(0, 0.5f, 3), new Vector3(4, 1, 0.6f), headingDegrees: 30);
        var player = Character(scene, "Player", Vector3.Zero, 0.3f);
        Drive(player, new Vector3(0, 0, 4));
        var seen = Watch(scene, player);
        var box = counter.GetComponent<BoxCollider>()!;

        RunPhysicsSteps(scene, 75);

        Assert.All(seen, p =>
        {
            // The transform is at the character's foot, so the centre of its sphere is one radius
            // higher.
            var centre = p + new Vector3(0, 0.3f, 0);
            // ClosestPoint returns a point inside the box unchanged, so a centre that got in gives
            // distance 0 and fails here.
            Assert.True(Vector3.Distance(box.ClosestPoint(centre), centre) >= 0.3f - Tolerance, $"inside the counter at {p}");
        });
        // The counter is turned so its face leans toward -x: pushing north slides the character that way.
        Assert.True(player.Transform.Position.X < -1f, $"did not slide: {player.Transform.Position}");
    }

    [Fact]
    public void Character_is_stopped_by_a_kinematic_body_as_by_a_wall()
    {
        var scene = Create();
        var cart = Box(scene, "Cart", new Vector3(2, 0.5f, 0), new Vector3(1, 1, 1));
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        var player = Character(scene, "Player", Vector3.Zero, 0.3f);
        Drive(player, new Vector3(4, 0, 0));

        RunPhysicsSteps(scene, 50);

        // The cart's near face is at 2 - 0.5 = 1.5, less the radius of 0.3.
        Assert.Equal(1.2f, player.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void Ignored_layer_pairs_neither_block_nor_report()
    {
        var scene = Create();
        var wall = Box(scene, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 10));
        wall.Layer = 3;
        var wallLog = wall.AddComponent<ContactLog>();
        var player = Character(scene, "Player", Vector3.Zero);
        player.Layer = 5;
        scene.Physics.IgnoreLayerCollision(3, 5);
        Drive(player, new Vector3(5, 0, 0));

        RunPhysicsSteps(scene, 50);

        // One second at 5 m/s leads well past the wall at x = 2, so a position beyond 4 shows it
        // didn't block.
        Assert.True(player.Transform.Position.X > 4f);
        Assert.Empty(wallLog.Events);
    }

    /// <summary>
    /// Call this before running the steps: the list it returns fills while the scene runs. The
    /// counter lives on an object of its own, so it adds nothing to the watched one.
    /// </summary>
    private static List<Vector3> Watch(Scene scene, GameObject obj)
    {
        var counter = scene.CreateObject("Watcher").AddComponent<StepCounter>();
        counter.Watched = obj.Transform;
        return counter.SeenAtStep;
    }
}
