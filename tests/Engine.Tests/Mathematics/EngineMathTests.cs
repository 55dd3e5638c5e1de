/*
 * Checks the engine's rotation and smoothing helpers against values worked out by hand, and uses a
 * scene to check that a Transform keeps its world placement when its parent changes. Angles are in
 * degrees, and results are compared within a tolerance where rounding can creep in. The smoothing
 * and turning tests call their function repeatedly, feeding each result into the next call, so
 * they check the whole course of a motion as well as where it ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Core;

namespace Engine.Tests.Mathematics;

public class EngineMathTests
{
    /// <summary>
    /// Compares by distance. For Euler angles this means that 359 and -1 do not match, although
    /// they are the same turn.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // heading 90 faces +X
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 270, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // pitching 90 looks straight down
    public void Euler_angles_turn_the_forward_axis(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(EngineMath.Forward, EngineMath.FromEuler(x, y, z));
        Near(new Vector3(fx, fy, fz), forward);
    }

    /// <summary>
    /// Angles must come back as they went in, within 0 to 360: 300 must not return as -60.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(50, 0, 0)]
    [InlineData(0, 359, 0)]
    [InlineData(300, 45, 10)]
    public void Euler_round_trip(float x, float y, float z)
    {
        Near(new Vector3(x, y, z), EngineMath.ToEuler(EngineMath.FromEuler(x, y, z)), 0.01f);
    }

    [Fact]
    public void Look_rotation_points_forward_and_zero_gives_identity()
    {
        // The direction need not have unit length. Equal X and Z give a heading of 45 degrees.
        var q = EngineMath.LookRotation(new Vector3(3, 0, 3));
        Assert.Equal(45f, EngineMath.ToEuler(q).Y, 2);
        Assert.Equal(Quaternion.Identity, EngineMath.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Rotate_towards_covers_half_a_turn_in_thirty_steps_of_six_degrees()
    {
        var current = Quaternion.Identity;
        var target = EngineMath.FromEuler(0, 180, 0);
        int steps = 0;
        // The loop ends early only at an angle of exactly 0, so the last step must land on the
        // target. The limit of 100 keeps a failure from hanging.
        while (EngineMath.Angle(current, target) > 0 && steps < 100)
        {
            current = EngineMath.RotateTowards(current, target, 6);
            steps++;
        }
        Assert.Equal(30, steps);
    }

    [Fact]
    public void World_placement_survives_reparenting()
    {
        var f = new SceneFixture();
        var parent = f.Scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(2, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = f.Scene.CreateObject("child").Transform;
        child.Position = new Vector3(2, 0, 4);
        // The child lies 4 along world Z from the parent. Under a heading of 90 that is the
        // parent's -X, and its scale of 2 halves it, giving (-2, 0, 0).
        child.SetParent(parent);

        Near(new Vector3(2, 0, 4), child.Position);
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        // Moves the parent by (-2, 1, 0), which takes the child from (2, 0, 4) to (0, 1, 4).
        parent.Position = new Vector3(0, 1, 0);
        Near(new Vector3(0, 1, 4), child.Position);
        child.SetParent(null);
        Near(new Vector3(0, 1, 4), child.Position);
        Near(Vector3.One, child.LocalScale);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.1f)]
    public void Smooth_damping_eases_to_a_still_goal_without_passing_it_and_settles_in_a_few_of_its_times(float smooth)
    {
        var at = Vector3.Zero;
        var velocity = Vector3.Zero;
        // The motion starts at the origin, so the goal is also the direction of travel: the dot
        // product below turns negative only once the goal is passed.
        var goal = new Vector3(2, 0, -1);
        float lastStep = 0, biggestStep = 0;
        for (float t = 0; t < smooth * 4; t += 0.02f)
        {
            // The velocity is carried from step to step through the ref argument, which is what
            // lets the motion build up speed and lose it again.
            var next = EngineMath.SmoothDamp(at, goal, ref velocity, smooth, 0.02f);
            // Never beyond the goal, so never back towards it either.
            Assert.True(Vector3.Dot(goal - next, goal) >= -1e-5f, $"passed the goal at {next}");
            float step = Vector3.Distance(at, next);
            biggestStep = MathF.Max(biggestStep, step);
            lastStep = step;
            at = next;
        }
        Near(goal, at, 0.05f);
        // It speeds up and slows down: the last steps are far smaller than the fastest.
        Assert.True(lastStep < biggestStep / 4, $"still moving {lastStep} a step");
    }

    [Fact]
    public void Smooth_damping_with_no_time_to_take_lands_at_once_and_with_no_time_passing_stays()
    {
        // Starts away from zero, so that the check after the first call proves the velocity was
        // cleared on landing.
        var velocity = new Vector3(1, 0, 0);
        Assert.Equal(Vector3.One, EngineMath.SmoothDamp(Vector3.Zero, Vector3.One, ref velocity, 0f, 0.02f));
        Assert.Equal(Vector3.Zero, velocity);
        Assert.Equal(Vector3.Zero, EngineMath.SmoothDamp(Vector3.Zero, Vector3.One, ref velocity, 0.5f, 0f));
    }
}
