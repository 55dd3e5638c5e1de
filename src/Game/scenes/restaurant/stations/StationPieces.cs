using Game.Core.Building;
using Game.Interface.Hud;
using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>Pieces every station builder needs: footprints, guidance arrows and world labels (their volumes are <see cref="SceneKit.Volume"/>).</summary>
public static class StationPieces
{
    /// <summary>World metres per canvas unit of the stations' floating labels.</summary>
    public const float LabelScale = 0.01f;

    /// <summary>
    /// Makes the ground under a station solid and keeps walkers clear of it: one box collider
    /// and one obstacle on a child of <paramref name="station"/>, so the station's own first box
    /// collider stays its trigger volume.
    /// </summary>
    public static GameObject Footprint(Scene scene, Transform station, Vector3 center, Vector3 size)
    {
        var footprint = Node(scene, "Footprint", station, Vector3.Zero);
        var box = footprint.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        var obstacle = footprint.AddComponent<NavObstacle>();
        obstacle.Center = center;
        obstacle.Size = size;
        return footprint;
    }

    /// <summary>
    /// The guidance arrow of a station's hint: a fat yellow arrow bouncing down onto
    /// <paramref name="at"/> (its tip's lowest point), with a ring of <paramref name="ringRadius"/>
    /// on the ground below it when that is more than 0. Built hidden, the hints show it.
    /// </summary>
    public static GameObject GuidanceArrow(Scene scene, string name, Transform parent, Vector3 at, float ringRadius = 0f)
    {
        var arrow = Guidance.GuideShapes.DownArrow(scene, name, parent, at);
        // The ring lies on the ground however high the station's own origin stands.
        if (ringRadius > 0) Guidance.GuideShapes.FloorRing(scene, "Ring", arrow.Transform, new Vector3(0, -arrow.Transform.Position.Y, 0), ringRadius);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Where people stand to use a station: <paramref name="local"/> in the station's own space,
    /// but kept under <paramref name="outside"/> (the station's parent), so the point stays on the
    /// floor while the station bounces up when it is bought.
    /// </summary>
    public static Transform StandingPoint(Scene scene, string name, Transform station, Vector3 local, Transform? outside)
    {
        var point = Node(scene, name, station, local).Transform;
        point.SetParent(outside, worldPositionStays: true);
        return point;
    }

    /// <summary>People's labels are smaller than the stations': several stand close together, and the camera sees them near.</summary>
    public const float PersonLabelScale = 0.0045f;

    /// <summary>A world label board of <paramref name="size"/> canvas units centred at <paramref name="at"/>.</summary>
    public static Canvas Board(Scene scene, string name, Transform parent, Vector3 at, Vector2 size, float scale = LabelScale)
    {
        var board = Node(scene, name, parent, at);
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = size;
        canvas.UnitsPerPixel = scale;
        return canvas;
    }

    /// <summary>How a floating sign's letters look: the board's size in canvas units, the font size, the letters' colour, their outline (none when null) and the board's metres per canvas unit.</summary>
    public sealed record LetteringLook(Vector2 Size, float FontSize, Color Color, Color? Outline, float Scale = LabelScale);

    /// <summary>Bold letters reading <paramref name="text"/> on a world board at <paramref name="at"/>: the board (the object to show or hide) and its letters.</summary>
    public static (GameObject Board, Text Letters) Lettering(Scene scene, string name, Transform parent, Vector3 at, string text, LetteringLook look)
    {
        var board = Board(scene, name, parent, at, look.Size, look.Scale);
        var letters = scene.CreateObject("Letters", board.Transform).AddComponent<Text>();
        letters.Value = text;
        letters.FontSize = look.FontSize;
        letters.Bold = true;
        letters.Outline = look.Outline != null;
        if (look.Outline is { } outline) letters.OutlineColor = outline;
        letters.Color = look.Color;
        letters.Alignment = TextAlignment.MiddleCentre;
        return (board.GameObject, letters);
    }

    /// <summary>A rounded sign with one bold outlined line, fading as one group, over a world board.</summary>
    public static CanvasGroup Sign(Transform board, string name, string caption, Color fill, Vector2 anchor, Vector2 size, Vector2 position, float fontSize)
    {
        var panel = HudFactory.Panel(board, name, anchor, size, position, fill);
        HudFactory.Label(panel.Transform, "Caption", caption, fontSize, TextAlignment.MiddleCentre, 4).WordWrap = false;
        return panel.GameObject.AddComponent<CanvasGroup>();
    }
}
