/*
 * Checks how a settings catalog reads a settings file and writes changed objects back to it. Each
 * test puts a file, a fifo, a link or nothing at one path in a temporary folder, loads a settings
 * object, changes it in place and calls Save with only the section name. A second catalog built on
 * the same path then stands for the next start of the game. The log is shared by the catalogs of
 * one test, so warning counts add up over its runs.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

/// <summary>
/// The settings the player changes in the game are written back into the settings file: beside
/// everything else it held, read again at the next start, and never at the cost of what a damaged
/// or odd file held.
/// </summary>
public sealed class SettingsSaveTests : IDisposable
{
    /// <summary>
    /// One value is a field and the other a property, so both forms must survive loading and
    /// saving. The defaults, 100 and "60", differ from the values the tests write, so a value that
    /// was lost shows up.
    /// </summary>
    private sealed class Choices
    {
        public int Music = 100;
        public string Cap { get; set; } = "60";
    }

    private readonly TemporaryFolder _folder = new();
    private readonly Log _log = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so folder
    /// and log start empty each time.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    private string SettingsFile => _folder.File("settings.json");

    private IEnumerable<LogLine> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning);

    // A run of the game: the file read at start (or named when there is none), the asset made.
    private (SettingsCatalog Catalog, Choices Choices) Start()
    {
        // A new catalog holds nothing from the run before, so what it returns after a save can
        // only have come from the file.
        var catalog = new SettingsCatalog(_log);
        if (File.Exists(SettingsFile)) catalog.LoadOverridesFile(SettingsFile);
        else catalog.KeepIn(SettingsFile);
        return (catalog, catalog.Load<Choices>("Choices"));
    }

    [Fact]
    public void A_choice_is_written_beside_what_the_file_held_and_read_at_the_next_start()
    {
        File.WriteAllText(SettingsFile, """{ "Other": { "Flag": true }, "Unknown": { "Kept": [1, 2] }, "Choices": { "Music": 40 } }""");
        var (catalog, choices) = Start();
        Assert.Equal(40, choices.Music);

        choices.Cap = "vsync";
        // Save gets no object, only the name: the catalog has to write the very instance that Load
        // handed out, which is why changing it in place is enough.
        Assert.True(catalog.Save("Choices"));

        var (_, next) = Start();
        Assert.Equal(40, next.Music);
        Assert.Equal("vsync", next.Cap);
        using var written = JsonDocument.Parse(File.ReadAllText(SettingsFile));
        Assert.True(written.RootElement.GetProperty("Other").GetProperty("Flag").GetBoolean());
        Assert.Equal(2, written.RootElement.GetProperty("Unknown").GetProperty("Kept").GetArrayLength());
        // The settings file must be alone in the folder, so a save may leave no temporary or
        // backup file behind.
        Assert.Equal(["settings.json"], _folder.FileNames());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Without_a_file_the_first_choice_makes_one()
    {
        var (catalog, choices) = Start();
        choices.Music = 55;
        Assert.True(catalog.Save("Choices"));
        Assert.Equal(55, Start().Choices.Music);
    }

    [Fact]
    public void A_damaged_file_is_used_as_far_as_it_reads_then_set_aside_whole_when_a_choice_is_written()
    {
        // The text stops after 30 with two braces still open, so it is not valid JSON, yet the
        // value 30 can be read.
        const string damaged = """{ "Other": { "Flag": true }, "Choices": { "Music": 30 """;
        File.WriteAllText(SettingsFile, damaged);
        var (catalog, choices) = Start();
        Assert.Equal(30, choices.Music);
        Assert.Single(Warnings);
        // Reading alone must leave the damaged text as it was; it is moved aside only once
        // something is saved.
        Assert.Equal(damaged, File.ReadAllText(SettingsFile));

        choices.Cap = "120";
        Assert.True(catalog.Save("Choices"));

        var aside = Assert.Single(_folder.FileNames(), n => n.StartsWith("settings.damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(_folder.File(aside)));
        var (_, next) = Start();
        // 30 was rescued from the damaged text and "120" is the new choice, so the fresh file
        // joins both. The second start adds no warning: the two counted below are one from the
        // first load and one from the save.
        Assert.Equal((30, "120"), (next.Music, next.Cap));
        Assert.Equal(2, Warnings.Count());
        // Written afresh, it is whole: the next choice replaces it in place.
        Assert.True(catalog.Save("Choices"));
        Assert.Equal(2, _folder.FileNames().Length);
    }

    [Fact]
    public void A_fifo_in_the_files_place_is_never_written_and_says_so_once()
    {
        // Waiting for mkfifo to end ensures the fifo is in place before the catalog looks at the
        // path. The command must exist on the machine, or Process.Start throws.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [SettingsFile])) mkfifo.WaitForExit();
        var catalog = new SettingsCatalog(_log);
        catalog.LoadOverridesFile(SettingsFile);
        var choices = catalog.Load<Choices>("Choices");
        choices.Music = 10;

        Assert.False(catalog.Save("Choices"));
        Assert.False(catalog.Save("Choices"));
        Assert.Equal(FileKind.Special, FileKinds.Of(SettingsFile, followLinks: false));
        // One load and two refused saves give two warnings in all, so a repeated refusal does not
        // warn again.
        Assert.Equal(2, Warnings.Count());
        Assert.Equal(10, catalog.Load<Choices>("Choices").Music);
    }

    [Fact]
    public void A_link_in_the_files_place_is_read_through_but_neither_replaced_nor_written_through()
    {
        string target = SettingsFile + ".target";
        File.WriteAllText(target, "{\"Choices\": {\"Music\": 40}}");
        File.CreateSymbolicLink(SettingsFile, target);
        var catalog = new SettingsCatalog(_log);
        catalog.LoadOverridesFile(SettingsFile);
        var choices = catalog.Load<Choices>("Choices");
        Assert.Equal(40, choices.Music);
        choices.Music = 10;

        Assert.False(catalog.Save("Choices"));
        Assert.Equal(FileKind.SymbolicLink, FileKinds.Of(SettingsFile, followLinks: false));
        Assert.Equal("{\"Choices\": {\"Music\": 40}}", File.ReadAllText(target));
        Assert.Single(Warnings);
        // A refused save leaves the change in memory: loading again gives 10, while the link's
        // target still says 40.
        Assert.Equal(10, catalog.Load<Choices>("Choices").Music);
    }
}
