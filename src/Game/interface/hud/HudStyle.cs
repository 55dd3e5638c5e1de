namespace Game.Interface.Hud;

/// <summary>The one look every interface builder shares: warm colours, rounded corners, white bold outlined text.</summary>
public static class HudStyle
{
    /// <summary>Buttons and highlighted panels: a warm tomato orange.</summary>
    public static readonly Color Accent = Color.FromBytes(244, 126, 62);
    /// <summary>Secondary buttons: a mustard yellow.</summary>
    public static readonly Color AccentSoft = Color.FromBytes(246, 184, 64);
    /// <summary>Hint and dialog panels: a toasted bun brown, opaque, so nothing of the world reads through a dialog.</summary>
    public static readonly Color PanelFill = Color.FromBytes(150, 86, 48);
    /// <summary>What an open panel lays over the world and the interface behind it: dark enough that world labels do not compete with the dialog.</summary>
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.02f, 0.62f);
    /// <summary>Small counters over the scene: a darker brown, more see-through.</summary>
    public static readonly Color CounterFill = Color.FromBytes(84, 46, 28, 200);
    /// <summary>The empty part of a bar.</summary>
    public static readonly Color Track = Color.FromBytes(60, 34, 22, 210);
    /// <summary>The filled part of a bar: lettuce green.</summary>
    public static readonly Color Fill = Color.FromBytes(120, 200, 80);
    /// <summary>Reached level pips: cheese yellow.</summary>
    public static readonly Color Pip = Color.FromBytes(255, 206, 70);
    /// <summary>Text and icons.</summary>
    public static readonly Color TextColor = Color.White;
    /// <summary>The outline round every label, so it reads over busy scenery.</summary>
    public static readonly Color TextOutline = Color.FromBytes(70, 36, 18);

    /// <summary>Corner rounding of panels and buttons in canvas units.</summary>
    public const float CornerRadius = 24f;
    /// <summary>Corner rounding of bars in canvas units.</summary>
    public const float BarCornerRadius = 10f;
    /// <summary>Body text size on a screen canvas (1080 units high), readable in a 1280x720 window.</summary>
    public const float BodyFontSize = 44f;
    /// <summary>Large numbers such as the money count.</summary>
    public const float NumberFontSize = 56f;
    /// <summary>Button captions.</summary>
    public const float ButtonFontSize = 40f;

    /// <summary>What one family of pieces shares: the rounding of panels and buttons, the size of button captions and the outline round every label.</summary>
    public sealed record Look(float CornerRadius, float ButtonFontSize, Color TextOutline);

    /// <summary>The HUD's own look; the advert cards have theirs (<see cref="Velmora.AdvertUi.Look"/>).</summary>
    public static Look Standard { get; } = new(CornerRadius, ButtonFontSize, TextOutline);
}
