using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The free-coins zone: while the player stands in it the gauge fills over <see cref="waitTime"/>
/// seconds; once full it empties and a rewarded advert is offered that pays 150 notes. Leaving
/// stops the gauge where it is, and coming back starts it again from empty. The advert is offered
/// once per visit: a player who stays on gets nothing more, one who steps off and on again gets
/// a new gauge. A player the game loaded standing in it steps off and on to start one.
/// </summary>
public sealed class RewardedScenario : Component
{
    // The same placement as the coin pickup's (RewardedObjectMove): both are the one coin reward.
    public const string RewardedPlacement = "_RewardedCoins";
    public const int RewardedCoins = 150;
    /// <summary>Paid at once when the game runs without the advert facade.</summary>
    public const int CoinsWithoutAdverts = 200;

    public Image? _image;
    public float waitTime;
    public bool playerTrigger;

    private RoutineHandle? _loadRoutine;
    // Without a gauge image the elapsed time still has to run out before the offer.
    private float _fallbackGauge;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.Listen(OnEnterTrigger, OnExitTrigger);
    }

    public void OnEnterTrigger(GameObject other)
    {
        if (other.Tag != "Player" || LoadArrival.StoodThereAtLoad(this)) return;
        playerTrigger = true;
        // Two gauges filling at once would offer the advert twice.
        StopRoutine(_loadRoutine);
        _loadRoutine = StartRoutine(LoadRewarded());
    }

    public void OnExitTrigger(GameObject other)
    {
        if (other.Tag != "Player" || _loadRoutine == null) return;
        StopRoutine(_loadRoutine);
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
            ads.ShowRewarded(() => ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, RewardedCoins), RewardedPlacement);
        }
        else
        {
            ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, CoinsWithoutAdverts);
        }
    }

    private float Gauge => _image != null ? _image.FillAmount : _fallbackGauge;

    private void SetGauge(float value)
    {
        _fallbackGauge = value;
        if (_image != null) _image.FillAmount = value;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Rewarded Scenario");
        check.NotNull(_image, "image");
        check.Has<Trigger>("trigger");
        check.Warn(waitTime <= 0, "wait time is 0");
    }
}
