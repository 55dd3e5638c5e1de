using System.Globalization;
using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// The local rewarded advert: a card that counts down <see cref="Seconds"/> real seconds, then
/// grants the reward and closes itself. Its close button works from the start, but closing before
/// the end forfeits the reward. Exactly one of the two actions it was shown with runs, once.
/// </summary>
public sealed class RewardedCard : Component
{
    public float Seconds = 4f;
    public Text? _countdown;
    public Image? _progress;
    public Button? _closeButton;

    private Action? _earned;
    private Action? _forfeited;
    private float _shownAt;

    public bool IsShowing { get; private set; }

    /// <summary>Real seconds left before the reward, 0 when not showing.</summary>
    public float SecondsLeft => IsShowing ? Math.Max(0f, Seconds - (Time.UnscaledNow - _shownAt)) : 0f;

    public static RewardedCard Build(Transform parent)
    {
        var root = AdvertUi.Blocker(parent, "RewardedAdvert");
        var card = root.AddComponent<RewardedCard>();
        var body = AdvertUi.Card(root.Transform, new Vector2(880, 620), AdvertUi.Lettuce);
        AdvertUi.AdTag(body.Transform, new Vector2(0, 1), new Vector2(120, 56), new Vector2(28, -28), 32f);
        HudFactory.Icon(body.Transform, "Play", BuiltInSprites.Play, new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -50));
        AdvertUi.Line(body.Transform, "Title", "Burger Time!", 80f, 350f, 100f);
        AdvertUi.Line(body.Transform, "Slogan", "Watch to the end for your reward", 42f, 290f, 60f);
        var bar = HudFactory.Panel(body.Transform, "Bar", new Vector2(0.5f, 0), new Vector2(680, 44), new Vector2(0, 210), AdvertUi.Brown, AdvertUi.Look);
        bar.CornerRadius = 22f;
        card._progress = HudFactory.Stretched(bar.Transform, "Fill", 6).GameObject.AddComponent<Image>();
        card._progress.Color = AdvertUi.Mustard;
        card._progress.Type = ImageType.Filled;
        card._progress.FillMethod = FillMethod.Horizontal;
        card._progress.CornerRadius = 16f;
        card._progress.RaycastTarget = false;
        card._countdown = AdvertUi.Line(body.Transform, "Countdown", "", 46f, 130f, 64f);
        AdvertUi.Line(body.Transform, "Hint", "Closing early skips the reward", 26f, 80f, 40f);
        card._closeButton = AdvertUi.CloseButton(body.Transform, new Vector2(-24, -24));
        card._closeButton.AddListener(card.Skip);
        root.SetActive(false);
        return card;
    }

    /// <summary>Shows the card for any unit (its name is never put on screen); exactly one of the actions runs.</summary>
    public void Show(string unitId, Action earned, Action forfeited)
    {
        _earned = earned;
        _forfeited = forfeited;
        _shownAt = Time.UnscaledNow;
        IsShowing = true;
        Refresh();
        GameObject.SetActive(true);
    }

    /// <summary>Closes the card before the countdown ends; the reward is forfeited.</summary>
    public void Skip()
    {
        if (!IsShowing) return;
        Finish(_forfeited);
    }

    // It counts real seconds while the world waits behind it.
    protected override bool RunsWhilePaused => true;

    protected override void OnFrame()
    {
        if (!IsShowing) return;
        if (SecondsLeft <= 0f) Finish(_earned);
        else Refresh();
    }

    private void Finish(Action? outcome)
    {
        IsShowing = false;
        _earned = null;
        _forfeited = null;
        GameObject.SetActive(false);
        outcome?.Invoke();
    }

    private void Refresh()
    {
        float left = SecondsLeft;
        if (_countdown != null) _countdown.Value = $"Reward in {MathF.Ceiling(left).ToString("0", CultureInfo.InvariantCulture)}";
        if (_progress != null) _progress.FillAmount = Seconds > 0 ? 1f - left / Seconds : 1f;
    }
}
