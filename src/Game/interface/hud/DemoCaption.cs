using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// The demo's caption while the automatic player has the controls: what it is doing and how to
/// take over, in a dark box in the bottom-right corner over the banner, where it covers no
/// customer's label. It has a screen canvas of its own just above the game's interface.
/// </summary>
public sealed class DemoCaption : Component
{
    public const int SortOrder = 1;
    public static readonly Vector2 Size = new(620f, 124f);
    public const float Margin = 24f;
    public const float FontSize = 28f;
    public static readonly Color Fill = new(0.08f, 0.06f, 0.05f, 0.72f);

    public Text? _text;

    /// <summary>The caption's words for what the automatic player is doing.</summary>
    public static string TextFor(string doing) => $"Demo: {doing}. Press any key or click to play.";

    /// <summary>Makes the caption on a canvas of its own in <paramref name="scene"/>, hidden.</summary>
    public static DemoCaption Build(Scene scene)
    {
        var root = scene.CreateObject("Demo Caption Canvas");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var box = HudFactory.Panel(root.Transform, "Demo Caption", new Vector2(1f, 0f), Size, new Vector2(-Margin, AdvertBanner.Height + 14f), Fill);
        box.CornerRadius = 20f;
        var caption = box.GameObject.AddComponent<DemoCaption>();
        caption._text = HudFactory.Label(box.Transform, "Text", "", FontSize, TextAlignment.MiddleCentre, 12f);
        box.GameObject.SetActive(false);
        return caption;
    }

    /// <summary>Shows the caption for what the automatic player is doing now.</summary>
    public void Show(string doing)
    {
        if (_text != null) _text.Value = TextFor(doing);
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
