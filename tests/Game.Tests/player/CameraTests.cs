/*
 * Checks how PlayerCamera follows a target in position and angle, either by moving itself or by
 * moving a rig root above it. Build makes the scene and applies a test's settings inside one build
 * scope, so they are in place before the first frame. The first frame puts the camera straight on
 * its goal, while later physics steps move it at its set speed. Tests of the speed therefore run
 * one step first and only then move the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Velmora;

namespace Game.Tests.Player;

public class CameraTests
{
    /// <summary>
    /// The configure callback runs last, so it can override what is set here, as the test without a
    /// target does. The target is untagged and starts at the origin.
    /// </summary>
    private static (GameFixture F, PlayerCamera Camera, Transform Target) Build(Action<PlayerCamera>? configure = null, bool withPivot = false)
    {
        var f = new GameFixture();
        PlayerCamera camera = null!;
        Transform target = null!;
        using (f.Scene.BeginBuild())
        {
            target = f.Scene.CreateObject("Player").Transform;
            var rig = withPivot ? f.Scene.CreateObject("Camera Rig") : null;
            var cameraObject = f.Scene.CreateObject("Camera", rig?.Transform);
            camera = cameraObject.AddComponent<PlayerCamera>();
            camera.Target = target;
            camera._pivot = rig?.Transform;
            configure?.Invoke(camera);
        }
        return (f, camera, target);
    }

    /// <summary>
    /// Uses frames as long as one physics step, so the count of frames is also the count of camera
    /// moves.
    /// </summary>
    private static void PhysicsSteps(GameFixture f, int count) => f.Step(count, f.Scene.Time.PhysicsStep);

    [Fact]
    public void Camera_with_height_follow_off_keeps_its_height_while_following_across()
    {
        var (f, camera, target) = Build(c =>
        {
            c.Offset = new Vector3(0, 5, -5);
            c._movementSpeed = 1000;
            c._followPositionX = true;
            c._followPositionZ = true;
        });
        PhysicsSteps(f, 1);
        float height = camera.Transform.Position.Y;

        // The target moves 5 units across, and speed 1000 allows 20 units in a 0.02 s step, so one
        // step is enough. X becomes 3 and Z becomes 4 - 5 = -1, while the target's rise to 2 must
        // not show.
        target.Position = new Vector3(3, 2, 4);
        PhysicsSteps(f, 1);

        Assert.Equal(new Vector3(3, height, -1), camera.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_whose_player_was_put_back_elsewhere_starts_on_the_player_in_the_first_frame(bool withPivot)
    {
        var offset = new Vector3(0, 12, -10.5f);
        var (f, camera, target) = Build(c =>
        {
            c.Offset = offset;
            c._movementSpeed = 14;
            c._followPositionX = c._followPositionY = c._followPositionZ = true;
            var body = c.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Interpolate = true;
        }, withPivot);
        // Where a continued game puts the player before the camera starts.
        target.Position = new Vector3(5, 0, 8);

        f.Step();
        Assert.Equal(new Vector3(5, 12, -2.5f), camera.Transform.Position);
        f.Step(30);
        Assert.Equal(new Vector3(5, 12, -2.5f), camera.Transform.Position);
        // Under a rig the local position is the offset itself; without one it is a world position,
        // so the target's position is taken off first.
        Assert.Equal(offset, camera.Transform.LocalPosition - (withPivot ? Vector3.Zero : target.Position));
    }

    [Fact]
    public void Camera_moves_at_most_its_speed_per_step_and_then_sits_on_the_goal()
    {
        var (f, camera, target) = Build(c =>
        {
            c._movementSpeed = 5;
            c._followPositionX = c._followPositionY = c._followPositionZ = true;
        });
        PhysicsSteps(f, 1);
        target.Position = new Vector3(0, 0, 1);

        // Speed 5 over a 0.02 s step is 0.1 units, so the 1 unit takes ten steps: 0.1 after this
        // one, 0.9 after eight more, then the goal exactly, with no overshoot in the three steps
        // that follow.
        PhysicsSteps(f, 1);
        Assert.Equal(0.1f, camera.Transform.Position.Z, 5);
        PhysicsSteps(f, 8);
        Assert.Equal(0.9f, camera.Transform.Position.Z, 4);
        PhysicsSteps(f, 1);
        Assert.Equal(new Vector3(0, 0, 1), camera.Transform.Position);
        PhysicsSteps(f, 3);
        Assert.Equal(new Vector3(0, 0, 1), camera.Transform.Position);
    }

    [Fact]
    public void With_a_rig_root_the_root_follows_and_the_camera_keeps_its_offset()
    {
        var (f, camera, target) = Build(c =>
        {
            c.Offset = new Vector3(0, 6, -4);
            c._movementSpeed = 1000;
            c._followPositionX = c._followPositionY = c._followPositionZ = true;
        }, withPivot: true);
        target.Position = new Vector3(2, 0, 3);
        PhysicsSteps(f, 2);

        // The rig root goes to the target without the offset, and the camera's local offset is
        // added by the hierarchy: (2, 0, 3) + (0, 6, -4) = (2, 6, -1).
        Assert.Same(camera._pivot, camera._mainTransform);
        Assert.Equal(new Vector3(2, 0, 3), camera._pivot!.Position);
        Assert.Equal(new Vector3(0, 6, -4), camera.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 6, -1), camera.Transform.Position);
    }

    [Fact]
    public void Camera_turns_only_on_the_followed_angle_at_its_turn_speed()
    {
        var (f, camera, target) = Build(c =>
        {
            c._rotationSpeed = 6;
            c._followRotationY = true;
        });
        camera.Transform.Rotation = EngineMath.FromEuler(50, 0, 0);
        target.Rotation = EngineMath.FromEuler(0, 90, 0);

        // The turn speed counts degrees per physics step, not per second: 14 steps of 6 give 84,
        // and the fifteenth reaches 90. The X angle stays at 50 because only Y is followed.
        PhysicsSteps(f, 14);
        Assert.Equal(84f, camera.Transform.EulerAngles.Y, 1);
        PhysicsSteps(f, 1);
        Assert.Equal(90f, camera.Transform.EulerAngles.Y, 1);
        Assert.Equal(50f, camera.Transform.EulerAngles.X, 1);
    }

    [Fact]
    public void Camera_without_a_target_reports_it_and_stays_put()
    {
        var (f, camera, _) = Build(c =>
        {
            c.Target = null;
            c._movementSpeed = 10;
            c._followPositionX = true;
        });
        PhysicsSteps(f, 1);
        // Moved by hand after the first step, so a later step that pulled the camera anywhere
        // would show.
        camera.Transform.Position = new Vector3(1, 2, 3);
        PhysicsSteps(f, 5);

        Assert.Contains("Player Camera: target is null.", f.Errors);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
    }

    [Fact]
    public void Set_up_aids_find_the_player_and_the_topmost_rig_parent()
    {
        var (f, camera, _) = Build(withPivot: true);
        // The target made by Build is named "Player" but has no tag, so finding "Hero" proves that
        // the search goes by tag and replaces a target already set.
        var player = f.Scene.CreateObject("Hero");
        player.Tag = "Player";
        var outer = f.Scene.CreateObject("Outer Rig");
        camera._pivot!.SetParent(outer.Transform);

        camera.TryFindPlayer();
        camera.TryFindPivot();
        Assert.Same(player.Transform, camera.Target);
        Assert.Same(outer.Transform, camera._pivot);

        var (_, loose, _) = Build();
        // This camera has no parent, so there is no root to take and the pivot stays null.
        loose.TryFindPivot();
        Assert.Null(loose._pivot);
    }

    [Fact]
    public void Camera_on_a_kinematic_body_glides_between_steps_and_still_lands_on_the_goal()
    {
        var (f, camera, target) = Build(c =>
        {
            var body = c.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Interpolate = true;
            c._movementSpeed = 5;
            c._followPositionZ = true;
        });
        PhysicsSteps(f, 1);
        target.Position = new Vector3(0, 0, 1);

        f.Step(1, 0.02f);
        f.Step(1, 0.01f);
        // Half-way between the steps the camera shows half of the first step's move.
        Assert.Equal(0.05f, camera.Transform.Position.Z, 3);
        // The body has already made its full 0.1 move while the drawn position is still at 0.05,
        // so game code that needs the true position has to read the body.
        Assert.True(camera.GetComponent<Rigidbody>()!.Position.Z > 0.09f);

        // Nine more steps of 0.1 reach the goal; the other three show that it does not run past.
        PhysicsSteps(f, 12);
        Assert.Equal(1f, camera.GetComponent<Rigidbody>()!.Position.Z, 5);
    }
}
