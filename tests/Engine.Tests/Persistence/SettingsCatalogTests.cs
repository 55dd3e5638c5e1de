/*
 * Checks SettingsCatalog, which hands out one settings object per name and lays JSON overrides
 * over its members. Overrides reach objects that already exist at once and wait by name for those
 * that Load or Register brings later. Problems are not thrown but logged, usually as one warning
 * per text, and the tests count those lines. The shared log is new for each case, as xUnit builds
 * a new instance every time.
 */
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public class SettingsCatalogTests
{
    /// <summary>
    /// Mixes members that overrides can set (two fields and a property with a setter) with two that
    /// they cannot, Fixed and Computed. The starting values 60 and "Burgers" show when nothing was
    /// applied.
    /// </summary>
    private sealed class GameSettings
    {
        public bool ShowWarnings;
        public int Delay = 60;
        public string Title { get; set; } = "Burgers";
        public readonly int Fixed = 1;
        public int Computed => Delay * 2;
    }

    private sealed class OtherSettings
    {
        public float Volume = 1f;
    }

    private readonly Log _log = new();

    /// <summary>
    /// Evaluated anew at each use, so it also sees lines logged after an earlier look.
    /// </summary>
    private IEnumerable<LogLine> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning);

    [Fact]
    public void Load_makes_the_asset_once_and_returns_the_same_one_after()
    {
        var catalog = new SettingsCatalog(_log);

        var first = catalog.Load<GameSettings>("Settings");
        // Changing the object does not matter to the catalog: the second Load returns this same
        // instance and no fresh copy.
        first.Delay = 5;

        Assert.Same(first, catalog.Load<GameSettings>("Settings"));
        Assert.True(catalog.Contains("Settings"));
    }

    [Fact]
    public void Load_returns_a_registered_asset_with_its_authored_values()
    {
        var catalog = new SettingsCatalog(_log);
        var authored = new GameSettings { ShowWarnings = true };
        catalog.Register("Settings", authored);

        // The registered object itself comes back, so the values set on it beforehand stand.
        Assert.Same(authored, catalog.Load<GameSettings>("Settings"));
    }

    [Fact]
    public void Overrides_reach_an_existing_asset_at_once()
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        Assert.True(catalog.ApplyOverrides("{\"Settings\": {\"ShowWarnings\": true, \"Delay\": 30, \"Title\": \"Night shift\"}}"));

        Assert.True(settings.ShowWarnings);
        Assert.Equal(30, settings.Delay);
        Assert.Equal("Night shift", settings.Title);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Overrides_wait_for_assets_made_later_by_load_or_register()
    {
        var catalog = new SettingsCatalog(_log);
        // Neither object exists yet. The overrides are held by name, then applied to "Settings"
        // when Load makes it and to "Audio" when it is registered.
        catalog.ApplyOverrides("{\"Settings\": {\"Delay\": 10}, \"Audio\": {\"Volume\": 0.25}}");

        Assert.Equal(10, catalog.Load<GameSettings>("Settings").Delay);
        var audio = new OtherSettings();
        catalog.Register("Audio", audio);
        Assert.Equal(0.25f, audio.Volume);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Later_overrides_of_the_same_field_win()
    {
        var catalog = new SettingsCatalog(_log);
        catalog.ApplyOverrides("{\"Settings\": {\"Delay\": 10, \"ShowWarnings\": true}}");
        // The texts are merged member by member: Delay goes from 10 to 20, while ShowWarnings from
        // the first text stays.
        catalog.ApplyOverrides("{\"Settings\": {\"Delay\": 20}}");

        var settings = catalog.Load<GameSettings>("Settings");

        Assert.Equal(20, settings.Delay);
        Assert.True(settings.ShowWarnings);
    }

    /// <summary>
    /// Covers an unknown name, wrong kinds, a readonly field, a property with no setter, and a name
    /// that differs only in case. In each, the bad field must be named in the warning and must not
    /// stop the good ones beside it.
    /// </summary>
    [Theory]
    [InlineData("{\"Settings\": {\"Missing\": 1, \"Delay\": 7}}", "Missing")]
    [InlineData("{\"Settings\": {\"Delay\": \"soon\"}}", "Delay")]
    [InlineData("{\"Settings\": {\"ShowWarnings\": null, \"Delay\": 7}}", "ShowWarnings")]
    [InlineData("{\"Settings\": {\"Fixed\": 2, \"Delay\": 7}}", "Fixed")]
    [InlineData("{\"Settings\": {\"Computed\": 2, \"Delay\": 7}}", "Computed")]
    [InlineData("{\"Settings\": {\"delay\": 2, \"Delay\": 7}}", "delay")]
    public void A_bad_field_costs_one_warning_and_the_rest_still_applies(string json, string field)
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        catalog.ApplyOverrides(json);

        Assert.Contains(field, Assert.Single(Warnings).Text);
        // The case with "soon" has no valid Delay, so there the starting 60 must remain.
        Assert.Equal(json.Contains("\"Delay\": 7") ? 7 : 60, settings.Delay);
        Assert.Equal(1, settings.Fixed);
        Assert.False(settings.ShowWarnings);
    }

    /// <summary>
    /// None of these texts holds a single complete value, so the object is untouched and the result
    /// is false.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"Settings\": {\"Delay\": 1")]   // the number may have been cut: not used
    [InlineData("not json")]
    [InlineData("\u0000\u0001")]
    public void Damaged_override_text_is_reported_once_and_changes_nothing(string json)
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        Assert.False(catalog.ApplyOverrides(json));

        Assert.Single(Warnings);
        Assert.Equal(60, settings.Delay);
    }

    /// <summary>
    /// Delay is complete before the damage in each text and is applied; the cut Title and Volume
    /// are not, and keep "Burgers" and 1. The result is false all the same: it tells whether the
    /// text was whole, not whether anything was used.
    /// </summary>
    [Theory]
    [InlineData("{\"Settings\": {\"Delay\": 1}")]
    [InlineData("{\"Settings\": {\"Delay\": 1, \"Title\": \"Night")]
    [InlineData("{\"Settings\": {\"Delay\": 1}, \"Audio\": {\"Volume\": 0.")]
    [InlineData("{\"Settings\": {\"Delay\": 1, } } \u0000 garbage")]
    public void Override_text_damaged_part_way_uses_what_came_before_the_damage_with_one_warning(string json)
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        Assert.False(catalog.ApplyOverrides(json));

        Assert.Contains("damaged", Assert.Single(Warnings).Text);
        Assert.Equal(1, settings.Delay);
        Assert.Equal("Burgers", settings.Title);
        Assert.Equal(1f, catalog.Load<OtherSettings>("Audio").Volume);
    }

    [Fact]
    public void Several_bad_fields_of_one_text_cost_one_warning_line_between_them()
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        // Four faults in one text: a wrong kind, an unknown name, a number for a bool, and an
        // asset that is no object. One line names all four, and the valid Title is still applied.
        catalog.ApplyOverrides("{\"Settings\": {\"Delay\": \"soon\", \"Missing\": 1, \"ShowWarnings\": 5000000000, \"Title\": \"Late\"}, \"Audio\": 3}");

        var line = Assert.Single(Warnings).Text;
        Assert.Contains("Delay", line);
        Assert.Contains("Missing", line);
        Assert.Contains("ShowWarnings", line);
        Assert.Contains("\"Audio\"", line);
        Assert.Equal("Late", settings.Title);
    }

    [Fact]
    public void An_asset_entry_that_is_not_an_object_is_skipped_with_a_warning()
    {
        var catalog = new SettingsCatalog(_log);
        catalog.ApplyOverrides("{\"Settings\": 5, \"Audio\": {\"Volume\": 0.5}}");

        Assert.Contains("\"Settings\"", Assert.Single(Warnings).Text);
        Assert.Equal(0.5f, catalog.Load<OtherSettings>("Audio").Volume);
    }

    [Fact]
    public void Overrides_for_assets_that_never_appear_are_reported_once_each()
    {
        var catalog = new SettingsCatalog(_log);
        // "Setings" and "Audoi" match no object that is ever made, and the empty one is reported
        // too. "Settings" is used by the Load below and so must not be.
        catalog.ApplyOverrides("{\"Setings\": {\"Delay\": 1}, \"Settings\": {\"Delay\": 2}, \"Audoi\": {}}");
        catalog.Load<GameSettings>("Settings");

        catalog.ReportUnusedOverrides();
        // The second call must add nothing, which keeps the count at two.
        catalog.ReportUnusedOverrides();

        Assert.Equal(2, Warnings.Count());
        Assert.Contains(Warnings, l => l.Text.Contains("\"Setings\""));
        Assert.Contains(Warnings, l => l.Text.Contains("\"Audoi\""));
    }

    [Fact]
    public void Loading_a_name_registered_with_another_type_reports_it_and_gives_defaults()
    {
        var catalog = new SettingsCatalog(_log);
        var settings = new GameSettings();
        catalog.Register("Settings", settings);

        // The caller gets a usable object with starting values instead of null or an exception.
        // The registered one keeps its place under the name, and the line is an error, not a
        // warning.
        var other = catalog.Load<OtherSettings>("Settings");

        Assert.Equal(1f, other.Volume);
        Assert.Same(settings, catalog.Load<GameSettings>("Settings"));
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Lines).Level);
    }

    [Fact]
    public void An_overrides_file_is_read_a_damaged_one_gives_what_it_can_and_a_missing_one_is_ignored()
    {
        using var folder = new TemporaryFolder();
        string good = folder.File("settings.json");
        string bad = folder.File("broken.json");
        File.WriteAllText(good, "{ \"Settings\": { \"Delay\": 15 } }");
        // The space after 99 shows that the number is complete, so it is used. A text that ends
        // right after the digit, as in the damaged cases above, gives nothing.
        File.WriteAllText(bad, "{ \"Settings\": { \"Delay\": 99 ");
        var catalog = new SettingsCatalog(_log);
        var settings = catalog.Load<GameSettings>("Settings");

        Assert.True(catalog.LoadOverridesFile(good));
        Assert.False(catalog.LoadOverridesFile(bad));
        Assert.False(catalog.LoadOverridesFile(folder.File("absent.json")));

        // The files were applied in the order they were loaded, so the damaged one's 99 replaced
        // the 15.
        Assert.Equal(99, settings.Delay);
        // Unlike the store's prefs.json, a damaged overrides file is left where it is, unchanged.
        Assert.Equal("{ \"Settings\": { \"Delay\": 99 ", File.ReadAllText(bad));
        Assert.Equal(2, Warnings.Count());
        Assert.Contains(Warnings, l => l.Text.Contains("broken.json"));
        Assert.Contains(Warnings, l => l.Text.Contains("absent.json"));
    }

    [Fact]
    public void Of_an_overrides_file_past_the_size_limit_only_the_start_is_read()
    {
        using var folder = new TemporaryFolder();
        string path = folder.File("settings.json");
        // Three times the limit, filled so that the whole is one valid object with a very long
        // "Pad". The false result can then come only from reading just the start.
        var bytes = new byte[SettingsCatalog.LargestFileBytes * 3];
        Array.Fill(bytes, (byte)'x');
        System.Text.Encoding.UTF8.GetBytes("{ \"Settings\": { \"Delay\": 15 }, \"Pad\": \"").CopyTo(bytes, 0);
        // These three characters close the string and the object at the very end of the file.
        System.Text.Encoding.UTF8.GetBytes("\" }").CopyTo(bytes, bytes.Length - 3);
        File.WriteAllBytes(path, bytes);
        var catalog = new SettingsCatalog(_log);
        var settings = catalog.Load<GameSettings>("Settings");

        Assert.False(catalog.LoadOverridesFile(path));

        Assert.Equal(15, settings.Delay);
        Assert.Contains("only its start was read", Assert.Single(Warnings).Text);
    }

    [Fact]
    public void An_overrides_file_that_is_a_fifo_is_ignored_with_one_line_instead_of_waiting_for_a_writer()
    {
        using var folder = new TemporaryFolder();
        string path = folder.File("settings.json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        var catalog = new SettingsCatalog(_log);
        // Stays null until the call returns, so a result can be told from no result.
        bool? read = null;

        // Opening a FIFO to read waits until something opens it to write. On a thread of its own,
        // such a wait becomes a failed test and not a run that hangs.
        var reader = new Thread(() => read = catalog.LoadOverridesFile(path));
        reader.Start();
        bool done = reader.Join(TimeSpan.FromSeconds(60));
        // Opening the FIFO to write lets a stuck reader go on. Otherwise its foreground thread
        // would keep the test process alive after the failure.
        if (!done) File.WriteAllText(path, "{}");
        Assert.True(done, "the FIFO held the reader");

        Assert.False(read);
        Assert.Contains("not a regular file", Assert.Single(Warnings).Text);
    }
}
