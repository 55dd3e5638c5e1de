using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The coin pickup: it comes out at a place its <see cref="MovingObject"/> picks and stays out for
/// <see cref="_timeToHide"/> seconds. Touching it offers a rewarded advert worth 150 notes and
/// takes it away at once, advert watched or not; either way the placer brings it back later.
/// </summary>
public sealed class RewardedObjectMove : Component
{
    // The same placement as the free-coins zone's (RewardedScenario): both are the one coin reward.
    public const string RewardedPlacement = "_RewardedCoins";
    public const int RewardedCoins = 150;

    public MovingObject? _movingObject;
    public float _timeToHide;

    protected override void OnEnable() => StartRoutine(TimerToObjectHide());

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnEnterTrigger);
    }

    public void OnEnterTrigger(GameObject other)
    {
        if (other.Tag != "Player" || !IsActive) return;
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.ShowRewarded(() => ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, RewardedCoins), RewardedPlacement);
        }
        GoAway();
    }

    public IEnumerator TimerToObjectHide()
    {
        yield return Wait.ForSeconds(_timeToHide);
        GoAway();
    }

    private void GoAway()
    {
        _movingObject?.StartDelayPublically();
        GameObject.SetActive(false);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Rewarded Object Move");
        if (_movingObject == null) check.Error("moving object is null");
        else if (_movingObject.Transform.IsChildOf(Transform))
            check.Error("its moving object sits on the pickup, so it stops while the pickup is away");
        check.Has<Trigger>("trigger");
        check.Warn(_timeToHide <= 0, "time to hide is 0");
    }
}
