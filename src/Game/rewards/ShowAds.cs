using System.Collections;
using Engine.Routines;
using Velmora;

/// <summary>
/// The periodic in-game interstitial: every <see cref="delayTime"/> seconds of game time it shows
/// the loading panel, holds the player for 2 seconds, asks for an interstitial and lets the player
/// go again, whether or not an advert appeared. Turning interstitials off only skips that step.
/// </summary>
public sealed class ShowAds : Component
{
    public const float LoadingSeconds = 2f;

    /// <summary>True once the first ShowAds has started; the stations' own interstitials wait for it.</summary>
    public static bool isAdStart;

    public GameObject? loadingAdPanel;
    public float delayTime;

    /// <summary>Starts one more advert loop (each loop keeps its own interval).</summary>
    public void ShowAdWithDelay() => StartRoutine(AdvertLoop());

    protected override void OnFirstActivate()
    {
        isAdStart = true;
        if (Facade() is not { } ads) return;
        delayTime = ads.InGameInterstitialDelay;
        if (ads.InterstitialsEnabled()) ShowAdWithDelay();
    }

    private static AdsManager? Facade() => AdsManager.Instance is { IsDestroyed: false } ads ? ads : null;

    private IEnumerator AdvertLoop()
    {
        while (true)
        {
            yield return Wait.ForSeconds(delayTime);
            if (Facade() is not { } ads || !ads.InterstitialsEnabled()) continue;
            loadingAdPanel?.SetActive(true);
            PlayerController.Instance?.StopPlayer();
            yield return Wait.ForSeconds(LoadingSeconds);
            Facade()?.ShowInterstitial("InGameAd");
            loadingAdPanel?.SetActive(false);
            PlayerController.Instance?.StartPlayer();
        }
    }
}
