namespace Velmora;

/// <summary>Lets a scene button ask for a rewarded advert under <see cref="PlacementName"/>; <see cref="OnRewardComplete"/> is raised when the reward is granted.</summary>
public sealed class RewardedAdAdapter : Component
{
    public string PlacementName = "";

    public readonly GameEvent OnRewardComplete = new();

    public void CallRewardedAd()
    {
        if (AdsManager.Instance is not { IsDestroyed: false } ads) return;
        ads.ShowRewarded(() =>
        {
            if (OnRewardComplete.ListenerCount > 0) OnRewardComplete.Invoke();
        }, PlacementName);
    }
}
