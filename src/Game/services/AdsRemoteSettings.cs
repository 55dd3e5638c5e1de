namespace Velmora;

/// <summary>
/// The advert timing asset "RemoteSettings", in whole seconds of game time. The remote configuration
/// may override it; the advert facade keeps unusable values within sensible bounds.
/// </summary>
public sealed class AdsRemoteSettings
{
    public const string AssetName = "RemoteSettings";

    /// <summary>Least gap after any interstitial or rewarded advert before the next interstitial.</summary>
    public int NextInterstitialDelay = 90;

    /// <summary>Gap between the periodic in-game interstitials.</summary>
    public int InGameInterstitialDelay = 180;
}
