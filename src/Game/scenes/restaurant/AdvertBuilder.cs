using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The advert facade with its local cards, the in-game advert loop with its loading panel, and
/// the break panel, drawn above the game's interface.
/// </summary>
public static class AdvertBuilder
{
    private const int PanelSortOrder = 500;

    /// <summary>The facade and the loading panel that stations show before their interstitials.</summary>
    public sealed record Parts(AdsManager Ads, GameObject LoadingAdPanel);

    public static Parts Build(Scene scene)
    {
        var ads = AdvertOverlay.Build(scene);

        var panels = scene.CreateObject("Advert Panels");
        var canvas = panels.AddComponent<Canvas>();
        canvas.SortOrder = PanelSortOrder;

        var showAds = panels.AddComponent<ShowAds>();
        showAds.loadingAdPanel = AdvertPanels.BuildLoadingPanel(canvas);

        var relex = panels.AddComponent<RelexPanel>();
        relex._delayTime = RestaurantTuning.BreakPanelDelay;
        AdvertPanels.BuildBreakPanel(canvas, relex);
        return new Parts(ads, showAds.loadingAdPanel);
    }
}
