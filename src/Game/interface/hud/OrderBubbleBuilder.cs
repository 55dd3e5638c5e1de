namespace Game.Interface.Hud;

/// <summary>
/// Builds the compact order bubble that floats beside a customer's head or a car's roof: a white
/// rounded bubble with a small picture of the order and its count ("2" beside a burger), and just
/// after it an orange hourglass badge for waiting. The board's left edge sits on the point it is
/// given and the bubble starts a gap to the right of it, so it covers neither its owner nor
/// whatever stands behind its owner (the counter in front of the queue, the car ahead), and the
/// bubbles of a queue stand one under another as far apart as the queue. Near the window's right
/// edge the bubble moves to the owner's left (<see cref="SideLabel"/>), and the board stays whole
/// on screen. The order's words ("2 Burgers") are kept on a line that is not drawn.
/// </summary>
public static class OrderBubbleBuilder
{
    public static readonly Color BubbleFill = Color.FromBytes(252, 252, 255, 245);
    public static readonly Color Ink = Color.FromBytes(84, 46, 28);
    public static readonly Color WaitingFill = Color.FromBytes(244, 150, 50);
    public static readonly Vector2 BubbleSize = new(150f, 64f);
    public static readonly Vector2 IconSize = new(50f, 46f);
    public static readonly Vector2 BadgeSize = new(58f, 58f);
    public const float CountFontSize = 46f;
    public const float BadgeGap = 8f;

    /// <summary>The board, the bubble's group and its count, the waiting badge's group, and the undrawn line with the order's words.</summary>
    public sealed record Parts(Canvas Board, CanvasGroup Bubble, Text Count, CanvasGroup Waiting, Text Words);

    /// <summary>
    /// The board under <paramref name="owner"/> with its left edge at <paramref name="at"/>, the bubble
    /// <paramref name="gap"/> canvas units to its right, showing <paramref name="picture"/>, at
    /// <paramref name="scale"/> metres per canvas unit; at least <paramref name="width"/> units wide
    /// for any other sign the owner shows in the bubble's place.
    /// </summary>
    public static Parts Build(Scene scene, Transform owner, Vector3 at, float gap, float scale, string picture, float width = 0)
    {
        var boardObject = scene.CreateObject("Order Board", owner);
        boardObject.Transform.LocalPosition = at;
        var board = boardObject.AddComponent<Canvas>();
        board.Mode = CanvasMode.World;
        board.WorldSize = new Vector2(gap + Math.Max(width, BubbleSize.X + BadgeGap + BadgeSize.X), Math.Max(BubbleSize.Y, BadgeSize.Y));
        board.WorldPivot = new Vector2(0f, 0.5f);
        board.UnitsPerPixel = scale;
        board.KeepOnScreen = true;

        var left = new Vector2(0f, 0.5f);
        var bubble = HudFactory.Panel(board.Transform, "Order", left, BubbleSize, new Vector2(gap, 0), BubbleFill);
        bubble.CornerRadius = BubbleSize.Y / 2f;
        HudFactory.Icon(bubble.Transform, "Picture", picture, left, IconSize, new Vector2(14f, 0));
        var countArea = HudFactory.Element(bubble.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(BubbleSize.X - IconSize.X - 24f, BubbleSize.Y), new Vector2(-8f, 0));
        var count = HudFactory.Label(countArea.Transform, "Text", "", CountFontSize);
        count.Color = Ink;
        count.Outline = false;
        count.WordWrap = false;
        var words = HudFactory.Label(bubble.Transform, "Words", "", CountFontSize);
        words.Enabled = false;

        var badge = HudFactory.Element(board.Transform, "Waiting", left, BadgeSize, new Vector2(gap + BubbleSize.X + BadgeGap, 0)).GameObject;
        var disc = badge.AddComponent<Image>();
        disc.Sprite = new Sprite(BuiltInSprites.Round);
        disc.Color = WaitingFill;
        disc.RaycastTarget = false;
        HudFactory.Icon(badge.Transform, "Hourglass", BuiltInSprites.Hourglass, new Vector2(0.5f, 0.5f), BadgeSize * 0.72f, Vector2.Zero);
        var waiting = badge.AddComponent<CanvasGroup>();
        waiting.Alpha = 0;
        boardObject.AddComponent<SideLabel>()._board = board;
        return new Parts(board, bubble.GameObject.AddComponent<CanvasGroup>(), count, waiting, words);
    }
}
