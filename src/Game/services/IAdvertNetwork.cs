namespace Velmora;

/// <summary>
/// One advert network behind the facade. The facade asks its networks in a fixed order and shows
/// the first one that is ready; a network reports back only through the actions it is handed.
/// </summary>
public interface IAdvertNetwork
{
    /// <summary>True when an interstitial is loaded and could be shown now.</summary>
    bool HasInterstitial { get; }

    /// <summary>True when a rewarded advert is loaded and could be shown now.</summary>
    bool HasRewarded { get; }

    /// <summary>True while one of this network's full-window adverts is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>Shows an interstitial; <paramref name="closed"/> runs once when the player closes it.</summary>
    void ShowInterstitial(string unitId, Action closed);

    /// <summary>
    /// Shows a rewarded advert; exactly one of <paramref name="earned"/> (watched to the end) or
    /// <paramref name="forfeited"/> (closed early) runs, once.
    /// </summary>
    void ShowRewarded(string unitId, Action earned, Action forfeited);

    /// <summary>Shows the banner strip until <see cref="HideBanner"/>.</summary>
    void ShowBanner(string unitId);

    void HideBanner();
}
