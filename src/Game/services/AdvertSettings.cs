namespace Velmora;

/// <summary>
/// The desktop advert asset "Adverts": whether interstitials and the banner may appear (the host
/// turns them off for --no-ads), whether the machine counts as online, the advert unit identifiers
/// used until stored or remote ones arrive, the privacy link and the local cards' timings.
/// </summary>
public sealed class AdvertSettings
{
    public const string AssetName = "Adverts";

    public bool InterstitialsEnabled = true;
    public bool Online = true;

    public string BannerID = "velmora-desktop/banner-test-0001";
    public string MrecID = "velmora-desktop/mrec-test-0001";
    public string InterstitialID = "velmora-desktop/interstitial-test-0001";
    public string RewardedID = "velmora-desktop/rewarded-test-0001";
    public string AppOpenID = "velmora-desktop/app-open-test-0001";

    public string PrivacyPolicy = "https://burger-time.example/privacy";

    /// <summary>Real seconds before an interstitial card can be closed.</summary>
    public float InterstitialCloseDelay = 2f;

    /// <summary>Real seconds a rewarded card counts down before the reward is granted.</summary>
    public float RewardedSeconds = 4f;

    /// <summary>Seconds added to the game time when the app-open timer is pushed forward.</summary>
    public int NextAppOpenDelay = 30;
}
