namespace Game.Interface.Hud;

/// <summary>
/// The one "MAX" badge of the game, the same everywhere: a red pill with a white bold outlined
/// "MAX". Over the player and the stations it floats as a world sign that stays whole on screen;
/// on an upgrade row it stands where the buttons were once the row is at its last level.
/// </summary>
public static class MaxBadge
{
    public const string Caption = "MAX";
    public static readonly Color Fill = Color.FromBytes(230, 50, 50);
    public static readonly Vector2 Size = new(130f, 56f);
    public const float FontSize = 40f;
    /// <summary>World metres per canvas unit of the floating sign.</summary>
    public const float WorldScale = 0.01f;

    /// <summary>A badge of <see cref="Size"/> times <paramref name="scale"/> under an interface element, anchored (and pivoted) at <paramref name="anchor"/>.</summary>
    public static Image Build(Transform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var size = Size * scale;
        var pill = HudFactory.Panel(parent, name, anchor, size, position, Fill);
        pill.CornerRadius = size.Y / 2f;
        HudFactory.Label(pill.Transform, "Caption", Caption, FontSize * scale, TextAlignment.MiddleCentre, 2f * scale).WordWrap = false;
        return pill;
    }

    /// <summary>The floating sign at <paramref name="localPosition"/> under <paramref name="parent"/>: hidden (its group at 0) until a station shows it.</summary>
    public static CanvasGroup WorldSign(Scene scene, Transform parent, Vector3 localPosition)
    {
        var board = scene.CreateObject("Max Sign", parent);
        board.Transform.LocalPosition = localPosition;
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = Size;
        canvas.UnitsPerPixel = WorldScale;
        canvas.KeepOnScreen = true;
        var group = board.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        Build(board.Transform, "Badge", new Vector2(0.5f, 0.5f), Vector2.Zero);
        return group;
    }
}
