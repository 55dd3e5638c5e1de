/*
 * Puts a house advert of each kind on screen and reads back the text a player would see. One
 * theory takes the kind by name, shows it through AdsManager, steps a frame, then gathers the
 * visible texts and compares them with the unit ids and the placement name.
 */
using Engine.Interface;
using Velmora;

namespace Game.Tests.Services;

/// <summary>What the player reads on the house adverts: the advert, an "Ad" tag, and nothing of the game's bookkeeping.</summary>
public class AdvertWordingTests
{
    private const string Placement = "_RewardedCoins";

    public static TheoryData<string> Adverts => ["banner", "interstitial", "rewarded"];

    [Theory]
    [MemberData(nameof(Adverts))]
    public void An_advert_on_screen_shows_no_unit_id_and_no_placement_name_only_an_ad_tag(string advert)
    {
        var f = new AdvertFixture();
        switch (advert)
        {
            case "banner": f.Ads.ShowBanner(); break;
            case "interstitial": f.Ads.ShowInterstitial(Placement); break;
            default: f.Ads.ShowRewarded(() => { }, Placement); break;
        }
        f.Game.Step();

        // Disabled, inactive and empty texts are left out, because only what is drawn counts.
        var shown = f.Scene.FindComponents<Text>().Where(t => t.Enabled && t.GameObject.ActiveInHierarchy && t.Value.Length > 0).Select(t => t.Value).ToList();
        string[] internals = [f.Adverts.BannerID, f.Adverts.InterstitialID, f.Adverts.RewardedID, f.Adverts.MrecID, f.Adverts.AppOpenID, Placement];

        // On a list this asks for an element equal to Ad, so a longer text containing those
        // letters would not pass.
        Assert.Contains("Ad", shown);
        Assert.Contains(shown, text => text.StartsWith("Burger Time!", StringComparison.Ordinal));
        foreach (var text in shown)
        {
            Assert.DoesNotContain(internals, id => text.Contains(id, StringComparison.Ordinal));
            Assert.DoesNotContain("velmora", text, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("test-0", text, StringComparison.Ordinal);
        }
    }
}
