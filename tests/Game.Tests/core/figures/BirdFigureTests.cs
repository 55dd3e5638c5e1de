/*
 * Checks the bird through the parts it emits. Each test steps a GameFixture, collects the parts
 * with AppendParts and compares their matrices over time or against Bounds. The Wings helper finds
 * the wings by colour and shape, so no test reads the bird's inner state.
 */
using Engine.Rendering;
using Engine.Rendering.Figures;
using Game.Core.Figures;

namespace Game.Tests.Core.Figures;

public class BirdFigureTests
{
    private static List<FigurePart> Wings(BirdFigure bird)
    {
        var parts = new List<FigurePart>();
        bird.AppendParts(parts);
        return parts.Where(p => p.Color == bird.Wings && p.Shape == MeshShape.Box).ToList();
    }

    [Fact]
    public void A_flapping_bird_beats_its_wings_and_a_resting_one_holds_them_still()
    {
        var f = new GameFixture();
        var bird = f.Add<BirdFigure>("Sparrow");
        var heights = new List<float>();
        // The higher wing's Y is kept for each of twenty frames, since a single frame cannot show
        // a beat.
        for (int i = 0; i < 20; i++)
        {
            f.Step();
            heights.Add(Wings(bird).Max(p => p.Matrix.Translation.Y));
        }
        Assert.True(heights.Max() - heights.Min() > 0.05f, "the wings go up and down");

        bird.Flapping = false;
        // Captured with no step after the switch, so the wings must take their resting pose at
        // once instead of easing into it.
        var folded = Wings(bird).Select(p => p.Matrix).ToList();
        f.Step(20);
        Assert.Equal(folded, Wings(bird).Select(p => p.Matrix));
    }

    [Fact]
    public void The_bounds_hold_every_part_and_scale_with_the_length()
    {
        var f = new GameFixture();
        var bird = f.Add<BirdFigure>("Sparrow");
        bird.Length = 0.8f;
        bird.Transform.Position = new System.Numerics.Vector3(2, 3, -1);
        f.Step(7);
        var parts = new List<FigurePart>();
        bird.AppendParts(parts);

        Assert.All(parts, p => Assert.True(bird.Bounds.Contains(p.Matrix.Translation), $"{p.Shape} at {p.Matrix.Translation}"));
        // A length of 0.8 must give a width between one and two lengths.
        Assert.InRange(bird.Bounds.Size.X, 0.8f, 1.6f);
    }
}
