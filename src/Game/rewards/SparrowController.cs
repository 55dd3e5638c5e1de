using System.Collections;
using Engine.Routines;
using Engine.Tweening;

namespace Velmora.SimpleGame;

/// <summary>
/// The sparrow: every <see cref="_delayTime"/> seconds it flies the route of
/// <see cref="_positions"/>, one leg of 2 seconds plus half a second's rest per point, then
/// vanishes. Catching it (<see cref="RewardCall"/>) plays a click, shows an interstitial that pays
/// 35 notes when closed, and ends the flight at once.
/// </summary>
public sealed class SparrowController : Component
{
    // An interstitial, though it pays: the coins come when the card closes, however soon.
    public const string InterstitialPlacement = "_SparrowCoins";
    public const int SparrowCoins = 35;
    public const float LegSeconds = 2f;
    public const float LegWithRestSeconds = 2.5f;

    public GameObject? _rewardedSparrow;
    public Engine.Core.Transform?[] _positions = [];
    public float _delayTime;
    public int counter;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartRoutine(MoveSparrowDelay());
    }

    public IEnumerator MoveSparrowDelay()
    {
        yield return Wait.ForSeconds(_delayTime);
        StartRoutine(MoveSparrow());
    }

    public IEnumerator MoveSparrow()
    {
        if (!_rewardedSparrow.IsAlive()) yield break;
        var bird = _rewardedSparrow!.Transform;
        _rewardedSparrow.SetActive(true);
        counter = 0;
        while (counter < _positions.Length)
        {
            var target = _positions[counter];
            if (target.IsAlive())
            {
                // Facing the way it flies reads as flying, not drifting.
                var heading = target!.Position - bird.Position;
                heading.Y = 0;
                if (heading.LengthSquared() > 1e-4f) bird.Rotation = Engine.Mathematics.EngineMath.LookRotation(heading, Engine.Mathematics.EngineMath.Up);
                Scene.Tweens.Move(bird, target.Position, LegSeconds).SetEase(Ease.OutCirc).OnComplete(() => counter++);
            }
            else
            {
                counter++;
            }
            yield return Wait.ForSeconds(LegWithRestSeconds);
        }
        _rewardedSparrow.SetActive(false);
        StartRoutine(MoveSparrowDelay());
    }

    /// <summary>The catch: bound to clicking the bird.</summary>
    public void RewardCall()
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            // With interstitials switched off the catch pays by itself; otherwise the advert would never come and nor would the coins.
            if (ads.InterstitialsEnabled()) ads.ShowInterstitial(PayCoins, InterstitialPlacement);
            else PayCoins();
        }
        _rewardedSparrow?.SetActive(false);
        StopAllRoutines();
        StartRoutine(MoveSparrowDelay());
    }

    private static void PayCoins() => ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, SparrowCoins);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Sparrow Controller");
        if (_rewardedSparrow == null) check.Error("rewarded sparrow is null");
        else if (_rewardedSparrow == GameObject || Transform.IsChildOf(_rewardedSparrow.Transform))
            check.Error("it sits on the bird it hides, so its flights stop with the bird");
        check.Error(_positions.Length == 0 || _positions.Any(p => p == null), "positions is empty or has an empty entry");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
