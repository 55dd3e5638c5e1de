/*
 * Checks the looks of the puffs that the styles in TrailStyle.All leave behind: their pieces,
 * their turn to the camera and their fading. Walk builds a scene with a tagged main camera and a
 * walker carrying a TrailEmitter, moves it for some frames and returns the puffs alive at the end.
 * The tests take a style by its index, then either inspect those puffs at once or step the fixture
 * on and watch the first one change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Velmora;

namespace Game.Tests.Player;

/// <summary>
/// Each trail leaves puffs that look like its name, drawn as moving things: smoke in soft balls,
/// golden stars, six-armed snowflakes; the flat ones turned to the camera however they spin, and
/// every puff paling and shrinking away.
/// </summary>
public class TrailLookTests
{
    // Off to one side, so a puff turned any fixed way would not face it.
    private static readonly Vector3 _cameraAt = new(7f, 9f, -6f);

    /// <summary>
    /// Each frame moves the walker about 0.112, so the default 12 frames cover some 1.34 and four
    /// frames about 0.45. The returned list is a snapshot: puffs dropped or destroyed in later
    /// steps do not change it.
    /// </summary>
    private static (GameFixture F, List<TrailPuff> Puffs) Walk(TrailStyle style, int frames = 12)
    {
        var f = new GameFixture();
        var camera = f.Scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = _cameraAt;
        var walker = f.Scene.CreateObject("Player");
        var effect = f.Scene.CreateObject("Trail", walker.Transform);
        effect.AddComponent<TrailEmitter>().Style = style;
        f.Step();
        for (int i = 0; i < frames; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0, 0.05f);
            f.Step();
        }
        return (f, f.Scene.FindComponents<TrailPuff>().ToList());
    }

    /// <summary>
    /// Each row holds an index into TrailStyle.All, the shape that marks the style, and how many of
    /// that shape one puff must have. Other pieces, such as the glint of the star, are covered by
    /// the total count in the test.
    /// </summary>
    public static TheoryData<int, MeshShape, int> Shapes => new()
    {
        { 0, MeshShape.Sphere, 3 },    // a cloud of three balls
        { 1, MeshShape.Star, 1 },      // a star and its glint
        { 2, MeshShape.Box, 4 },       // three crossed arms and the middle
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_trail_leaves_puffs_of_its_own_shapes_drawn_as_moving_things_without_shadows(int index, MeshShape mark, int marks)
    {
        var style = TrailStyle.All[index];
        var (_, puffs) = Walk(style);
        Assert.True(puffs.Count >= 3, $"only {puffs.Count} puffs after a metre and more");
        foreach (var puff in puffs)
        {
            var shapes = puff.GameObject.GetComponents<MeshRenderer>().ToList();
            // Every piece of the style is a MeshRenderer on the puff object itself, so the two
            // counts must agree.
            Assert.Equal(style.Pieces.Length, shapes.Count);
            Assert.Equal(marks, shapes.Count(s => s.Shape == mark));
            Assert.All(shapes, s => Assert.False(s.IsStatic || s.CastsShadow, $"{style.Name}: a puff's {s.Shape} must be instanced and cast no shadow"));
        }
    }

    /// <summary>
    /// Smoke is left out because its balls look alike from any side.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Flat_puffs_face_the_camera_and_keep_facing_it_while_they_spin(int index)
    {
        var (f, puffs) = Walk(TrailStyle.All[index]);
        var puff = puffs[0];
        for (int i = 0; i < 12; i++)
        {
            // The flat side looks along the local Z axis. Spinning about that axis does not move
            // this vector, so the check holds at any spin angle; a dot product above 0.98 allows
            // about 11 degrees of error.
            var facing = Vector3.Transform(Vector3.UnitZ, puff.Transform.Rotation);
            var toCamera = Vector3.Normalize(_cameraAt - puff.Transform.Position);
            Assert.True(Vector3.Dot(facing, toCamera) > 0.98f, $"frame {i}: the puff faces {facing}, the camera is toward {toCamera}");
            f.Step();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_puff_pales_toward_its_fade_colour_as_it_shrinks_away(int index)
    {
        var style = TrailStyle.All[index];
        var (f, puffs) = Walk(style, frames: 4);
        var puff = puffs[0];
        var shape = puff.GameObject.GetComponent<MeshRenderer>()!;
        // Sums the red, green and blue differences to the fade colour; alpha is not counted.
        float Distance(Color c) => MathF.Abs(c.R - style.FadeColor.R) + MathF.Abs(c.G - style.FadeColor.G) + MathF.Abs(c.B - style.FadeColor.B);
        float early = Distance(shape.Color);

        // Taking off the four frames already walked keeps even the oldest puff at no more than 85
        // percent of its lifetime, so it must still exist.
        f.StepSeconds(style.Lifetime * 0.85f - 4 * GameFixture.Frame);
        Assert.False(puff.IsDestroyed);
        // The comparison is strict, so it also fails for a puff that had its fade colour from the
        // beginning, where early would be 0.
        Assert.True(Distance(shape.Color) < early * 0.5f, $"{style.Name}: the colour moved from {early:0.000} to {Distance(shape.Color):0.000} off the fade colour");
        Assert.True(puff.Transform.LocalScale.X < 0.5f * puff.StartScale * (1f + style.Growth + style.Twinkle), $"{style.Name}: still {puff.Transform.LocalScale.X:0.00} big near the end");
    }
}
