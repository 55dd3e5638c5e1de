/*
 * Checks falling, landing and kinematic bodies against results worked out by hand from a gravity
 * of 9.81 and a step of 0.02 s. Each test sets up a body, runs a fixed number of physics steps and
 * reads its pose, speed or IsGrounded.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class GravityTests
{
    /// <summary>
    /// The counter spans x = 2 to 4 with its top at y = 1. Dropped at 4.6, the crate reaches down
    /// to 4.35, so it misses the counter and lands on the floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(4.6f, 0f)]
    public void Dropped_body_comes_to_rest_on_the_floor_or_a_counter_top(float dropX, float restHeight)
    {
        var scene = Create();
        Box(scene, "Counter", new Vector3(3, 0.5f, 0), new Vector3(2, 1, 2));
        var crate = Character(scene, "Crate", new Vector3(dropX, 4, 0), radius: 0.25f, boxShaped: true);
        var body = crate.GetComponent<Rigidbody>()!;

        RunPhysicsSteps(scene, 100);

        Assert.Equal(restHeight, crate.Transform.Position.Y, 1e-4f);
        Assert.True(body.IsGrounded);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void Falling_body_speeds_up_by_gravity_each_step()
    {
        var scene = Create();
        var ball = Character(scene, "Ball", new Vector3(0, 50, 0));
        var body = ball.GetComponent<Rigidbody>()!;

        RunPhysicsSteps(scene, 10);

        // Ten steps last 0.2 s, which gives -1.962 m/s. The 55 below is 1 + 2 + ... + 10, as step
        // n moves the ball by n x 9.81 x 0.02 x 0.02.
        Assert.Equal(-9.81f * 0.2f, body.Velocity.Y, 1e-4f);
        // Semi-implicit Euler: each step moves by the speed reached at its end.
        Assert.Equal(50f - 9.81f * 0.02f * 0.02f * 55f, body.Position.Y, 1e-3f);
        Assert.False(body.IsGrounded);
    }

    [Fact]
    public void Kinematic_piece_hangs_until_released_then_falls()
    {
        var scene = Create();
        var piece = Character(scene, "Ribbon piece", new Vector3(0, 2, 0));
        var body = piece.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        RunPhysicsSteps(scene, 20);
        Assert.Equal(2f, piece.Transform.Position.Y);

        body.IsKinematic = false;
        body.UseGravity = true;
        // A fall of 2 m takes about 0.64 s, so 1.2 s leaves time to land.
        RunPhysicsSteps(scene, 60);

        Assert.Equal(0f, piece.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void Move_position_and_rotation_apply_at_the_next_physics_step()
    {
        var scene = Create();
        var door = Box(scene, "Door", new Vector3(0, 1, 0), new Vector3(1, 2, 0.1f));
        var body = door.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var turned = Engine.Mathematics.EngineMath.FromEuler(0, 90, 0);

        body.MovePosition(new Vector3(1, 1, 0));
        body.MoveRotation(turned);
        // Both calls only note a target; the pose must stay as it was until a step runs.
        Assert.Equal(new Vector3(0, 1, 0), door.Transform.Position);
        RunPhysicsSteps(scene, 1);

        Assert.Equal(new Vector3(1, 1, 0), door.Transform.Position);
        Assert.Equal(90f, door.Transform.EulerAngles.Y, 1e-3f);
    }
}
