/*
 * Checks how reports become analytics events: formed into a nested parameter string, held until
 * the next scene step, then kept in Sent and appended as JSON lines in the platform's data folder.
 * ReportCustomEvent is static, so a test reaches its manager through shared state, which the
 * constructor and Dispose reset on either side. Tests that involve the file build a bare Scene on
 * a temporary folder, while the others use a fixture and read Sent. Field decodes one line of the
 * file, so expected values are written unescaped.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Velmora;

namespace Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so the GUID gives each case its own folder
    /// and no case finds another's events file. The folder is not created here; the tests that need
    /// it do that, which is why Dispose looks before deleting.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "burger-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(new[] { "GameStart" }, "\"GameStart\"")]
    [InlineData(new[] { "a", "b" }, "{\"a\":\"b\"}")]
    [InlineData(new[] { "a", "b", "c" }, "{\"a\":{\"b\":\"c\"}}")]
    [InlineData(new[] { "Unlock_Table", "" }, "{\"Unlock_Table\":\"\"}")]
    public void The_parameter_string_nests_every_item_but_the_last(string[] data, string expected)
    {
        // The last item is the innermost value and the earlier ones are keys around it: a, b, c
        // gives {"a":{"b":"c"}}. A single item has no key and stays a bare JSON string, and an
        // empty last item is kept as an empty value.
        Assert.Equal(expected, AnalyticsManager.ParameterString(data));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_or_empty_data_sends_nothing(bool nullData)
    {
        var f = new GameFixture();
        var analytics = f.Add<AnalyticsManager>("Analytics");

        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, nullData ? null : []);
        f.Step(3);

        Assert.Empty(analytics.Sent);
    }

    [Fact]
    public void A_report_is_sent_in_the_next_frame_under_the_channel_name_with_the_game_time()
    {
        var f = new GameFixture();
        var analytics = f.Add<AnalyticsManager>("Analytics");
        f.StepSeconds(2);

        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameStart"]);
        // Nothing may be sent inside the call itself; the event appears only once a step has run.
        Assert.Empty(analytics.Sent);
        f.Step();

        var sent = Assert.Single(analytics.Sent);
        Assert.Equal("GameData", sent.Name);
        Assert.Equal("\"GameStart\"", sent.Parameters);
        // The time is that of the frame that sends the event, one step later than the frame in
        // which it was reported.
        Assert.Equal(f.Scene.Time.Now, sent.Time);
    }

    [Fact]
    public async Task Reports_from_other_threads_all_arrive_on_the_main_thread()
    {
        var f = new GameFixture();
        var analytics = f.Add<AnalyticsManager>("Analytics");
        f.Step();

        // Four senders make 200 reports each, 800 in all. Every pair of sender and index is
        // unique, such as {"t2":"17"}, so the count below catches lost reports and the distinct
        // count catches one sent twice in place of another.
        var senders = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 200; i++) AnalyticsManager.ReportCustomEvent(AnalyticsType.Extras, [$"t{t}", $"{i}"]);
        })).ToArray();
        await Task.WhenAll(senders);
        f.Step();

        Assert.Equal(800, analytics.Sent.Count);
        Assert.Equal(800, analytics.Sent.Select(e => e.Parameters).Distinct().Count());
    }

    [Fact]
    public void Events_are_appended_as_escaped_json_lines_in_the_data_folder()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, AnalyticsManager.FileName);
        // A line from an earlier session is already there, so a manager that truncated the file
        // instead of appending would fail on the line count and on the first line.
        File.WriteAllText(path, "{\"event\":\"GameData\",\"parameters\":\"\\\"Earlier\\\"\",\"time\":1}\n");
        var scene = new Scene(new Platform { DataFolder = _folder });
        scene.CreateObject("Analytics").AddComponent<AnalyticsManager>();
        scene.Step(0.25f);

        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["say \"hi\"\nthen go"]);
        scene.Step(0.25f);
        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameEnd"]);
        scene.Step(0.25f);

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("\"Earlier\"", Field(lines[0], "parameters"));
        // The parameter string keeps the inner quotes and the line break as they were given.
        // Escaping happens when the line is written, which is why the break does not split the
        // event and the file still has three lines.
        Assert.Equal("\"say \"hi\"\nthen go\"", Field(lines[1], "parameters"));
        Assert.Equal("GameData", Field(lines[2], "event"));
        Assert.Equal("\"GameEnd\"", Field(lines[2], "parameters"));
        using var last = JsonDocument.Parse(lines[2]);
        // The last report goes out in the third step of 0.25 s, so its time is 0.75.
        Assert.Equal(0.75, last.RootElement.GetProperty("time").GetDouble(), 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_report_made_while_quitting_or_leaving_the_scene_is_written_whichever_hears_it_first(bool managerFirst, bool quitting)
    {
        Directory.CreateDirectory(_folder);
        var scene = new Scene(new Platform { DataFolder = _folder });
        AnalyticsManager analytics = null!;
        // Both objects are made within one build, and the order of creation is what the theory
        // varies: the manager may get the quit or leave notice before or after the component that
        // reports in answer to it.
        using (scene.BeginBuild())
        {
            if (managerFirst) analytics = scene.CreateObject("Analytics").AddComponent<AnalyticsManager>();
            scene.CreateObject("Tutorial").AddComponent<ReportsAtTheEnd>();
            if (!managerFirst) analytics = scene.CreateObject("Analytics").AddComponent<AnalyticsManager>();
        }
        scene.Step(0.25f);

        if (quitting) scene.NotifyQuit();
        else scene.NotifyLeave();

        // No step follows the notice, so the event must be sent and written during the notice
        // itself, and exactly once even when the manager was told first.
        Assert.Equal(["\"GameEnd\""], analytics.Sent.Select(e => e.Parameters));
        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsManager.FileName));
        Assert.Equal("\"GameEnd\"", Field(Assert.Single(lines), "parameters"));
    }

    [Fact]
    public void An_unwritable_folder_costs_one_warning_and_events_are_still_kept()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands at the data folder's path, so no events file can be created beneath
        // it and writing fails in every run.
        string notAFolder = Path.Combine(_folder, "taken");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var platform = new Platform { DataFolder = notAFolder };
        var scene = new Scene(platform);
        var analytics = scene.CreateObject("Analytics").AddComponent<AnalyticsManager>();

        for (int i = 0; i < 3; i++)
        {
            AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, [$"Unlock_{i}"]);
            scene.Step(0.1f);
        }

        Assert.Equal(3, analytics.Sent.Count);
        // Three events in three steps would give three warnings if each failure were logged. One
        // is allowed, while Sent still holds all three events.
        Assert.Single(platform.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Analytics: cannot write", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("fifo")]
    public void Nothing_is_written_through_a_link_or_into_a_fifo_in_place_of_the_events_file(string kind)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, AnalyticsManager.FileName);
        string elsewhere = Path.Combine(_folder, "somebody-elses-file");
        File.WriteAllText(elsewhere, "not the game's\n");
        if (kind == "link") File.CreateSymbolicLink(path, elsewhere);
        else
        {
            // Waiting for mkfifo to exit makes sure the FIFO exists before the game starts;
            // otherwise the manager could create an ordinary file at that path.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        var platform = new Platform { DataFolder = _folder };
        var scene = new Scene(platform);
        var analytics = scene.CreateObject("Analytics").AddComponent<AnalyticsManager>();

        // Opening a FIFO to write waits for a reader: should the game try, a reader lets it go and the test fails.
        var game = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, [$"Unlock_{i}"]);
                scene.Step(0.1f);
            }
        });
        game.Start();
        // The game runs on its own thread so that a blocked open cannot hang the test. It is a
        // foreground thread, which would keep the process alive if it were left waiting.
        bool done = game.Join(TimeSpan.FromSeconds(60));
        if (!done) File.ReadAllBytes(path);
        Assert.True(done, $"the events file as a {kind} held the game");

        Assert.Equal(3, analytics.Sent.Count);
        // The link's target must keep its text unchanged, which shows that no event was appended
        // through the link.
        Assert.Equal("not the game's\n", File.ReadAllText(elsewhere));
        Assert.Contains("does not write through", Assert.Single(platform.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void Adverts_shown_are_reported_on_the_extras_channel_with_their_placement()
    {
        var f = new AdvertFixture();
        f.Ads.ShowInterstitial("TrashBox");
        f.Game.Step();

        var sent = Assert.Single(f.Analytics.Sent);
        Assert.Equal("Extras", sent.Name);
        Assert.Equal("{\"Interstitial\":\"TrashBox\"}", sent.Parameters);
    }

    private sealed class ReportsAtTheEnd : Component
    {
        protected override void OnQuit() => AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameEnd"]);

        protected override void OnLeave() => AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameEnd"]);
    }

    /// <summary>
    /// Gives a string property unescaped and a number as its raw text. Parsing throws if the line
    /// is not one complete JSON value, so a broken line fails the test here.
    /// </summary>
    private static string? Field(string line, string name)
    {
        using var document = JsonDocument.Parse(line);
        return document.RootElement.GetProperty(name).ToString();
    }
}
