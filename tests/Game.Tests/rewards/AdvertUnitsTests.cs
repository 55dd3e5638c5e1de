/*
 * Checks where the advert unit IDs come from and which source wins: the built-in AdvertSettings,
 * the record in the store, or an AdmobSettings entry of the remote configuration. Tests on an
 * AdvertFixture step its clock and pass remote text in directly through Receive. The others write
 * a real file to a temporary folder and build a scene on a platform that points there, so the file
 * has to exist before the scene is built. Static game state is reset before each such scene and
 * after each test.
 */
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Services;
using Velmora;

namespace Game.Tests.Rewards;

public sealed class AdvertUnitsTests : IDisposable
{
    /// <summary>
    /// Members stand in the order in which the serializer writes them, without spaces, because
    /// several tests compare this text with the stored record character by character.
    /// </summary>
    private const string Custom =
        "{\"BannerID\":\"b-1\",\"MrecID\":\"m-1\",\"InterstitialID\":\"i-1\",\"RewardedID\":\"r-1\",\"AppOpenID\":\"o-1\"}";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder name of its own. The
    /// folder is created by the tests that need it, hence the check in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "burger-remote-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Units_are_written_with_the_five_members_in_their_order()
    {
        var units = new AdmobAdUnits { BannerID = "b-1", MrecID = "m-1", InterstitialID = "i-1", RewardedID = "r-1", AppOpenID = "o-1" };

        Assert.Equal(Custom, Json.Serialize(units));
    }

    [Fact]
    public void The_first_start_stores_the_built_in_units_and_hands_them_to_the_facade()
    {
        var f = new AdvertFixture(new AdvertSettings { InterstitialID = "desk-interstitial" });
        // Emptied so that the later value can be seen to come from the hand-over and not from the
        // fixture's set-up.
        f.Ads.InterstitialID = "";

        f.StepSeconds(1.1f);
        Assert.True(f.Game.Store.HasKey(FetchAdmobAdUnits.AdUnitsKey));
        // After 1.1 seconds the record is stored but the facade is still empty; by 1.3 seconds it
        // has been filled. Tests that need the units in place therefore step 1.3 seconds.
        Assert.Equal("", f.Ads.InterstitialID);
        f.StepSeconds(0.2f);

        Assert.Equal("desk-interstitial", f.Ads.InterstitialID);
        Assert.True(AdmobAdUnits.TryParse(f.Game.Store.GetString(FetchAdmobAdUnits.AdUnitsKey), out var stored, out _));
        Assert.Equal(new AdvertSettings().BannerID, stored.BannerID);
        Assert.Equal("desk-interstitial", stored.InterstitialID);
    }

