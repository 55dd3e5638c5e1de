using Engine.Diagnostics;
using Engine.Persistence;
using Velmora;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// A data folder the game cannot write: the player is told on screen and in the log, the game plays
/// on, and the progress the folder holds is left as it was. A folder made read-only stops writes
/// only for a user other than root; as root the folder is put behind a file instead, which no
/// user can write through, and the test says which it used.
/// </summary>
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly string _base = Path.Combine(Path.GetTempPath(), "burger-unwritable-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;
    private string? _lockedFolder;

    public UnwritableFolderTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_base);
    }

    public void Dispose()
    {
        if (_lockedFolder != null && !OperatingSystem.IsWindows()) File.SetUnixFileMode(_lockedFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_base, recursive: true);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_on_screen_and_in_the_log_and_the_game_plays_on()
    {
        string saved = "{\"data_key\": " + System.Text.Json.JsonSerializer.Serialize(Json.Serialize(new PlayerData { GameStartPriceGiven = true, ResourcesCounts = [777] })) + "}";
        string dataDir = UnwritableFolder(saved, out bool holdsProgress);
        string? shown = null;

        var start = GameStart.Run(dataDir, host =>
        {
            ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 5);
            for (int i = 0; i < 90; i++) host.Step(1f / 60f);
            shown = host.Current!.FindComponents<SaveTroubleNotice>().Single()._toast!.Message;
            // Several more seconds of play with every write failing.
            for (int i = 0; i < 600; i++) host.Step(1f / 60f);
        });

        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, shown);
        var storeLines = start.Complaints.Where(l => l.Text.StartsWith("Store:", StringComparison.Ordinal)).ToList();
        Assert.Equal(LogLevel.Error, Assert.Single(storeLines).Level);
        Assert.Contains(dataDir, storeLines[0].Text);
        Assert.All(start.Complaints, l => Assert.True(l.Text.StartsWith("Store:", StringComparison.Ordinal) || l.Text.StartsWith("Analytics:", StringComparison.Ordinal), l.Text));
        if (holdsProgress)
        {
            Assert.Equal(782, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
            Assert.Equal(saved, File.ReadAllText(Path.Combine(dataDir, FileStoreBackend.FileName)));
        }
    }

    /// <summary>A read-only folder holding <paramref name="prefs"/>, or, where read-only stops nobody, a folder behind a file.</summary>
    private string UnwritableFolder(string prefs, out bool holdsProgress)
    {
        string folder = Path.Combine(_base, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, FileStoreBackend.FileName), prefs);
        if (!OperatingSystem.IsWindows() && TryMakeReadOnly(folder))
        {
            _output.WriteLine("The data folder was made read-only (mode 0500).");
            holdsProgress = true;
            return folder;
        }
        _output.WriteLine("Running as root, where a read-only folder can still be written: the data folder is put behind a file instead.");
        string blocker = Path.Combine(_base, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        holdsProgress = false;
        return Path.Combine(blocker, "data");
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool TryMakeReadOnly(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        _lockedFolder = folder;
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        File.Delete(probe);
        return false;
    }
}
