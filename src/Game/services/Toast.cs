using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// A short message near the bottom of the window, above the banner, for <see cref="ShortSeconds"/>
/// or <see cref="LongSeconds"/> real seconds. A new message replaces the one showing. It never stops
/// the pointer.
/// </summary>
public sealed class Toast : Component
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    public Text? _label;

    private float _hideAt;

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The message showing, or empty.</summary>
    public string Message => IsShowing ? _label?.Value ?? "" : "";

    public static readonly Vector2 Size = new(980, 92);
    /// <summary>Its bottom edge: over the banner and over the row of round buttons and the demo caption standing on it.</summary>
    public const float Bottom = 222f;

    public static Toast Build(Transform parent)
    {
        var panel = HudFactory.Panel(parent, "Toast", new Vector2(0.5f, 0), Size, new Vector2(0, Bottom), new Color(0.12f, 0.08f, 0.05f, 0.85f), AdvertUi.Look);
        panel.CornerRadius = 46f;
        var obj = panel.GameObject;
        var toast = obj.AddComponent<Toast>();
        toast._label = AdvertUi.Label(obj.Transform, "Text", "", 38f, 12f);
        obj.SetActive(false);
        return toast;
    }

    public void Show(string message, bool longToast) => Show(message, longToast ? LongSeconds : ShortSeconds);

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> real seconds.</summary>
    public void Show(string message, float seconds)
    {
        if (_label != null) _label.Value = message;
        _hideAt = Time.UnscaledNow + seconds;
        GameObject.SetActive(true);
    }

    // It counts real seconds while the world waits behind it.
    protected override bool RunsWhilePaused => true;

    protected override void OnFrame()
    {
        if (Time.UnscaledNow >= _hideAt) GameObject.SetActive(false);
    }
}
