namespace Velmora;

/// <summary>
/// The one home of the game's mutable statics: the systems' published instances with their
/// scene-switch links, the sound switches, the advert-loop flag and the analytics queue.
/// <see cref="Reset"/> puts every one of them back as a fresh start of the program finds them, so
/// a second game built in the same process (every test) never meets the first one's. A new
/// mutable static belongs here; a test fails while one is left out.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        SaveSystem.Instance = null;
        ResourcesSystem.Instance = null;
        PlayerController.Instance = null;
        Tutorial.Instance = null;
        SoundManager.instance = null;
        AdsManager.Instance = null;
        AnalyticsManager.Instance = null;
        RemoteConfig.Instance = null;
        JoyStickOnOff.instance = null;
        SimpleGame.CustomerManager.instance = null;
        SimpleGame.Cashier._cashierAvailable = false;

        SystemInstance<SaveSystem>.Forget();
        SystemInstance<ResourcesSystem>.Forget();
        SystemInstance<PlayerController>.Forget();
        SystemInstance<Tutorial>.Forget();
        SystemInstance<SoundManager>.Forget();
        SystemInstance<AdsManager>.Forget();
        SystemInstance<AnalyticsManager>.Forget();
        SystemInstance<RemoteConfig>.Forget();
        SystemInstance<SimpleGame.CustomerManager>.Forget();

        SoundManager.SoundCheckState = true;
        SoundManager.MusicCheckState = true;
        ShowAds.isAdStart = false;
        AnalyticsManager.PlacementName = "";
        AnalyticsManager.DiscardQueued();
    }
}
