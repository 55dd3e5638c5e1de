/*
 * Checks overlap spheres, raycasts, closest points and bounds against distances worked out from
 * the placed shapes. No test here runs a physics step, so the answers must follow colliders,
 * transforms and layers as soon as they are set. Each test places boxes and spheres, asks
 * scene.Physics or the collider itself, and compares within a small tolerance.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Overlap_sphere_finds_touching_colliders_and_honours_triggers_and_layers()
    {
        var scene = Create();
        // The query sphere has radius 1. Near begins 0.9 from its centre, the ball also 0.9, Zone
        // and Hidden 0.7, and Far 4.5.
        Box(scene, "Near", new Vector3(1.4f, 0.5f, 0), Vector3.One);
        Box(scene, "Zone", new Vector3(0, 0.5f, -1.2f), Vector3.One, trigger: true);
        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(-1.2f, 0.5f, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        Box(scene, "Far", new Vector3(5, 0.5f, 0), Vector3.One);
        var hidden = Box(scene, "Hidden", new Vector3(0, 0.5f, 1.2f), Vector3.One);
        hidden.Layer = 4;
        var centre = new Vector3(0, 0.5f, 0);

        // Names are sorted because the test doesn't depend on the order in which colliders are
        // found.
        var all = scene.Physics.OverlapSphere(centre, 1f).Select(c => c.Name).Order();
        var solidOnly = scene.Physics.OverlapSphere(centre, 1f, includeTriggers: false).Select(c => c.Name).Order();
        // Bit n of the mask stands for layer n, so this sets every bit but the fourth and leaves
        // out Hidden alone.
        var notLayer4 = scene.Physics.OverlapSphere(centre, 1f, ~(1 << 4)).Select(c => c.Name).Order();

        Assert.Equal(["Ball", "Hidden", "Near", "Zone"], all);
        Assert.Equal(["Ball", "Hidden", "Near"], solidOnly);
        Assert.Equal(["Ball", "Near", "Zone"], notLayer4);
    }

    [Fact]
    public void Switched_off_colliders_are_invisible_to_queries()
    {
        var scene = Create();
        var crate = Box(scene, "Crate", Vector3.Zero, Vector3.One);
        crate.GetComponent<BoxCollider>()!.Enabled = false;

        // Both queries go straight through the crate, so only its disabled collider can explain an
        // empty answer.
        Assert.Empty(scene.Physics.OverlapSphere(Vector3.Zero, 2f));
        Assert.False(scene.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10f, out _));
    }

    /// <summary>
    /// Turned by 45 degrees, the box points an edge at the ray. That edge is half a diagonal,
    /// 1.414, from the centre, so the distance is 5 - 1.414 = 3.586.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(45f, 5f - 1.41421356f)]
    [InlineData(90f, 4f)]
    public void Raycast_meets_a_turned_box_at_its_nearest_face(float headingDegrees, float expectedDistance)
    {
        var scene = Create();
        var crate = Box(scene, "Crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2), headingDegrees: headingDegrees);

        // The direction is 3 long on purpose: Distance must come out in metres, 4 for the straight
        // box, and not in multiples of the direction.
        bool hit = scene.Physics.Raycast(new Vector3(-5, 1, 0), new Vector3(3, 0, 0), 20f, out var info);

        Assert.True(hit);
        Assert.Same(crate.GetComponent<BoxCollider>(), info.Collider);
        Assert.Equal(expectedDistance, info.Distance, Tolerance);
        Assert.Equal(-5f + expectedDistance, info.Point.X, Tolerance);
        // At 45 degrees the two faces that meet at the edge have a normal x of about -0.707, so
        // the limit accepts either one.
        Assert.True(info.Normal.X < -0.7f, $"normal {info.Normal} should face the ray");
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_and_respects_reach_and_start_inside()
    {
        var scene = Create();
        Box(scene, "Counter", new Vector3(6, 1, 0), Vector3.One);
        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(3, 1, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var origin = new Vector3(0, 1, 0);

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitX, 10f, out var first));
        Assert.Equal("Ball", first.Collider.Name);
        Assert.Equal(2.5f, first.Distance, Tolerance);
        Assert.Equal(-Vector3.UnitX, first.Normal);
        // The ball's surface is at 3 - 0.5 = 2.5, just beyond this reach.
        Assert.False(scene.Physics.Raycast(origin, Vector3.UnitX, 2.4f, out _));
        // From inside the ball only the counter behind it is met.
        Assert.True(scene.Physics.Raycast(new Vector3(3, 1, 0), Vector3.UnitX, 10f, out var fromInside));
        Assert.Equal("Counter", fromInside.Collider.Name);
        // A zero direction points nowhere and must count as a miss.
        Assert.False(scene.Physics.Raycast(origin, Vector3.Zero, 10f, out _));
    }

    [Fact]
    public void Closest_point_and_bounds_follow_scale_and_heading()
    {
        var scene = Create();
        var shelf = Box(scene, "Shelf", new Vector3(1, 0, 0), new Vector3(2, 1, 4), headingDegrees: 90);
        // Doubles the height of 1, so the shelf reaches from y = -1 to 1.
        shelf.Transform.LocalScale = new Vector3(1, 2, 1);
        var box = shelf.GetComponent<BoxCollider>()!;
        var ball = scene.CreateObject("Ball");
        ball.Transform.LocalScale = new Vector3(1, 3, 2);
        var sphere = ball.AddComponent<SphereCollider>();
        // Radius is left at its default of 0.5; the x scale of 1 leaves this offset as it is.
        sphere.Center = new Vector3(1, 0, 0);

        // Turned a quarter, the 4 m depth now runs along x and the 2 m width along z.
        Near(new Vector3(-1, -1, -1), box.Bounds.Min);
        Near(new Vector3(3, 1, 1), box.Bounds.Max);
        Near(new Vector3(3, 1, 1), box.ClosestPoint(new Vector3(10, 10, 10)));
        // A point already inside the box comes back unchanged.
        Near(new Vector3(2, 0.5f, 0), box.ClosestPoint(new Vector3(2, 0.5f, 0)));
        // The radius grows with the largest scale axis: 0.5 x 3.
        Near(new Vector3(1, 1.5f, 0), sphere.ClosestPoint(new Vector3(1, 10, 0)));
        // The scaled radius of 1.5 applies on all axes, so the shape stays a sphere under uneven
        // scale: 1 - 1.5 = -0.5 in x.
        Near(new Vector3(-0.5f, -1.5f, -1.5f), sphere.Bounds.Min);
    }

    /// <summary>
    /// Compares by distance, so one tolerance covers the whole vector and a failure prints both
    /// points.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
