using Velmora;

namespace Game.Tests.player;

/// <summary>A rewarded-advert network the test plays: it records each request and pays out or not when told.</summary>
internal sealed class PickerAdvertNetwork : IAdvertNetwork
{
    private Action? _earned;
    private Action? _forfeited;

    public bool HasInterstitial => false;
    public bool HasRewarded { get; set; } = true;
    public bool IsShowing => _earned != null;
    public int RewardedRequests { get; private set; }

    public void ShowInterstitial(string unitId, Action closed)
    {
    }

    public void ShowRewarded(string unitId, Action earned, Action forfeited)
    {
        RewardedRequests++;
        _earned = earned;
        _forfeited = forfeited;
    }

    public void ShowBanner(string unitId)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>The advert is watched to the end.</summary>
    public void WatchToTheEnd()
    {
        var earned = _earned;
        _earned = _forfeited = null;
        earned?.Invoke();
    }

    /// <summary>The advert is closed early.</summary>
    public void CloseEarly()
    {
        var forfeited = _forfeited;
        _earned = _forfeited = null;
        forfeited?.Invoke();
    }
}
