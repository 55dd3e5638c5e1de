namespace Game.Interface.Hud;

/// <summary>
/// Builds the speed roller's ride display where the trail button stands (it takes the button's
/// place while the ride hides it): one piece with a round roller icon, the countdown beside it and
/// the draining bar under the countdown, laid side by side so none covers another. The piece and
/// the countdown start hidden.
/// </summary>
public static class RollerTimerBuilder
{
    public static readonly Vector2 IconSize = new(110f, 110f);
    public static readonly Vector2 BarSize = new(220f, 28f);
    public static readonly Vector2 TextSize = new(220f, 64f);
    public const float Gap = 14f;
    public const float BarGap = 8f;

    /// <summary>The whole display's size: the icon, a gap, and the countdown over the bar.</summary>
    public static Vector2 Size => new(IconSize.X + Gap + TextSize.X, IconSize.Y);

    /// <summary>The display (icon, countdown and bar on it), the countdown label and the bar's fill.</summary>
    public sealed record Parts(GameObject Icon, Text Countdown, Image Bar);

    /// <summary>Makes the display under <paramref name="canvas"/> with its top-left corner at <paramref name="position"/> from the top-left.</summary>
    public static Parts Build(Transform canvas, Vector2 position)
    {
        var topLeft = new Vector2(0f, 1f);
        var display = HudFactory.Element(canvas, "Roller Timer", topLeft, Size, position).GameObject;
        var icon = HudFactory.Element(display.Transform, "Icon", new Vector2(0f, 0.5f), IconSize, Vector2.Zero).GameObject;
        var disc = icon.AddComponent<Image>();
        disc.Sprite = new Sprite(BuiltInSprites.Round);
        disc.Color = HudStyle.Accent;
        HudFactory.Icon(icon.Transform, "Picture", BuiltInSprites.Roller, new Vector2(0.5f, 0.5f), IconSize * 0.7f, Vector2.Zero);

        float textTop = -(IconSize.Y - TextSize.Y - BarGap - BarSize.Y) / 2f;
        var textArea = HudFactory.Element(display.Transform, "Roller Countdown", topLeft, TextSize, new Vector2(IconSize.X + Gap, textTop));
        var countdown = HudFactory.Label(textArea.Transform, "Time", "01:30", HudStyle.NumberFontSize, TextAlignment.MiddleLeft);
        countdown.WordWrap = false;

        var track = HudFactory.Panel(display.Transform, "Roller Bar", topLeft, BarSize, new Vector2(IconSize.X + Gap, textTop - TextSize.Y - BarGap), HudStyle.Track);
        track.CornerRadius = HudStyle.BarCornerRadius + ProgressBarBuilder.Border;
        var bar = HudFactory.Rounded(HudFactory.Stretched(track.Transform, "Fill", ProgressBarBuilder.Border).GameObject, HudStyle.Fill, HudStyle.BarCornerRadius);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        bar.FillAmount = 1f;
        display.SetActive(false);
        // The ride shows and hides the label's own object as well.
        countdown.GameObject.SetActive(false);
        return new Parts(display, countdown, bar);
    }
}
