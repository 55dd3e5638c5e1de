using Engine.Core;

namespace Velmora;

// SKELETON: the public surface other components code against. The advert and analytics work fills it in.
public sealed class AdsManager : Component
{
    public static AdsManager? Instance;

    public Action? OnRewardComplete;
    public float InterstitialTimer;
    public float AppOpenTimer;
    public int NextAppOpenDelay;
    public string PrivacyPolicy = "";

    public bool HasInterstitial => false;

    public bool InterstitialsEnabled() => false;

    public void ShowInterstitial(string placementName) => _ = placementName;

    public void ShowInterstitial(Action onReward, string placementName)
    {
        _ = onReward;
        _ = placementName;
    }

    public void ShowRewarded(Action UserReward, string placementName)
    {
        _ = UserReward;
        _ = placementName;
    }

    public void ShowBanner()
    {
    }

    public void VisitPrivacyPolicy()
    {
    }
}
