using Game.Interface.Hud;
using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// The shapes of the game's guidance: a fat arrow pointing straight down that bounces onto its
/// spot, a dashed ring on the floor round the spot, and a flat arrow lying on the floor.
/// </summary>
public static class GuideShapes
{
    // Chunky rather than tall: over a step's zone it stands above the price label, and the taller
    // it is the sooner the camera loses its top.
    public const float ArrowHeight = 1.1f;
    public const float ArrowWidth = 1.0f;
    public const float BounceHeight = 0.3f;
    public const int RingDashes = 18;

    public static readonly Color Ring = Color.FromBytes(255, 226, 90);
    public static readonly Color ArrowColor = Color.FromBytes(255, 190, 40);

    /// <summary>
    /// A bouncing arrow whose tip is at <paramref name="tip"/> (in <paramref name="parent"/>'s
    /// space) at the bottom of its bounce, <paramref name="scale"/> times the standard size. It is
    /// a board that always faces the camera, drawn over the scene like the labels, so it reads as
    /// pointing down at its spot from any view and is never hidden behind a wall.
    /// </summary>
    public static GameObject DownArrow(Scene scene, string name, Transform parent, Vector3 tip, float scale = 1f)
    {
        var arrow = Node(scene, name, parent, tip);
        var board = Node(scene, "Board", arrow.Transform, Vector3.Zero);
        var bounce = board.AddComponent<GuideBounce>();
        bounce._height = BounceHeight * scale;
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(ArrowWidth, ArrowHeight) * 100f;
        canvas.UnitsPerPixel = 0.01f * scale;
        canvas.WorldPivot = new Vector2(0.5f, 0f);
        var image = HudFactory.Stretched(board.Transform, "Arrow").GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(BuiltInSprites.ArrowDown, ArrowColor);
        image.RaycastTarget = false;
        return arrow;
    }

    /// <summary>A ring of dashes of <paramref name="radius"/> lying on the floor at <paramref name="at"/>, breathing and turning slowly.</summary>
    public static GuidePulse FloorRing(Scene scene, string name, Transform parent, Vector3 at, float radius)
    {
        var ring = Node(scene, name, parent, at);
        ring.Transform.LocalScale = new Vector3(radius, 1f, radius);
        float dash = MathF.Tau / RingDashes * 0.6f;
        for (int i = 0; i < RingDashes; i++)
        {
            float angle = i * MathF.Tau / RingDashes;
            var shape = Shape(ring, MeshShape.Box, Ring, new Vector3(MathF.Cos(angle), 0.012f, MathF.Sin(angle)), new Vector3(dash, 0.02f, 0.13f), shadow: false);
            // Each dash lies along the circle.
            shape.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle + MathF.PI / 2f);
        }
        return ring.AddComponent<GuidePulse>();
    }

    /// <summary>A flat arrow lying on the floor, pointing along its object's forward axis (+Z).</summary>
    public static void FlatArrow(GameObject obj)
    {
        Shape(obj, MeshShape.Cone, StationPalette.ArrowTip, new Vector3(0, 0.05f, 0.3f), new Vector3(0.95f, 0.6f, 0.14f), shadow: false)
            .Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Shape(obj, MeshShape.Box, StationPalette.Arrow, new Vector3(0, 0.05f, -0.25f), new Vector3(0.4f, 0.07f, 0.55f), shadow: false);
    }
}
