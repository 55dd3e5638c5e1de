using System.Collections;
using System.Globalization;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The speed-roller pickup. While it is out, the player walking onto it is offered a rewarded
/// advert; the reward puts the character on the roller for 90 seconds with a countdown ("01:30")
/// and a draining bar, then the pickup goes away and its <see cref="MovingObject"/> brings it back
/// somewhere else. Left untouched, it goes away after <see cref="_timeToHide"/> seconds. A player
/// it turns up under (or the game loaded standing on it) has not walked onto it: no advert is
/// offered until they step off and on again.
/// </summary>
public sealed class UseSpeedRoller : Component
{
    public const string RewardedPlacement = "_GetRollerBoost";
    public const float RideSeconds = 90;
    /// <summary>Each second the bar loses this share divided by the seconds left, so it runs dry shortly before the end.</summary>
    public const float FillDrainPerSecond = 0.3f;

    public GameObject? player;
    public GameObject? _roller;
    public GameObject? _particles;
    public Text? _timerText;
    public MovingObject? _movingObject;
    public float _timeToHide;
    public GameObject? timerIcon;
    public GameObject? trailIcon;
    public Image? rollerFillBar;
    public BoxCollider? boxCollider;
    public float timeForRoller = RideSeconds;
    public bool isRolling;

    // The physics step in which the pickup last came out: its first step's enters are whoever stood there.
    private int _outSinceStep = -1;

    protected override void OnEnable()
    {
        _outSinceStep = Scene.Physics.StepCount;
        StartRoutine(TimerToObjectHide());
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnEnterTrigger);
        boxCollider = GetComponent<BoxCollider>() ?? boxCollider;
    }

    public void OnEnterTrigger(GameObject other)
    {
        if (other.Tag != "Player") return;
        if (Scene.Physics.StepCount <= _outSinceStep + 1 || LoadArrival.StoodThereAtLoad(this)) return;
        player = other;
        if (AdsManager.Instance is { IsDestroyed: false } ads) ads.ShowRewarded(ChangeAvatar, RewardedPlacement);
        else ChangeAvatar();
    }

    /// <summary>The reward: the character mounts the roller and the countdown starts.</summary>
    public void ChangeAvatar()
    {
        // A reward that arrives after the pickup was taken down has no ride to start.
        if (!IsActive || isRolling) return;
        Picker()?.StartRolling();
        _roller?.SetActive(false);
        _particles?.SetActive(false);
        if (boxCollider != null) boxCollider.Enabled = false;
        StopAllRoutines();
        StartRoutine(StartTimer());
    }

    public IEnumerator StartTimer()
    {
        trailIcon?.SetActive(false);
        timerIcon?.SetActive(true);
        _timerText?.GameObject.SetActive(true);
        timeForRoller = RideSeconds;
        isRolling = true;
        while (true)
        {
            ShowTimeLeft();
            yield return Wait.ForSeconds(1);
            timeForRoller -= 1;
            if (timeForRoller > 0) continue;
            ChangeAvatarBack();
            yield break;
        }
    }

    /// <summary>The end of the ride: the character steps off and the pickup goes away until the placer brings it back.</summary>
    public void ChangeAvatarBack()
    {
        isRolling = false;
        Picker()?.StopRolling();
        if (rollerFillBar != null) rollerFillBar.FillAmount = 1;
        _roller?.SetActive(true);
        _particles?.SetActive(true);
        if (boxCollider != null) boxCollider.Enabled = true;
        timerIcon?.SetActive(false);
        trailIcon?.SetActive(true);
        _timerText?.GameObject.SetActive(false);
        _movingObject?.StartDelayPublically();
        GameObject.SetActive(false);
    }

    public IEnumerator TimerToObjectHide()
    {
        yield return Wait.ForSeconds(_timeToHide);
        // The pickup must still be here if the advert shown for it pays out.
        yield return Wait.While(() => AdsManager.Instance is { IsDestroyed: false, IsShowingAdvert: true });
        _movingObject?.StartDelayPublically();
        GameObject.SetActive(false);
    }

    private void ShowTimeLeft()
    {
        if (_timerText != null)
        {
            int minutes = (int)MathF.Floor(timeForRoller / 60);
            int seconds = (int)MathF.Floor(timeForRoller % 60);
            _timerText.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        }
        if (rollerFillBar != null) rollerFillBar.FillAmount = MathF.Max(0, rollerFillBar.FillAmount - FillDrainPerSecond / timeForRoller);
    }

    private PlayerPicker? Picker() => player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Use Speed Roller");
        check.NotNull(_movingObject, "moving object");
        check.NotNull(_timerText, "timer text");
        check.NotNull(rollerFillBar, "roller fill bar");
        check.Error(GetComponent<BoxCollider>() == null && boxCollider == null, "box collider is null");
        check.Warn(_timeToHide <= 0, "time to hide is 0");
    }
}
