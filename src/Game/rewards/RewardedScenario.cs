using System.Collections;
using Engine.Core;
using Engine.Interface;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The free-coins zone: while the player stands in it the gauge fills over <see cref="waitTime"/>
/// seconds; once full it empties and a rewarded advert is offered that pays 150 notes. Leaving
/// stops the gauge where it is, and coming back starts it again from empty. After every payment
/// the zone rests for <see cref="restSeconds"/> of game time, dimmed and counting down, so that
/// it cannot be farmed; a player still standing in it when the rest ends starts a new gauge. A
/// player the game loaded standing in it steps out and back in to start one.
/// </summary>
public sealed class RewardedScenario : Component
{
    public const string RewardedPlacement = "_RewardedCoins";
    public const int RewardedCoins = 150;
    /// <summary>Paid at once when the game runs without the advert facade.</summary>
    public const int CoinsWithoutAdverts = 200;

    /// <summary>Opacity of <see cref="_restingGroup"/> while the zone rests.</summary>
    public const float RestingAlpha = 0.35f;

    public Image? _image;
    public float waitTime;
    public bool playerTrigger;
    public float restSeconds;
    public CanvasGroup? _restingGroup;
    public Text? _restCountdown;

    private RoutineHandle? _loadRoutine;
    private RoutineHandle? _restRoutine;
    private float _restUntil;
    // Without a gauge image the elapsed time still has to run out before the offer.
    private float _fallbackGauge;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        var trigger = GetComponent<Trigger>();
        trigger?.OnEnterTrigger.AddListener(OnEnterTrigger);
        trigger?.OnExitTrigger.AddListener(OnExitTrigger);
    }

    /// <summary>True while the zone rests after a payment and offers nothing.</summary>
    public bool IsResting => _restRoutine is { IsFinished: false };

    /// <summary>Game seconds until the zone can be used again; 0 when it is not resting.</summary>
    public float RestLeft => IsResting ? Math.Max(0f, _restUntil - Time.Now) : 0f;

    public void OnEnterTrigger(GameObject other)
    {
        if (other.Tag != "Player" || LoadArrival.StoodThereAtLoad(this)) return;
        playerTrigger = true;
        // A resting zone starts the gauge when its rest is over, if the player is still here then.
        if (IsResting) return;
        StartGauge();
    }

    public void OnExitTrigger(GameObject other)
    {
        if (other.Tag != "Player") return;
        playerTrigger = false;
        if (_loadRoutine != null) StopRoutine(_loadRoutine);
    }

    public IEnumerator LoadRewarded()
    {
        float elapsed = 0;
        SetGauge(0);
        while (Gauge < 1f)
        {
            SetGauge(waitTime > 0 ? Math.Clamp(elapsed / waitTime, 0f, 1f) : 1f);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetGauge(0);
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            // An advert closed early pays nothing, and then there is nothing to rest from either.
            ads.ShowRewarded(() => Pay(RewardedCoins), RewardedPlacement);
        }
        else
        {
            Pay(CoinsWithoutAdverts);
        }
    }

    /// <summary>The rest after a payment: the zone dimmed, the countdown shown every frame.</summary>
    public IEnumerator Rest()
    {
        _restUntil = Time.Now + restSeconds;
        ShowResting(true);
        while (Time.Now < _restUntil)
        {
            SetCountdown(_restUntil - Time.Now);
            yield return null;
        }
        ShowResting(false);
        _restRoutine = null;
        if (playerTrigger) StartGauge();
    }

    private void Pay(int coins)
    {
        ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, coins);
        if (restSeconds <= 0 || !GameObject.ActiveInHierarchy) return;
        StopRoutine(_restRoutine);
        _restRoutine = StartRoutine(Rest());
    }

    private void StartGauge()
    {
        // Two gauges filling at once would offer the advert twice.
        StopRoutine(_loadRoutine);
        _loadRoutine = StartRoutine(LoadRewarded());
    }

    private void ShowResting(bool resting)
    {
        if (_restingGroup != null) _restingGroup.Alpha = resting ? RestingAlpha : 1f;
        if (!resting && _restCountdown != null) _restCountdown.Value = "";
    }

    private void SetCountdown(float seconds)
    {
        if (_restCountdown == null) return;
        int whole = (int)MathF.Ceiling(seconds);
        _restCountdown.Value = $"{whole / 60}:{whole % 60:00}";
    }

    private float Gauge => _image != null ? _image.FillAmount : _fallbackGauge;

    private void SetGauge(float value)
    {
        _fallbackGauge = value;
        if (_image != null) _image.FillAmount = value;
    }

    private void CheckForErrors()
    {
        if (!ConfigurationCheck.IsOn(this)) return;
        if (_image == null) ConfigurationCheck.Error(this, "Rewarded Scenario: image is null.");
        if (GetComponent<Trigger>() == null) ConfigurationCheck.Error(this, "Rewarded Scenario: trigger is null.");
        if (waitTime <= 0) ConfigurationCheck.Warning(this, "Rewarded Scenario: wait time is 0.");
        if (restSeconds > 0 && _restCountdown == null) ConfigurationCheck.Warning(this, "Rewarded Scenario: rest countdown is null.");
    }
}
