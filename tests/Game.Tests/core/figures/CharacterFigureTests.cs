/*
 * Checks how the person's look, switches, animator and transform show up in its emitted parts, its
 * Pose weights, its Bounds and its Shadow. Tests begin with Standing, change the figure, step
 * frames where a pose has to blend in, then read the parts again. Since parts carry no names, they
 * are recognised by shape, by the colours in Look and by scale taken from the matrix. Changing how
 * the figure is coloured or sized can therefore break a selection here even when the pose is
 * right.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Figures;
using Game.Core.Figures;

namespace Game.Tests.Core.Figures;

public class CharacterFigureTests
{
    private static (GameFixture Fixture, CharacterFigure Figure) Standing()
    {
        // One frame runs before the figure is handed out, so baselines taken by the tests come
        // from a figure that has already been updated.
        var f = new GameFixture();
        var figure = f.Add<CharacterFigure>("Person");
        f.Step();
        return (f, figure);
    }

    /// <summary>
    /// Fills a new list on each call, so a result is a snapshot: read the parts again after a step
    /// or a change to see the new pose.
    /// </summary>
    private static List<FigurePart> Parts(CharacterFigure figure)
    {
        var parts = new List<FigurePart>();
        figure.AppendParts(parts);
        return parts;
    }

    private static float FurthestForward(IEnumerable<FigurePart> parts) => parts.Max(p => p.Matrix.Translation.Z);

    /// <summary>
    /// Hands are the small skin-coloured spheres. M11 is the X scale of an unrotated part, and the
    /// 0.15 limit drops wider spheres of the same colour. A larger figure or a bigger hand could
    /// cross that limit.
    /// </summary>
    private static IEnumerable<FigurePart> Hands(CharacterFigure figure) =>
        Parts(figure).Where(p => p.Shape == MeshShape.Sphere && p.Color == figure.Look.Skin && p.Matrix.M11 < 0.15f);

    [Fact]
    public void A_carrying_figure_holds_its_hands_out_in_front_at_chest_height()
    {
        var (f, figure) = Standing();
        // The baseline must be reduced to a number before Carrying is set, because the later check
        // measures reach relative to the resting hands.
        float before = FurthestForward(Hands(figure));

        figure.Carrying = true;
        // Poses blend in over several frames, so sixty are stepped to measure the finished pose
        // and not one on its way.
        f.Step(60);

        var hands = Hands(figure).ToList();
        Assert.Equal(2, hands.Count);
        Assert.All(hands, h => Assert.True(h.Matrix.Translation.Z > before + 0.2f, $"hand at {h.Matrix.Translation}"));
        Assert.All(hands, h => Assert.InRange(h.Matrix.Translation.Y, 0.6f, 0.95f));
    }

    [Fact]
    public void A_sitting_figure_keeps_its_hips_and_points_its_knees_forward()
    {
        var (f, figure) = Standing();
        float standingTop = Parts(figure).Max(p => p.Matrix.Translation.Y);

        figure.Sitting = true;
        f.Step(60);

        var trousers = Parts(figure).Where(p => p.Color == figure.Look.Trousers).ToList();
        Assert.True(FurthestForward(trousers) > 0.18f, "the thighs reach forward over the seat");
        // The highest part centre must match to two decimals, so sitting bends the legs without
        // lowering the body.
        Assert.Equal(standingTop, Parts(figure).Max(p => p.Matrix.Translation.Y), 2);
    }

    [Fact]
    public void Legs_swing_only_while_the_speed_multiplier_is_above_zero()
    {
        var (f, figure) = Standing();
        // Each call collects the parts afresh, so the later comparison sees the current pose,
        // while the list stored in still keeps the first one.
        IEnumerable<Matrix4x4> Legs() => Parts(figure).Where(p => p.Color == figure.Look.Trousers || p.Color == figure.Look.Shoes).Select(p => p.Matrix);
        var still = Legs().ToList();
        f.Step(30);
        Assert.Equal(still, Legs());

        figure.SpeedMultiplier = 1f;
        var seen = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            f.Step();
            // The value is the Z of whichever shoe is in front. It shrinks as the feet pass each
            // other and grows at full stride, so its spread over forty frames shows steps being
            // taken.
            seen.Add(FurthestForward(Parts(figure).Where(p => p.Color == figure.Look.Shoes)));
        }
        Assert.True(seen.Max() - seen.Min() > 0.1f, "the feet take steps");
    }

    [Fact]
    public void Pose_changes_blend_in_and_freeze_when_time_stands_still()
    {
        var (f, figure) = Standing();
        figure.Sleeping = true;
        f.Step(3);
        float early = figure.Pose.Sleep;
        // Both ends matter: above 0.05 the blend has started, below 0.6 it has not snapped to the
        // full pose.
        Assert.InRange(early, 0.05f, 0.6f);

        f.Scene.Time.TimeScale = 0;
        f.Step(30);
        // Frames still run at a time scale of zero, so exact equality catches a blend that
        // advances per frame instead of by game time.
        Assert.Equal(early, figure.Pose.Sleep);

        f.Scene.Time.TimeScale = 1;
        f.Step(60);
        Assert.True(figure.Pose.Sleep > 0.99f);
    }

    [Fact]
    public void Parts_follow_the_figures_place_and_heading_in_the_world()
    {
        var (_, figure) = Standing();
        figure.Transform.Position = new Vector3(5, 0, 2);
        figure.Transform.Rotation = EngineMath.FromEuler(0, 90, 0);

        // No step runs between moving the figure and reading its parts, so AppendParts has to use
        // the transform as it is now.
        var parts = Parts(figure);
        // Facing +X, the eyes (the most forward parts of the head) are on the +X side.
        var eyes = parts.Where(p => p.Shape == MeshShape.Box && p.Matrix.Translation.Y > 0.9f).ToList();
        Assert.Equal(2, eyes.Count);
        // The figure stands at X = 5, so the eyes must be more than 0.1 ahead of its centre, and
        // the next check keeps part centres within 0.4 of it.
        Assert.All(eyes, e => Assert.True(e.Matrix.Translation.X > 5.1f));
        Assert.All(parts, p => Assert.InRange(p.Matrix.Translation.X, 4.6f, 5.4f));
    }

    [Fact]
    public void The_bounds_cover_the_hat_and_scale_with_the_height()
    {
        var (_, figure) = Standing();
        figure.Look = new FigureLook { Height = 2f, Hat = FigureHat.ChefHat };
        // A part's top is its centre plus half its Y scale, which holds for an upright mesh one
        // unit high.
        var top = Parts(figure).Max(p => p.Matrix.Translation.Y + p.Matrix.M22 / 2f);
        Assert.True(figure.Bounds.Max.Y >= top, $"bounds top {figure.Bounds.Max.Y} below the hat at {top}");
        // At height 2 the bounds may add at most 0.8, which keeps them from passing the check
        // above by being far too large.
        Assert.InRange(figure.Bounds.Height, 2f, 2.8f);
    }

    [Fact]
    public void An_animator_on_the_same_object_drives_the_pose_instead_of_the_figures_own_switches()
    {
        var (f, figure) = Standing();
        // The two sources are made to disagree: Carrying is set on the figure, sitting and walking
        // on the animator. Carry staying near zero shows that the figure's switch is ignored, not
        // merged in.
        var animator = figure.GameObject.AddComponent<Animator>();
        figure.Carrying = true;
        animator.SetBool("Sitting", true);
        animator.SetFloat("SpeedMultiplier", 0.5f);
        f.Step(60);

        Assert.True(figure.Pose.Sit > 0.99f);
        Assert.True(figure.Pose.Carry < 0.01f);
        Assert.Equal(0.5f, figure.Pose.Walk, 2);
    }

    [Fact]
    public void A_broad_build_widens_the_shoulders_and_the_bounds()
    {
        var (_, figure) = Standing();
        // Measures the distance between the outermost hands along X. This works as a width only
        // while the figure faces along Z, as it does when left unrotated.
        float Spread() => Hands(figure).Max(h => h.Matrix.Translation.X) - Hands(figure).Min(h => h.Matrix.Translation.X);
        figure.Look = new FigureLook { Build = 0.85f };
        float slim = Spread(), slimWidth = figure.Bounds.Size.X;

        figure.Look = new FigureLook { Build = 1.3f };

        // From 0.85 to 1.3 the build grows about 1.53 times, so the limits of 1.3 for the hands
        // and 1.4 for the bounds leave room for parts that do not scale fully.
        Assert.True(Spread() > slim * 1.3f, $"hands {Spread()} apart against {slim}");
        Assert.True(figure.Bounds.Size.X > slimWidth * 1.4f);
    }

    [Fact]
    public void A_cape_hangs_behind_the_back_and_lifts_while_walking_and_the_helmet_stays_inside_the_bounds()
    {
        var (f, figure) = Standing();
        var cape = new Engine.Mathematics.Color(0.8f, 0.1f, 0.1f, 1f);
        figure.Look = new FigureLook { Cape = true, CapeColor = cape, Hat = FigureHat.WingedHelmet, Beard = true };
        // Single throws unless exactly one part has the cape's colour, so that colour must differ
        // from the others in the look.
        FigurePart Cape() => Parts(figure).Single(p => p.Color == cape);
        var hanging = Cape().Matrix.Translation;
        Assert.True(hanging.Z < -0.1f, $"the cape at {hanging} is not behind the back");

        figure.SpeedMultiplier = 1f;
        f.Step(60);

        var flying = Cape().Matrix.Translation;
        // Lifting means both further back by more than 0.05 and higher than at rest; a cape that
        // only slid backwards would fail.
        Assert.True(flying.Z < hanging.Z - 0.05f && flying.Y > hanging.Y, $"the cape at {flying} did not lift from {hanging}");
        // M22 turns negative for a part tilted past the horizontal, so its size is taken without
        // the sign.
        var top = Parts(figure).Max(p => p.Matrix.Translation.Y + MathF.Abs(p.Matrix.M22) / 2f);
        Assert.True(figure.Bounds.Max.Y >= top, $"bounds top {figure.Bounds.Max.Y} below the helmet at {top}");
    }

    [Fact]
    public void The_shadow_is_a_round_blob_under_the_feet_however_the_arms_reach()
    {
        var (f, figure) = Standing();
        figure.Transform.Position = new Vector3(3, 0.5f, -2);
        figure.Look = new FigureLook { Height = 1.2f };
        figure.Carrying = true;
        f.Step(60);

        var shadow = figure.Shadow;
        // The blob's bottom must equal the figure's position, raised Y included, even though the
        // arms now reach forward.
        Assert.Equal(new Vector3(3, 0.5f, -2), shadow.Bottom);
        Assert.Equal(shadow.RadiusX, shadow.RadiusZ);
        // The radius follows the height and not the reach: 0.36 is 0.3 times the height of 1.2.
        Assert.Equal(0.36f, shadow.RadiusX, 3);
    }
}
