/*
 * Runs a table of damaged files through real starts of the game and compares what is left on disk
 * with what each entry predicts. The main theory picks an entry by name, writes it into a
 * temporary folder, calls GameStart.Run twice and hands the results to AssertProgress,
 * AssertKeptAside and AssertSettingUsed. Further tests cover paths that are not regular files,
 * repeated damage and a clean start. Progress is read back from the folder through a fresh store,
 * so those checks have to follow the run they judge. PrefsText, RecordOfLength and Padded build
 * contents around one shared record, whose numbers the assertions repeat.
 */
using System.Text;
using Desktop.Hosting;
using Engine.Persistence;
using Quorvane_Components.Scripts.Components;
using Velmora;

namespace Desktop.Tests;

/// <summary>
/// Every file the game reads at start, damaged every way a disk or a hand can damage it: the game
/// starts, keeps the bad file (moved aside, or left where it is when the game never writes it),
/// says so in one log line, and keeps everything it could read.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private const string Prefs = FileStoreBackend.FileName;
    private const string Settings = HostServices.SettingsFileName;
    private const string Remote = RemoteConfig.FileName;
    /// <summary>
    /// Stored beside the record, not inside it, so a case can lose one and keep the other;
    /// PrefsText gives it the value 40.
    /// </summary>
    private const string DoorKey = "MainDoorPaid";
    private const int FiftyMegabytes = 50 * 1024 * 1024;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each one its own
    /// folder and no damage leaks into the next case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "burger-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The progress every case starts from: money, two upgrade levels, money paid into the door.</summary>
    private static readonly string _record = Json.Serialize(new PlayerData
    {
        GameStartPriceGiven = true,
        ResourcesCounts = [777],
        TutorialNumber = 4,
        UnlockableItemsData = [new UnlockableItemData { Id = 0 }],
        UpgradableItemsData = [new UpgradableItemData { Id = 100, UpgradeLevel = 2 }, new UpgradableItemData { Id = 101, UpgradeLevel = 1 }],
    });

    /// <summary>
    /// What AssertProgress expects to find after the start. Everything means the record and the
    /// door's 40; RecordOnly means the record, with the door left unchecked; DoorOnly means a new
    /// game's record (level 0, tutorial 0) with the door still at 40; Nothing means a new game's
    /// record and no check of the door. Money is compared separately, through Case.Money, so a case
    /// that loses the record must also set that to 0.
    /// </summary>
    private enum Kept { Everything, RecordOnly, DoorOnly, Nothing }

    /// <summary>
    /// Where AssertKeptAside looks for the damaged content. PrefsMoved wants exactly one
    /// prefs.damaged-*.json holding the same bytes; RecordKey wants the store to hold the
    /// damaged-record key; LeftInPlace wants the file unchanged at its own path. All values but
    /// PrefsMoved also require that no prefs file was moved, and that is the whole check for None.
    /// </summary>
    private enum Aside { PrefsMoved, RecordKey, LeftInPlace, None }

    /// <summary>One hostile file; <paramref name="Lines"/> is how many log lines it is worth (one per thing that was set aside).</summary>
    private sealed record Case(string File, byte[] Content, Kept Kept, Aside Aside, bool SettingUsed = false, int Money = 777, int Lines = 1);

    /// <summary>
    /// The values are functions so that a 50 MB array is built only for the case that runs. A slice
    /// such as PrefsText(_record)[..^1] drops the closing brace, so that damage can be appended
    /// inside the object. For example, data_key/truncated cuts the record before entry 101 and ends
    /// in a half-written entry: entry 100 with level 2 is still whole, so Kept.Everything is
    /// expected. Money out of range is expected at the nearest limit: 5000000000 gives 2147483647
    /// and -777 gives 0.
    /// </summary>
    private static readonly Dictionary<string, Func<Case>> _cases = new()
    {
        ["prefs.json/truncated"] = () => new(Prefs, Bytes(PrefsText(_record)[..^1] + ", \"ObjectPositionX\": 1."), Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/empty"] = () => new(Prefs, [], Kept.Nothing, Aside.PrefsMoved, Money: 0),
        ["prefs.json/not JSON"] = () => new(Prefs, Bytes("these are not the prefs"), Kept.Nothing, Aside.PrefsMoved, Money: 0),
        ["prefs.json/wrong shape"] = () => new(Prefs, Bytes("[" + Quoted(_record) + "]"), Kept.Nothing, Aside.PrefsMoved, Money: 0),
        ["prefs.json/wrong types"] = () => new(Prefs, Bytes(PrefsText(_record, ", \"TrailActive\": true, \"StarTrail\": [1], \"PackageCounter\": {\"on\": 1}")), Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/beyond 32 bits"] = () => new(Prefs, Bytes(PrefsText(_record, ", \"TrailActive\": 99999999999")), Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/negative money"] = () => new(Prefs, Bytes(PrefsText(_record).Replace("\": 40", "\": -40", StringComparison.Ordinal)), Kept.RecordOnly, Aside.None),
        ["prefs.json/50 MB"] = () => new(Prefs, Padded(PrefsText(_record)[..^1] + ", \"Pad\": \"", "\"}"), Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/not text"] = () => new(Prefs, [.. Bytes(PrefsText(_record)[..^1] + ", \"Name\": \""), 0xC3, 0x28, 0xFF, .. Bytes("\"}")], Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/UTF-16"] = () => new(Prefs, [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(PrefsText(_record))], Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/UTF-16 with no mark"] = () => new(Prefs, Encoding.BigEndianUnicode.GetBytes(PrefsText(_record)), Kept.Everything, Aside.PrefsMoved),
        ["prefs.json/bare NaN"] = () => new(Prefs, Bytes("{\"ObjectPositionX\": NaN, " + PrefsText(_record)[1..]), Kept.Everything, Aside.PrefsMoved),
        // The store's own copy of the record stood twice, the second empty: the real one must win.
        ["prefs.json/second empty record"] = () => new(Prefs, Bytes(PrefsText(_record, ", \"data_key\": \"\"")), Kept.Everything, Aside.PrefsMoved, Lines: 2),

        ["data_key/truncated"] = () => new(Prefs, Bytes(PrefsText(_record[.._record.IndexOf("{\"Id\":101", StringComparison.Ordinal)] + "{\"Id\":1")), Kept.Everything, Aside.RecordKey),
        ["data_key/empty"] = () => new(Prefs, Bytes(PrefsText("")), Kept.DoorOnly, Aside.RecordKey, Money: 0),
        ["data_key/not JSON"] = () => new(Prefs, Bytes(PrefsText("progress!")), Kept.DoorOnly, Aside.RecordKey, Money: 0),
        ["data_key/wrong shape"] = () => new(Prefs, Bytes(PrefsText("[777, 2, 1]")), Kept.DoorOnly, Aside.RecordKey, Money: 0),
        ["data_key/wrong types"] = () => new(Prefs, Bytes(PrefsText(_record.Replace("\"Sounds\":true", "\"Sounds\":\"loud\"", StringComparison.Ordinal))), Kept.Everything, Aside.RecordKey),
        ["data_key/beyond 32 bits"] = () => new(Prefs, Bytes(PrefsText(_record.Replace("[777]", "[5000000000]", StringComparison.Ordinal))), Kept.Everything, Aside.RecordKey, Money: int.MaxValue),
        ["data_key/negative money"] = () => new(Prefs, Bytes(PrefsText(_record.Replace("[777]", "[-777]", StringComparison.Ordinal))), Kept.Everything, Aside.RecordKey, Money: 0),
        // Too long for the store: the front of the record, which holds all the progress, is read.
        ["data_key/50 MB"] = () => new(Prefs, Padded("{\"" + DoorKey + "\": 40, \"data_key\": \"" + _record[..^1].Replace("\"", "\\\"", StringComparison.Ordinal) + ",\\\"Pad\\\":\\\"", "\\\"}\"}"), Kept.Everything, Aside.PrefsMoved, Lines: 2),
        ["data_key/one character too long"] = () => new(Prefs, Bytes(PrefsText(RecordOfLength(KeyValueStore.LongestText + 1))), Kept.Everything, Aside.PrefsMoved, Lines: 2),
        ["data_key/bare NaN"] = () => new(Prefs, Bytes(PrefsText(_record.Replace("\"trailIndex\":0", "\"trailIndex\":NaN", StringComparison.Ordinal))), Kept.Everything, Aside.RecordKey),
        ["data_key/not text"] = () => new(Prefs, Bytes(PrefsText(_record[..^1] + ",\u0000\u0001\ufffd}")), Kept.Everything, Aside.RecordKey),

        ["settings.json/truncated"] = () => new(Settings, Bytes("{\"Adverts\": {\"RewardedSeconds\": 7}, \"Settings\": {\"ShowWarn"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["settings.json/empty"] = () => new(Settings, [], Kept.Everything, Aside.LeftInPlace),
        ["settings.json/not JSON"] = () => new(Settings, Bytes("RewardedSeconds = 7"), Kept.Everything, Aside.LeftInPlace),
        ["settings.json/wrong shape"] = () => new(Settings, Bytes("[{\"Adverts\": {\"RewardedSeconds\": 7}}]"), Kept.Everything, Aside.LeftInPlace),
        ["settings.json/wrong types"] = () => new(Settings, Bytes("{\"Adverts\": {\"RewardedSeconds\": 7, \"Online\": \"yes\"}}"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["settings.json/beyond 32 bits"] = () => new(Settings, Bytes("{\"Adverts\": {\"RewardedSeconds\": 7, \"NextAppOpenDelay\": 99999999999}}"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["settings.json/50 MB"] = () => new(Settings, Padded("{\"Adverts\": {\"RewardedSeconds\": 7}, \"Pad\": \"", ""), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["settings.json/not text"] = () => new(Settings, [.. Bytes("{\"Adverts\": {\"RewardedSeconds\": 7, \"BannerID\": \""), 0xC3, 0x28, .. Bytes("\"}}")], Kept.Everything, Aside.LeftInPlace, SettingUsed: true),

        ["remote-config.json/truncated"] = () => new(Remote, Bytes("{\"RemoteSettings\": {\"NextInterstitialDelay\": 15}, \"AdmobSettings\": {\"Ban"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["remote-config.json/empty"] = () => new(Remote, [], Kept.Everything, Aside.LeftInPlace),
        ["remote-config.json/not JSON"] = () => new(Remote, Bytes("NextInterstitialDelay=15"), Kept.Everything, Aside.LeftInPlace),
        ["remote-config.json/wrong shape"] = () => new(Remote, Bytes("[{\"RemoteSettings\": {\"NextInterstitialDelay\": 15}}]"), Kept.Everything, Aside.LeftInPlace),
        ["remote-config.json/wrong types"] = () => new(Remote, Bytes("{\"RemoteSettings\": {\"NextInterstitialDelay\": 15, \"InGameInterstitialDelay\": \"soon\"}}"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        ["remote-config.json/beyond 32 bits"] = () => new(Remote, Bytes("{\"RemoteSettings\": {\"NextInterstitialDelay\": 15, \"InGameInterstitialDelay\": 99999999999}}"), Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
        // Far past the size a configuration can have: refused unread, as a download would be.
        ["remote-config.json/50 MB"] = () => new(Remote, Padded("{\"RemoteSettings\": {\"NextInterstitialDelay\": 15}, \"Pad\": \"", "\"}"), Kept.Everything, Aside.LeftInPlace),
        ["remote-config.json/not text"] = () => new(Remote, [.. Bytes("{\"RemoteSettings\": {\"NextInterstitialDelay\": 15}, \"Note\": \""), 0xC3, 0x28, .. Bytes("\"}")], Kept.Everything, Aside.LeftInPlace, SettingUsed: true),
    };

    /// <summary>
    /// Just the names go to xUnit, as strings it can list and show one by one; the contents stay
    /// unbuilt until the test looks its name up.
    /// </summary>
    public static TheoryData<string> Cases() => [.. _cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_keeps_the_bad_file_says_so_once_and_keeps_what_it_could_read(string name)
    {
        var c = _cases[name]();
        // A case about another file still needs healthy progress on disk, or AssertProgress would
        // have nothing to find.
        if (c.File != Prefs) File.WriteAllText(Path.Combine(_dir, Prefs), PrefsText(_record));
        string path = Path.Combine(_dir, c.File);
        File.WriteAllBytes(path, c.Content);

        var first = GameStart.Run(_dir);

        // The count must match exactly, so a warning too many fails as surely as a missing one;
        // the message lists the texts because a bare count would not show which line was
        // unexpected.
        Assert.True(first.Complaints.Count == c.Lines, $"{name}: {first.Complaints.Count} complaints, not {c.Lines}: {string.Join(" | ", first.Complaints.Select(l => l.Text))}");
        Assert.All(first.Complaints, l => Assert.DoesNotContain('\n', l.Text));
        AssertProgress(name, c);
        AssertKeptAside(name, c, path);
        if (c.File != Prefs) AssertSettingUsed(name, c, first);

        // The next start finds the files the game rewrote whole; the ones it only reads still say so.
        var second = GameStart.Run(_dir);
        Assert.Equal(c.Aside == Aside.LeftInPlace ? 1 : 0, second.Complaints.Count);
        // The first start may have saved over the prefs file, so a value lost in that rewriting
        // would show only when it is read and saved once more.
        AssertProgress(name + " (again)", c);
    }

    [Theory]
    [InlineData(Prefs, "fifo")]
    [InlineData(Prefs, "folder")]
    [InlineData(Settings, "fifo")]
    [InlineData(Settings, "folder")]
    [InlineData(Remote, "fifo")]
    [InlineData(Remote, "folder")]
    public void Something_that_is_not_a_file_in_place_of_one_is_skipped_with_one_line(string file, string kind)
    {
        if (file != Prefs) File.WriteAllText(Path.Combine(_dir, Prefs), PrefsText(_record));
        string path = Path.Combine(_dir, file);
        if (kind == "folder") Directory.CreateDirectory(path);
        else MakeFifo(path);

        // Reading a FIFO waits for a writer: should the game try, a writer lets it go and the test fails.
        GameStart? start = null;
        Exception? failure = null;
        // The start runs on its own thread so that a read that blocks can be timed out. An
        // exception that escaped this thread would end the whole test process, so it is caught and
        // rethrown on the test's thread below.
        var game = new Thread(() =>
        {
            try
            {
                start = GameStart.Run(_dir);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        game.Start();
        bool started = game.Join(TimeSpan.FromSeconds(120));
        // Opening the FIFO for writing releases the blocked read. Without it the stuck foreground
        // thread would keep the test process alive after the assertion below has failed.
        if (!started && kind == "fifo") File.WriteAllText(path, "{}");
        Assert.True(started, $"{file} as a {kind} held the start-up");
        if (failure != null) throw new InvalidOperationException($"{file} as a {kind}: the start failed", failure);

        var line = Assert.Single(start!.Complaints);
        Assert.Contains("not a regular file", line.Text);
        if (file == Prefs)
        {
            // Nothing that is not a file holds progress: it is moved aside, and a new game starts.
            Assert.Single(Directory.GetFileSystemEntries(_dir, "prefs.damaged-*.json"));
            // Money of 0 instead of 777 shows that a new record was written to a regular prefs
            // file in place of the moved entry.
            Assert.Equal(0, GameStart.SavedRecord(_dir, out _).ResourcesCounts![0]);
        }
        else
        {
            // File.Exists answers true for a FIFO and false for a folder, hence the two different
            // checks.
            Assert.True(kind == "folder" ? Directory.Exists(path) : File.Exists(path), $"{file} was not left where it was");
            // AssertProgress reads only Kept and Money from the case, so the empty content does
            // not matter and Money keeps its default of 777.
            AssertProgress(file, new Case(file, [], Kept.Everything, Aside.LeftInPlace));
        }
    }

    /// <summary>
    /// Runs the system's mkfifo command, so the FIFO cases need a platform that has it. A non-zero
    /// exit code fails here, before the game could start over a path that was never made.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void A_second_damaged_prefs_file_is_kept_beside_the_first_one()
    {
        string path = Path.Combine(_dir, Prefs);
        File.WriteAllText(path, "first damage {");
        GameStart.Run(_dir);
        File.WriteAllText(path, "second damage {");
        GameStart.Run(_dir);

        // The second run must choose another name for its copy, or the first would be overwritten
        // and one text would be missing. The texts are sorted because a directory listing promises
        // no order.
        var aside = Directory.GetFiles(_dir, "prefs.damaged-*.json").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first damage {", "second damage {"], aside);
    }

    /// <summary>
    /// The control for the damage cases: the same PrefsText without damage gives no complaint, so
    /// the lines counted there come from the damage and not from the fixture.
    /// </summary>
    [Fact]
    public void A_clean_start_of_the_same_progress_says_nothing()
    {
        File.WriteAllText(Path.Combine(_dir, Prefs), PrefsText(_record));

        var start = GameStart.Run(_dir);

        Assert.Empty(start.Complaints);
        AssertProgress("clean", new Case(Prefs, [], Kept.Everything, Aside.None));
    }

    /// <summary>
    /// Compares the saved record and the door's value with what the case predicts. The name is
    /// paired with most values so that a failure shows which case broke.
    /// </summary>
    private void AssertProgress(string name, Case c)
    {
        var record = GameStart.SavedRecord(_dir, out var store);
        Assert.Equal((name, c.Money), (name, record.ResourcesCounts![0]));
        bool recordKept = c.Kept is Kept.Everything or Kept.RecordOnly;
        // A missing entry gives -1, which matches neither 2 nor 0: even a new game's record must
        // list item 100.
        int level = record.UpgradableItemsData.FirstOrDefault(e => e.Id == 100)?.UpgradeLevel ?? -1;
        Assert.Equal((name, recordKept ? 2 : 0), (name, level));
        Assert.Equal(recordKept ? 4 : 0, record.TutorialNumber);
        if (c.Kept is Kept.Everything or Kept.DoorOnly) Assert.Equal((name, 40), (name, store.GetInt(DoorKey)));
    }

    private void AssertKeptAside(string name, Case c, string path)
    {
        var moved = Directory.GetFiles(_dir, "prefs.damaged-*.json");
        // Assert.Single fails on no copy as well as on two, and the byte comparison proves that
        // the file was moved aside as it was, not rewritten.
        if (c.Aside == Aside.PrefsMoved) Assert.Equal(c.Content, File.ReadAllBytes(Assert.Single(moved)));
        else Assert.Equal((name, ""), (name, string.Join(", ", moved)));
        GameStart.SavedRecord(_dir, out var store);
        if (c.Aside == Aside.RecordKey) Assert.True(store.HasKey(SaveSystem.DamagedKeyPrefix), $"{name}: the record was not kept aside");
        if (c.Aside == Aside.LeftInPlace) Assert.Equal(c.Content, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Reads one number back through the running game's own settings: 7 from settings.json or 15
    /// from the remote configuration if the case says it could be used, otherwise the default of a
    /// new settings object. The check can tell the two apart only while those defaults differ from
    /// 7 and 15.
    /// </summary>
    private static void AssertSettingUsed(string name, Case c, GameStart start)
    {
        var settings = start.Host.Current!.Platform.Settings;
        if (c.File == Settings)
        {
            float seconds = settings.Load<AdvertSettings>(AdvertSettings.AssetName).RewardedSeconds;
            Assert.Equal((name, c.SettingUsed ? 7f : new AdvertSettings().RewardedSeconds), (name, seconds));
        }
        else
        {
            int delay = settings.Load<AdsRemoteSettings>(AdsRemoteSettings.AssetName).NextInterstitialDelay;
            Assert.Equal((name, c.SettingUsed ? 15 : new AdsRemoteSettings().NextInterstitialDelay), (name, delay));
        }
    }

    /// <summary>
    /// The record is a JSON text stored as a string inside another JSON object, so there are two
    /// layers to damage separately. An empty object as the record gives {"data_key": "{}",
    /// "MainDoorPaid": 40}. A non-empty extra must begin with a comma, as it follows the 40
    /// directly.
    /// </summary>
    private static string PrefsText(string record, string extra = "") =>
        "{\"data_key\": " + Quoted(record) + ", \"" + DoorKey + "\": 40" + extra + "}";

    private static string Quoted(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    /// <summary>The record with a padding member at its end, <paramref name="length"/> characters in all.</summary>
    private static string RecordOfLength(int length)
    {
        string head = _record[..^1] + ",\"Pad\":\"";
        // The 2 stands for the closing quote and brace. With a head of 300 characters and a length
        // of 1000, 698 padding characters are added. A length below the head plus 2 would make the
        // count negative and throw.
        return head + new string('x', length - head.Length - 2) + "\"}";
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The head, 'x' up to fifty megabytes, then the tail.</summary>
    private static byte[] Padded(string head, string tail)
    {
        var bytes = new byte[FiftyMegabytes];
        Array.Fill(bytes, (byte)'x');
        Bytes(head).CopyTo(bytes, 0);
        // The tail goes over the last bytes, so the total stays at 52,428,800 whatever the head
        // and tail are. An empty tail leaves the padding running to the end, which is how the
        // settings.json case gets a string that is never closed.
        Bytes(tail).CopyTo(bytes, bytes.Length - Bytes(tail).Length);
        return bytes;
    }
}
