using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Figures;
using Game.Core.Figures;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Where things land on a screen of a given size, projected with the scene's main camera as the
/// renderer draws it: the box on the screen around a world box, or around a figure's posed shapes.
/// </summary>
internal sealed class OnScreen
{
    public OnScreen(Scene scene, Vector2 size)
        : this(Camera.FindMain(scene)!.ViewFor(size.X / size.Y), size)
    {
    }

    /// <summary>Projects with a view of one's own, as another camera would see the scene.</summary>
    public OnScreen(CameraView view, Vector2 size)
    {
        Size = size;
        View = view;
    }

    public Vector2 Size { get; }
    public CameraView View { get; }

    /// <summary>The screen box around a world box: its top-left and bottom-right corners (Y down).</summary>
    public (Vector2 Min, Vector2 Max) Of(DrawBounds world) =>
        Around(Corners(Matrix4x4.CreateScale(world.Size) * Matrix4x4.CreateTranslation(world.Center)));

    /// <summary>The screen box around a figure as it is posed now: the corners of every one of its shapes.</summary>
    public (Vector2 Min, Vector2 Max) Of(CharacterFigure figure)
    {
        var parts = new List<FigurePart>();
        figure.AppendParts(parts);
        return Around(parts.SelectMany(p => Corners(p.Matrix)));
    }

    // The corners of the unit box placed by a shape's matrix.
    private static IEnumerable<Vector3> Corners(Matrix4x4 shape)
    {
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            yield return Vector3.Transform(corner, shape);
        }
    }

    private (Vector2 Min, Vector2 Max) Around(IEnumerable<Vector3> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            Assert.True(View.TryWorldToScreen(point, Size, out var at), $"{point} is behind the camera");
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return (min, max);
    }

    /// <summary>True when the box lies wholly on the screen.</summary>
    public bool Shows((Vector2 Min, Vector2 Max) box) =>
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Size.X && box.Max.Y <= Size.Y;

    /// <summary>The player's figure (the outfit it wears now).</summary>
    public static CharacterFigure PlayerFigure(RestaurantRun run) =>
        run.Player.GameObject.GetComponentsInChildren<CharacterFigure>().First(f => f.IsActive);
}
