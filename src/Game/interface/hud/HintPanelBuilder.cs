using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the hint panel: a slim pill with a pointing hand and the hint in one line, hidden until
/// the tutorial shows a hint. <see cref="HintPanelFit"/> sizes it to its hint and keeps it at the
/// top or the bottom edge, away from the place the hint is about.
/// </summary>
public static class HintPanelBuilder
{
    /// <summary>The widest the pill gets, and its height with one line.</summary>
    public static readonly Vector2 Size = new(1100f, 84f);
    public const float TopMargin = 30f;
    /// <summary>The pill's bottom edge when it stands at the bottom: over the banner.</summary>
    public const float BottomMargin = AdvertBanner.Height + 16f;
    public const float FontSize = 38f;
    /// <summary>Room for the hand on the left of the hint, and the margin on its right.</summary>
    public const float TextLeft = 88f;
    public const float TextRight = 32f;

    /// <summary>The panel under a screen canvas, hidden, with an empty bold hint line and a pointing hand.</summary>
    public static HintPanel Build(Transform canvas)
    {
        var panel = HudFactory.Panel(canvas, "Hint Panel", new Vector2(0.5f, 1f), Size, new Vector2(0, -TopMargin));
        panel.CornerRadius = Size.Y / 2f;
        HudFactory.Icon(panel.Transform, "Hand", BuiltInSprites.Hand, new Vector2(0f, 0.5f), new Vector2(58f, 58f), new Vector2(20f, 0));
        var hint = HudFactory.Stretched(panel.Transform, "Hint Area");
        hint.OffsetMin = new Vector2(TextLeft, 8f);
        hint.OffsetMax = new Vector2(-TextRight, -8f);
        var text = HudFactory.Label(hint.Transform, "Hint", "", FontSize);
        // On the canvas's own object, which stays active while the panel is hidden.
        var fit = canvas.GameObject.AddComponent<HintPanelFit>();
        fit._panel = panel.GetComponent<UiRect>();
        fit._canvas = canvas.GameObject.GetComponent<Canvas>();
        fit._text = text;
        fit.Fit();
        panel.GameObject.SetActive(false);
        return new HintPanel(panel.GameObject, text);
    }

    /// <summary>Builds the panel and hands it to the tutorial as its hint panel and hint line.</summary>
    public static HintPanel BuildFor(Tutorial tutorial, Transform canvas)
    {
        var hint = Build(canvas);
        tutorial._textPanel = hint.Panel;
        tutorial._text = hint.Text;
        return hint;
    }
}
