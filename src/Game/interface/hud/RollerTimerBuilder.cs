using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the speed roller's ride display where the trail button stands (it takes the button's
/// place while the ride hides it): a round roller icon with the draining bar beside it, and the
/// countdown above the bar. Icon and countdown start hidden; the bar rides with the icon.
/// </summary>
public static class RollerTimerBuilder
{
    public static readonly Vector2 IconSize = new(110f, 110f);
    public static readonly Vector2 BarSize = new(220f, 30f);
    public static readonly Vector2 TextSize = new(220f, 70f);
    public const float Gap = 14f;

    /// <summary>The icon (with the bar on it), the countdown label and the bar's fill.</summary>
    public sealed record Parts(GameObject Icon, Text Countdown, Image Bar);

    /// <summary>Makes the display under <paramref name="canvas"/> with its icon's top-left corner at <paramref name="position"/> from the top-left.</summary>
    public static Parts Build(Transform canvas, Vector2 position)
    {
        var topLeft = new Vector2(0f, 1f);
        var icon = HudFactory.Element(canvas, "Roller Timer", topLeft, IconSize, position).GameObject;
        var disc = icon.AddComponent<Image>();
        disc.Sprite = new Sprite(BuiltInSprites.Round);
        disc.Color = HudStyle.Accent;
        HudFactory.Icon(icon.Transform, "Picture", BuiltInSprites.Roller, new Vector2(0.5f, 0.5f), IconSize * 0.7f, Vector2.Zero);

        var track = HudFactory.Panel(icon.Transform, "Roller Bar", new Vector2(1f, 0f), BarSize, new Vector2(Gap + BarSize.X, 12f), HudStyle.Track);
        var bar = HudFactory.Rounded(HudFactory.Stretched(track.Transform, "Fill", ProgressBarBuilder.Border).GameObject, HudStyle.Fill, HudStyle.BarCornerRadius);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        bar.FillAmount = 1f;
        icon.SetActive(false);

        var textArea = HudFactory.Element(canvas, "Roller Countdown", topLeft, TextSize, position + new Vector2(IconSize.X + Gap, -4f));
        var countdown = HudFactory.Label(textArea.Transform, "Time", "01:30", HudStyle.NumberFontSize, TextAlignment.MiddleLeft);
        // The ride shows and hides the label's own object.
        countdown.GameObject.SetActive(false);
        return new Parts(icon, countdown, bar);
    }
}
