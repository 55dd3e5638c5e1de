using Game.Core.Building;
using Game.Interface.Hud;

namespace Game.Scenes;

/// <summary>Floating signs over scenery: a rounded panel with a bold title and an optional line under it.</summary>
public static class SceneSigns
{
    /// <summary>
    /// At this scale the default 320 pixel Label is 2.4 units wide, and the 200 by 80 MaxSign is
    /// 1.5 by 0.6.
    /// </summary>
    public const float UnitsPerPixel = 0.0075f;

    /// <summary>A sign at <paramref name="localPosition"/> under <paramref name="parent"/>, facing the camera.</summary>
    public static SceneSign Label(Scene scene, Transform? parent, Vector3 localPosition, string title, string? line = null, float width = 320f, Color? fill = null)
    {
        var board = SceneKit.Node(scene, $"{title} Sign", parent, localPosition);
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        // Only null gives the low panel; an empty string still gets the tall one and a Text that
        // can be filled later.
        float height = line == null ? 70f : 118f;
        canvas.WorldSize = new Vector2(width, height);
        canvas.UnitsPerPixel = UnitsPerPixel;
        HudFactory.Rounded(board, fill ?? HudStyle.CounterFill, 22f);

        var titleRect = HudFactory.Element(board.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(width - 20f, 64f), new Vector2(0, -4f));
        var text = HudFactory.Label(titleRect.Transform, "Text", title, 38f);
        Text? lineText = null;
        if (line != null)
        {
            var lineRect = HudFactory.Element(board.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(width - 20f, 48f), new Vector2(0, 6f));
            lineText = HudFactory.Label(lineRect.Transform, "Text", line, 26f);
        }
        return new SceneSign(canvas, text, lineText);
    }

    /// <summary>A red "MAX" sign, hidden until a station shows it.</summary>
    public static CanvasGroup MaxSign(Scene scene, Transform parent, Vector3 localPosition) =>
        MaxBadge.WorldSign(scene, parent, localPosition);
}
