namespace Velmora;

/// <summary>
/// The desktop's own advert network: house adverts drawn as interface cards. It always has an
/// interstitial and a rewarded advert loaded, except while one of its cards is on screen;
/// <see cref="InterstitialLoaded"/> and <see cref="RewardedLoaded"/> can act out an empty network.
/// </summary>
public sealed class LocalAdvertNetwork : Component, IAdvertNetwork
{
    public InterstitialCard? _interstitial;
    public RewardedCard? _rewarded;
    public AdvertBanner? _banner;

    public bool InterstitialLoaded { get; set; } = true;
    public bool RewardedLoaded { get; set; } = true;

    public bool IsShowing => _interstitial?.IsShowing == true || _rewarded?.IsShowing == true;

    public bool HasInterstitial => InterstitialLoaded && _interstitial != null && !IsShowing;

    public bool HasRewarded => RewardedLoaded && _rewarded != null && !IsShowing;

    public void ShowInterstitial(string unitId, Action closed)
    {
        if (HasInterstitial) _interstitial!.Show(unitId, closed);
    }

    public void ShowRewarded(string unitId, Action earned, Action forfeited)
    {
        if (HasRewarded) _rewarded!.Show(unitId, earned, forfeited);
    }

    public void ShowBanner(string unitId) => _banner?.Show(unitId);

    public void HideBanner() => _banner?.Hide();
}
