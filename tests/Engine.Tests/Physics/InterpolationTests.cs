/*
 * Checks the difference between the pose a Transform shows and the true pose a Rigidbody holds.
 * Frames and physics steps have different lengths, so the shown pose is blended between the last
 * two steps and trails the clock by one step. Most tests start from Coasting, a cart gliding along
 * x, advance it frame by frame and compare both poses, with a StepCounter telling when steps ran.
 * Teleporter plays the part of game code that writes the Transform directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>
    /// At 1 m/s, metres travelled equal seconds passed, so positions can be compared with the clock
    /// directly.
    /// </summary>
    private const float Speed = 1f;

    [Fact]
    public void Frames_show_a_pose_between_steps_that_follows_time_smoothly()
    {
        var (scene, cart, body) = Coasting();
        var watcher = scene.CreateObject("Watcher").AddComponent<StepCounter>();
        watcher.Watched = cart.Transform;
        bool sawInBetween = false;

        for (int frame = 0; frame < 30; frame++)
        {
            scene.Step(Frame);
            // Before the first step the expected position would be negative, while the cart still
            // stands at 0.
            if (watcher.Steps == 0) continue;
            // Shown one step behind the clock, so the picture moves evenly while steps come unevenly.
            float shown = cart.Transform.Position.X;
            // After three frames of 1/60 s the clock is at 0.05 and two steps have run: the true
            // pose is 0.04 and the shown one 0.03.
            Assert.Equal(Speed * (scene.Time.Now - scene.Time.PhysicsStep), shown, 1e-4f);
            float truePose = body.Position.X;
            Assert.True(shown <= truePose && shown >= truePose - Speed * scene.Time.PhysicsStep - 1e-5f);
            // Needs a pose clearly apart from both ends, or code that merely showed the previous
            // step's pose could meet the range check above.
            sawInBetween |= shown < truePose - 1e-4f && shown > truePose - Speed * scene.Time.PhysicsStep + 1e-4f;
        }

        Assert.True(sawInBetween, "no frame showed an in-between pose");
        // Every physics step started from the true pose, never from the blended one.
        for (int step = 0; step < watcher.SeenAtStep.Count; step++)
        {
            // The counter sees the pose a step starts from, so entry 0 is 0 and entry 3 is 0.06.
            Assert.Equal(Speed * scene.Time.PhysicsStep * step, watcher.SeenAtStep[step].X, 1e-5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_code_that_teleports_a_body_wins_over_interpolation(bool inPhysicsStep)
    {
        // A 60 Hz frame meets the 50 Hz step at six different phases; jump at each of them.
        for (int phase = 0; phase < 6; phase++)
        {
            var (scene, cart, body) = Coasting();
            Run(scene, 0.3f);
            // Six frames last as long as five steps, 0.1 s, after which the phases repeat.
            for (int i = 0; i < phase; i++) scene.Step(Frame);
            var steps = scene.CreateObject("Steps").AddComponent<StepCounter>();
            var teleporter = cart.AddComponent<Teleporter>();
            teleporter.Target = new Vector3(10, 0, 0);
            teleporter.InPhysicsStep = inPhysicsStep;
            teleporter.Steps = steps;
            while (teleporter.JumpedAtStep < 0) scene.Step(Frame);

            for (int frame = 0; frame < 6; frame++)
            {
                // The loop above already ran the frame with the jump, so the first pass checks
                // that very frame before time moves on.
                if (frame > 0) scene.Step(Frame);
                // From the jump on it coasts from the new spot and never drifts back toward the old one.
                float reach = 10f + Speed * scene.Time.PhysicsStep * (steps.Steps - teleporter.JumpedAtStep + 1) + 1e-4f;
                // The limit grows by 0.02 m for each step since the jump, with one step to spare:
                // 10.0801 after three steps.
                Assert.InRange(cart.Transform.Position.X, 10f - 1e-4f, reach);
                Assert.InRange(body.Position.X, 10f - 1e-4f, reach);
            }
        }
    }

    [Fact]
    public void Body_without_interpolation_always_shows_its_true_pose()
    {
        var (scene, cart, body) = Coasting();
        body.Interpolate = false;

        for (int frame = 0; frame < 20; frame++)
        {
            scene.Step(Frame);
            Assert.Equal(body.Position, cart.Transform.Position);
        }
    }

    [Fact]
    public void Turning_by_move_rotation_is_shown_part_way()
    {
        var scene = Create();
        var player = Character(scene, "Player", Vector3.Zero);
        var body = player.GetComponent<Rigidbody>()!;
        var watcher = scene.CreateObject("Watcher").AddComponent<StepCounter>();
        RunPhysicsSteps(scene, 2);

        body.MoveRotation(EngineMath.FromEuler(0, 90, 0));
        // Taken before the loop, which then stops at the first frame that contains a new step,
        // while the turn is still being blended.
        int before = watcher.Steps;
        while (watcher.Steps == before) scene.Step(Frame);

        float heading = player.Transform.EulerAngles.Y;
        Assert.InRange(heading, 1f, 89f);
        // The part of a step that has passed since the last one ran, which is also the blend
        // factor: 0.25 would show 22.5 degrees.
        float alpha = (scene.Time.Now % scene.Time.PhysicsStep) / scene.Time.PhysicsStep;
        Assert.Equal(90f * alpha, heading, 0.5f);
    }

    /// <summary>
    /// Velocity is set once and nothing drives the cart afterwards; the callers count on it keeping
    /// this speed.
    /// </summary>
    private static (Scene Scene, GameObject Cart, Rigidbody Body) Coasting()
    {
        var scene = Create();
        var cart = Character(scene, "Cart", Vector3.Zero);
        var body = cart.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(Speed, 0, 0);
        return (scene, cart, body);
    }

    /// <summary>
    /// Jumps once, in the hook that InPhysicsStep selects. Target and Steps must be set before the
    /// next frame, because Jump reads the counter without a null check.
    /// </summary>
    private sealed class Teleporter : Component
    {
        public Vector3 Target { get; set; }
        public bool InPhysicsStep { get; set; }
        public StepCounter? Steps { get; set; }
        /// <summary>
        /// Minus one means no jump yet, since 0 is a valid step count.
        /// </summary>
        public int JumpedAtStep { get; private set; } = -1;

        protected internal override void OnPhysicsStep()
        {
            if (InPhysicsStep) Jump();
        }

        protected internal override void OnFrame()
        {
            if (!InPhysicsStep) Jump();
        }

        private void Jump()
        {
            // Without this the cart would be put back on Target at every call and could never
            // coast on from there.
            if (JumpedAtStep >= 0) return;
            JumpedAtStep = Steps!.Steps;
            Transform.Position = Target;
        }
    }
}