    /// <summary>
    /// The word default stands for the built-in value. A missing member becomes empty and an
    /// unknown one is ignored, both without a warning, while a member of the wrong type rejects the
    /// whole record.
    /// </summary>
    [Theory]
    [InlineData(Custom, "b-1", "i-1", "o-1", false)]
    [InlineData("{\"BannerID\":\"b-2\"}", "b-2", "", "", false)]
    [InlineData("{\"BannerID\":\"b-2\",\"Extra\":7}", "b-2", "", "", false)]
    [InlineData("{\"BannerID\":12}", "default", "default", "default", true)]
    [InlineData("not json at all", "default", "default", "default", true)]
    public void Stored_units_are_used_and_a_damaged_record_falls_back_to_the_built_in_ones(string stored, string banner, string interstitial, string appOpen, bool warned)
    {
        var builtIn = new AdvertSettings();
        // The callback stores the record before the fixture starts, as if an earlier run had left
        // it.
        var f = new AdvertFixture(before: g => g.Store.SetString(FetchAdmobAdUnits.AdUnitsKey, stored));

        f.StepSeconds(1.3f);

        Assert.Equal(banner == "default" ? builtIn.BannerID : banner, f.Ads.BannerID);
        Assert.Equal(interstitial == "default" ? builtIn.InterstitialID : interstitial, f.Ads.InterstitialID);
        Assert.Equal(appOpen == "default" ? builtIn.AppOpenID : appOpen, f.Ads.AppOpenID);
        Assert.Equal(warned, f.Game.Warnings.Any(w => w.StartsWith("Advert units:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An empty object, an empty object given as text and a missing entry are passed over silently.
    /// Text that does not parse is warned about, and in these four cases the stored record stays as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData("{\"AdmobSettings\":{}}", false, false)]
    [InlineData("{\"AdmobSettings\":\"{}\"}", false, false)]
    [InlineData("{\"Other\":1}", false, false)]
    [InlineData("{\"AdmobSettings\":\"oops\"}", false, true)]
    [InlineData("{\"AdmobSettings\":" + Custom + "}", true, false)]
    public void A_remote_entry_replaces_the_units_only_when_it_holds_some(string remote, bool replaced, bool warned)
    {
        var f = new AdvertFixture();
        // The built-in units must be stored and handed over first, or there would be nothing to
        // compare with afterwards.
        f.StepSeconds(1.3f);
        string before = f.Game.Store.GetString(FetchAdmobAdUnits.AdUnitsKey);
        string bannerBefore = f.Ads.BannerID;

        f.RemoteConfig.Receive(remote);

        Assert.Equal(replaced ? Custom : before, f.Game.Store.GetString(FetchAdmobAdUnits.AdUnitsKey));
        Assert.Equal(replaced ? "b-1" : bannerBefore, f.Ads.BannerID);
        Assert.Equal(warned, f.Game.Warnings.Any(w => w.StartsWith("Advert units:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_remote_entry_given_as_json_text_is_stored_and_used_from_then_on()
    {
        var f = new AdvertFixture();
        f.StepSeconds(1.3f);

        f.RemoteConfig.Receive("{\"AdmobSettings\":" + JsonText(Custom) + "}");
        // Copying the record into a second fixture plays the next start: it receives no remote
        // entry, so its r-1 can come from the store alone.
        var next = new AdvertFixture(before: g => g.Store.SetString(FetchAdmobAdUnits.AdUnitsKey, f.Game.Store.GetString(FetchAdmobAdUnits.AdUnitsKey)));
        next.StepSeconds(1.3f);

        Assert.Equal("r-1", f.Ads.RewardedID);
        Assert.Equal("r-1", next.Ads.RewardedID);
    }

    [Fact]
    public void The_remote_file_in_the_data_folder_is_read_at_start()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, RemoteConfig.FileName),
            "{\"AdmobSettings\":" + Custom + ",\"RemoteSettings\":{\"NextInterstitialDelay\":15}}");
        var (scene, platform) = SceneWithFolder();
        var ads = AdvertOverlay.Build(scene);

        // Five steps make 0.25 seconds, well before the stored units are handed over at more than
        // 1.1, so the values seen here were applied by the remote file itself.
        for (int i = 0; i < 5; i++) scene.Step(0.05f);

        Assert.Equal("m-1", ads.MrecID);
        Assert.Equal(15, ads.RemoteSettings.NextInterstitialDelay);
        Assert.Equal(Custom, platform.Store.GetString(FetchAdmobAdUnits.AdUnitsKey));
    }

    [Fact]
    public void The_in_game_advert_interval_of_the_remote_file_is_in_place_before_the_advert_loop_reads_it()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, RemoteConfig.FileName), "{\"RemoteSettings\":{\"InGameInterstitialDelay\":45}}");
        var (scene, _) = SceneWithFolder();
        ShowAds showAds;
        using (scene.BeginBuild())
        {
            AdvertOverlay.Build(scene);
            showAds = scene.CreateObject("Advert Panels").AddComponent<ShowAds>();
        }
        var completed = new List<RemoteConfigStatus>();
        // The listener can be added once the build has created the instance, and has to be there
        // before the first step so that no completion is missed.
        RemoteConfig.Instance!.FetchCompleted.AddListener(completed.Add);

        scene.Step(0.05f);
        // The first step already has the new interval but no completion; the second one reports
        // success. Code that waits for FetchCompleted thus finds the values in place.
        Assert.Equal(45f, showAds.delayTime);
        Assert.Empty(completed);
        scene.Step(0.05f);
        Assert.Equal([RemoteConfigStatus.Success], completed);
    }

    /// <summary>
    /// The rows are an object cut short, an array where an object is expected, and a text entry
    /// whose object is followed by more text. In the last one neither the delay of 1 nor the
    /// offline switch may take effect.
    /// </summary>
    [Theory]
    [InlineData("{\"AdmobSettings\": {")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"RemoteSettings\":\"{\\\"NextInterstitialDelay\\\":1}, \\\"Adverts\\\": {\\\"Online\\\": false}\"}")]
    public void A_damaged_remote_file_is_reported_in_one_line_and_changes_nothing(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, RemoteConfig.FileName), text);
        var (scene, platform) = SceneWithFolder();
        var ads = AdvertOverlay.Build(scene);

        // Thirty steps make 1.5 seconds, long enough for the built-in units to be handed over and
        // for a repeated report to break the single-line check.
        for (int i = 0; i < 30; i++) scene.Step(0.05f);

        Assert.Equal(new AdvertSettings().BannerID, ads.BannerID);
        Assert.True(ads.IsOnline);
        Assert.Equal(new AdsRemoteSettings().NextInterstitialDelay, ads.RemoteSettings.NextInterstitialDelay);
        Assert.Single(platform.Log.Lines, l => l.Text.StartsWith("Remote configuration:", StringComparison.Ordinal));
    }

    /// <summary>
    /// In each row the RemoteSettings entry is complete before the damage: a name cut short, stray
    /// bytes after the closing brace, or a literal cut short. That entry counts, and the incomplete
    /// one after it is dropped.
    /// </summary>
    [Theory]
    [InlineData("{\"RemoteSettings\":{\"NextInterstitialDelay\":15},\"AdmobSettings\": {\"Ban")]
    [InlineData("{\"RemoteSettings\":{\"NextInterstitialDelay\":15}} \u0000\u0001 trailing bytes")]
    [InlineData("{\"RemoteSettings\":{\"NextInterstitialDelay\":15},\"Other\":tru")]
    public void A_remote_file_damaged_part_way_gives_the_entries_before_the_damage_in_one_line(string text)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, RemoteConfig.FileName);
        File.WriteAllText(path, text);
        var (scene, platform) = SceneWithFolder();
        var ads = AdvertOverlay.Build(scene);

        for (int i = 0; i < 30; i++) scene.Step(0.05f);

        Assert.Equal(15, ads.RemoteSettings.NextInterstitialDelay);
        Assert.Equal(new AdvertSettings().BannerID, ads.BannerID);
        Assert.Contains("before the damage", Assert.Single(platform.Log.Lines, l => l.Text.StartsWith("Remote configuration:", StringComparison.Ordinal)).Text);
        // Reading must leave the damaged file as it was, neither repaired nor removed.
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>
    /// The reset comes first because RemoteConfig.Instance and other static state could still
    /// belong to an earlier scene.
    /// </summary>
    private (Scene scene, Platform platform) SceneWithFolder()
    {
        GameStatics.Reset();
        var platform = new Platform { DataFolder = _folder };
        return (new Scene(platform), platform);
    }

    /// <summary>
    /// Turns JSON into a quoted and escaped JSON string, so that it can be placed inside other JSON
    /// as a text value.
    /// </summary>
    private static string JsonText(string value) => System.Text.Json.JsonSerializer.Serialize(value);
}
