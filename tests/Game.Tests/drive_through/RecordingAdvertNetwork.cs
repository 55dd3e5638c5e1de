using Velmora;

namespace Game.Tests.drive_through;

/// <summary>An advert network that always has an interstitial ready and counts the ones shown.</summary>
internal sealed class RecordingAdvertNetwork : IAdvertNetwork
{
    public bool HasInterstitial { get; set; } = true;
    public bool HasRewarded => false;
    public bool IsShowing => false;
    public int InterstitialsShown { get; private set; }

    public void ShowInterstitial(string unitId, Action closed)
    {
        InterstitialsShown++;
        closed();
    }

    public void ShowRewarded(string unitId, Action earned, Action forfeited) => forfeited();

    public void ShowBanner(string unitId)
    {
    }

    public void HideBanner()
    {
    }
}
