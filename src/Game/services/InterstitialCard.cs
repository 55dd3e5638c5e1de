using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// The local interstitial: a house advert card over a full-window shade that stops the pointer.
/// It runs on real time (it works while the game's time scale is 0); its close button wakes up
/// <see cref="CloseDelay"/> real seconds after the card appears, and closing runs the action it was
/// shown with, once.
/// </summary>
public sealed class InterstitialCard : Component
{
    public float CloseDelay = 2f;
    public Button? _closeButton;
    public GameObject? _closeCross;
    public Text? _closeCountdown;

    private Action? _closed;
    private float _shownAt;

    public bool IsShowing { get; private set; }

    /// <summary>True once the close button may be used.</summary>
    public bool CanClose => IsShowing && Time.UnscaledNow - _shownAt >= CloseDelay;

    public static InterstitialCard Build(Transform parent)
    {
        var root = AdvertUi.Blocker(parent, "InterstitialAdvert");
        var card = root.AddComponent<InterstitialCard>();
        var body = AdvertUi.Card(root.Transform, new Vector2(880, 600), AdvertUi.Orange);
        AdvertUi.AdTag(body.Transform, new Vector2(0, 1), new Vector2(120, 56), new Vector2(28, -28), 32f);
        HudFactory.Icon(body.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0.5f, 1), new Vector2(250, 250), new Vector2(0, -60));
        AdvertUi.Line(body.Transform, "Title", "Burger Time!", 88f, 220f, 120f);
        AdvertUi.Line(body.Transform, "Slogan", "Fresh burgers every day", 48f, 140f, 70f);
        card._closeButton = AdvertUi.CloseButton(body.Transform, new Vector2(-24, -24));
        card._closeButton.AddListener(card.Close);
        card._closeCross = card._closeButton.Transform.Children[0].GameObject;
        card._closeCountdown = AdvertUi.Label(card._closeButton.Transform, "Countdown", "", 48f);
        root.SetActive(false);
        return card;
    }

    /// <summary>
    /// Shows the card; <paramref name="closed"/> runs when the player closes it. Every unit shows the
    /// same house advert, and the unit's name is never put on screen.
    /// </summary>
    public void Show(string unitId, Action closed)
    {
        _closed = closed;
        _shownAt = Time.UnscaledNow;
        IsShowing = true;
        Refresh();
        GameObject.SetActive(true);
    }

    /// <summary>Closes the card if its close button is awake; otherwise nothing happens.</summary>
    public void Close()
    {
        if (!CanClose) return;
        IsShowing = false;
        GameObject.SetActive(false);
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    // It counts real seconds while the world waits behind it.
    protected override bool RunsWhilePaused => true;

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        bool ready = CanClose;
        if (_closeButton != null) _closeButton.Interactable = ready;
        _closeCross?.SetActive(ready);
        if (_closeCountdown != null)
        {
            float left = CloseDelay - (Time.UnscaledNow - _shownAt);
            _closeCountdown.Value = ready ? "" : MathF.Ceiling(left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
