namespace Velmora;

/// <summary>
/// The advert facade. At most one reward callback is pending: every show request replaces it, and
/// it runs once, when an interstitial closes or a rewarded advert is watched to the end, then is
/// cleared. Interstitials wait until the game time (scaled seconds) is past
/// <see cref="InterstitialTimer"/>. Settings: "Adverts" (<see cref="AdvertSettings"/>) and
/// "RemoteSettings" (<see cref="AdsRemoteSettings"/>), both loaded on first use.
/// The world waits behind every full-window advert as it does behind the pause menu: the facade
/// pauses the scene while a card shows and lets it run on when the card closes (unless something
/// else had paused it already). Requests made while an advert is on screen are ignored and cannot
/// take the reward of the one showing.
/// </summary>
public sealed class AdsManager : Component
{
    public const string NoInternetMessage = "Sorry, No Internet Connection!";
    public const string MissingPrivacyPolicyMessage = "PrivacyPolicy is missing!";

    /// <summary>The in-game advert loop never runs more often than this, whatever the remote settings say.</summary>
    public const int LeastInGameInterstitialDelay = 10;

    public static AdsManager? Instance;

    public Action? OnRewardComplete;
    public float InterstitialTimer;
    public float AppOpenTimer;
    public int NextAppOpenDelay;
    public string PrivacyPolicy = "";

    public string BannerID = "";
    public string MrecID = "";
    public string InterstitialID = "";
    public string RewardedID = "";
    public string AppOpenID = "";

    /// <summary>The advert networks, asked in this order.</summary>
    public readonly List<IAdvertNetwork> Networks = [];

    public Toast? _toast;

    private AdvertSettings? _adverts;
    private AdsRemoteSettings? _remote;
    private bool _holdsWorld;

    public AdvertSettings Adverts => _adverts ??= Scene.Platform.Settings.Load<AdvertSettings>(AdvertSettings.AssetName);

    public AdsRemoteSettings RemoteSettings => _remote ??= Scene.Platform.Settings.Load<AdsRemoteSettings>(AdsRemoteSettings.AssetName);

    /// <summary>Seconds between the periodic in-game interstitials, never below <see cref="LeastInGameInterstitialDelay"/>.</summary>
    public int InGameInterstitialDelay => Math.Max(LeastInGameInterstitialDelay, RemoteSettings.InGameInterstitialDelay);

    public bool HasInterstitial => Networks.Exists(n => n.HasInterstitial) && Time.Now > InterstitialTimer;

    public bool IsOnline => Adverts.Online;

    /// <summary>True once the game asked for the banner (and interstitials were allowed then).</summary>
    public bool BannerWanted { get; private set; }

    /// <summary>True while a full-window advert is on screen.</summary>
    public bool IsShowingAdvert => Networks.Exists(n => n.IsShowing);

    /// <summary>True while the scene stands still because of an advert card this facade showed.</summary>
    public bool HoldsWorld => _holdsWorld;

    // It must notice a card closing while the world it paused stands still.
    protected override bool RunsWhilePaused => true;

    public bool InterstitialsEnabled() => Adverts.InterstitialsEnabled;

    public void ShowInterstitial(string placementName)
    {
        if (IsShowingAdvert) return;
        AnalyticsManager.PlacementName = placementName;
        OnRewardComplete = null;
        ShowInterstitialStep();
    }

    public void ShowInterstitial(Action onReward, string placementName)
    {
        if (IsShowingAdvert) return;
        AnalyticsManager.PlacementName = placementName;
        OnRewardComplete = onReward;
        InterstitialTimer = 0;
        ShowInterstitialStep();
    }

    public void ShowRewarded(Action UserReward, string placementName)
    {
        if (!IsOnline)
        {
            ShowToast(NoInternetMessage, longToast: true);
            return;
        }
        if (IsShowingAdvert) return;
        OnRewardComplete = UserReward;
        AnalyticsManager.PlacementName = placementName;
        var network = Networks.Find(n => n.HasRewarded);
        if (network == null)
        {
            ShowInterstitial(UserReward, placementName);
            return;
        }
        PushTimers();
        Report("Rewarded", placementName);
        network.ShowRewarded(RewardedID, DeliverReward, ForfeitReward);
        HoldWorldWhileShowing();
    }

    public void ShowBanner()
    {
        if (!InterstitialsEnabled()) return;
        BannerWanted = true;
        foreach (var network in Networks) network.ShowBanner(BannerID);
    }

    public void VisitPrivacyPolicy()
    {
        AppOpenTimer = Time.Now + NextAppOpenDelay;
        if (string.IsNullOrEmpty(PrivacyPolicy)) ShowToast(MissingPrivacyPolicyMessage, longToast: false);
        else Scene.Platform.UrlOpener.Open(PrivacyPolicy);
    }

    /// <summary>Shows a message at the bottom of the window (about 2 s, or 3.5 s when long); logged when there is no toast.</summary>
    public void ShowToast(string message, bool longToast)
    {
        if (_toast != null) _toast.Show(message, longToast);
        else Log.Info($"Toast: {message}");
    }

    protected override void OnCreate()
    {
        Instance = SystemInstance<AdsManager>.Publish(Instance, this);
    }

    protected override void OnDestroy()
    {
        ReleaseWorld();
        Instance = SystemInstance<AdsManager>.Withdraw(Instance, this);
    }

    // A network that closes its card without calling back still lets the world go on.
    protected override void OnFrame()
    {
        if (_holdsWorld && !IsShowingAdvert) ReleaseWorld();
    }

    private void ShowInterstitialStep()
    {
        if (!InterstitialsEnabled() || !HasInterstitial) return;
        PushTimers();
        Report("Interstitial", AnalyticsManager.PlacementName);
        Networks.Find(n => n.HasInterstitial)!.ShowInterstitial(InterstitialID, DeliverReward);
        HoldWorldWhileShowing();
    }

    // A scene already paused (by the pause menu) stays the menu's to release.
    private void HoldWorldWhileShowing()
    {
        if (_holdsWorld || !IsShowingAdvert || Scene.IsPaused) return;
        _holdsWorld = true;
        Scene.IsPaused = true;
    }

    private void ReleaseWorld()
    {
        if (!_holdsWorld) return;
        _holdsWorld = false;
        Scene.IsPaused = false;
    }

    private void PushTimers()
    {
        AppOpenTimer = Time.Now + NextAppOpenDelay;
        InterstitialTimer = Time.Now + RemoteSettings.NextInterstitialDelay;
    }

    // The world runs again before the reward lands, so what the reward starts starts at once.
    private void DeliverReward()
    {
        ReleaseWorld();
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        reward?.Invoke();
    }

    // A reward skipped by closing the advert early is gone; nothing later may grant it.
    private void ForfeitReward()
    {
        ReleaseWorld();
        OnRewardComplete = null;
    }

    private static void Report(string kind, string placementName) =>
        AnalyticsManager.ReportCustomEvent(AnalyticsType.Extras, [kind, placementName]);
}
