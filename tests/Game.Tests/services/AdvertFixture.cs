using Engine.Core;
using Engine.Interface;
using Velmora;

namespace Game.Tests.Services;

/// <summary>
/// The game's advert services built as the scene builds them, on a <see cref="GameFixture"/>, with
/// the statics of earlier tests cleared. The first frame has run, so the game time is past 0.
/// </summary>
internal sealed class AdvertFixture
{
    public AdvertFixture(AdvertSettings? adverts = null, AdsRemoteSettings? timings = null, Action<GameFixture>? before = null)
    {
        Game = new GameFixture();
        Adverts = adverts ?? new AdvertSettings();
        Timings = timings ?? new AdsRemoteSettings();
        Game.Platform.Settings.Register(AdvertSettings.AssetName, Adverts);
        Game.Platform.Settings.Register(AdsRemoteSettings.AssetName, Timings);
        before?.Invoke(Game);
        Ads = AdvertOverlay.Build(Game.Scene);
        Network = (LocalAdvertNetwork)Ads.Networks[0];
        Game.Step();
    }

    public GameFixture Game { get; }
    public AdvertSettings Adverts { get; }
    public AdsRemoteSettings Timings { get; }
    public AdsManager Ads { get; }
    public LocalAdvertNetwork Network { get; }
    public Scene Scene => Game.Scene;
    public float Now => Scene.Time.Now;

    public InterstitialCard Interstitial => Network._interstitial!;
    public RewardedCard Rewarded => Network._rewarded!;
    public AdvertBanner Banner => Network._banner!;
    public Toast Toast => Ads._toast!;
    public AnalyticsManager Analytics => Ads.GetComponent<AnalyticsManager>()!;
    public FetchAdmobAdUnits Units => Ads.GetComponent<FetchAdmobAdUnits>()!;
    public RemoteConfig RemoteConfig => Ads.GetComponent<RemoteConfig>()!;

    /// <summary>Steps the frames of <paramref name="seconds"/> of real time, so a frozen game cannot hold the test up.</summary>
    public void StepSeconds(float seconds) => Game.Step(Math.Max(0, (int)MathF.Ceiling(seconds / GameFixture.Frame - 1e-3f)));

    /// <summary>Waits out the close delay and closes the interstitial card.</summary>
    public void CloseInterstitial()
    {
        Assert.True(Interstitial.IsShowing);
        StepSeconds(Interstitial.CloseDelay + 0.05f);
        Interstitial.Close();
        Assert.False(Interstitial.IsShowing);
    }

    public bool PointerBlockedAtCentre() => InterfaceSystem.Of(Scene).IsPointerOverInterface(InterfaceSystem.Of(Scene).ScreenSize / 2);
}
