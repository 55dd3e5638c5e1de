namespace Velmora;

/// <summary>
/// Builds the advert and analytics services the way the game scene uses them: one object
/// "AdsManager" with the facade, the analytics manager, the remote configuration and the advert
/// unit loader, and under it a screen canvas drawn above the game's own (sort order
/// <see cref="SortOrder"/>) holding the local network's cards and the toast. The banner has a
/// canvas of its own just above the game's interface (<see cref="BannerSortOrder"/>) and under
/// its panels, so an open panel dims it with the rest of the game.
/// </summary>
public static class AdvertOverlay
{
    public const int SortOrder = 1000;
    public const int BannerSortOrder = 5;

    public static AdsManager Build(Scene scene)
    {
        var settings = scene.Platform.Settings.Load<AdvertSettings>(AdvertSettings.AssetName);
        using (scene.BeginBuild())
        {
            var root = scene.CreateObject("AdsManager");
            var ads = root.AddComponent<AdsManager>();
            root.AddComponent<AnalyticsManager>();
            root.AddComponent<RemoteConfig>();
            root.AddComponent<FetchAdmobAdUnits>();
            ads.NextAppOpenDelay = settings.NextAppOpenDelay;
            ads.PrivacyPolicy = settings.PrivacyPolicy;
            ads.BannerID = settings.BannerID;
            ads.MrecID = settings.MrecID;
            ads.InterstitialID = settings.InterstitialID;
            ads.RewardedID = settings.RewardedID;
            ads.AppOpenID = settings.AppOpenID;

            var overlay = scene.CreateObject("AdvertCanvas", root.Transform);
            overlay.AddComponent<Canvas>().SortOrder = SortOrder;
            var network = overlay.AddComponent<LocalAdvertNetwork>();
            var bannerCanvas = scene.CreateObject("BannerCanvas", root.Transform);
            bannerCanvas.AddComponent<Canvas>().SortOrder = BannerSortOrder;
            network._banner = AdvertBanner.Build(bannerCanvas.Transform);
            // Drawn in this order: the cards, then the toast above them.
            network._interstitial = InterstitialCard.Build(overlay.Transform);
            network._interstitial.CloseDelay = Bounded(settings.InterstitialCloseDelay, 0f, 10f, 2f);
            network._rewarded = RewardedCard.Build(overlay.Transform);
            network._rewarded.Seconds = Bounded(settings.RewardedSeconds, 1f, 30f, 4f);
            ads._toast = Toast.Build(overlay.Transform);
            ads.Networks.Add(network);
            return ads;
        }
    }

    private static float Bounded(float value, float least, float most, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, least, most) : fallback;
}
