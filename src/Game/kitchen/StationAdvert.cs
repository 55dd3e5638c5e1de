using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A station's own interstitial: the loading panel and a frozen player for 2 game seconds, the
/// request, then the panel hidden and the player released, whether or not an advert appeared.
/// </summary>
internal static class StationAdvert
{
    public static IEnumerator Show(GameObject? loadingAdPanel, string placement)
    {
        if (Facade() is not { } ads || !ads.InterstitialsEnabled()) yield break;
        loadingAdPanel.SetActiveIfAlive(true);
        PlayerController.Instance?.StopPlayer();
        yield return Wait.ForSeconds(ShowAds.LoadingSeconds);
        Facade()?.ShowInterstitial(placement);
        loadingAdPanel.SetActiveIfAlive(false);
        PlayerController.Instance?.StartPlayer();
    }

    private static AdsManager? Facade() => AdsManager.Instance is { IsDestroyed: false } ads ? ads : null;

}
