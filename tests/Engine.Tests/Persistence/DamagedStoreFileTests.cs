/*
 * Checks what a KeyValueStore over a FileStoreBackend makes of a prefs.json that is cut, garbled,
 * in another encoding, oversized or impossible to open. Most cases write chosen bytes to
 * PrefsPath, open a store, then compare the surviving keys through AssertKept and the log and
 * moved file through AssertOneLineAndFileAside. The file has to be written before the store is
 * opened. xUnit builds a new instance for each case, so the temporary folder and the log start
 * empty every time, and the counts of log lines rely on that.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

/// <summary>A prefs.json damaged part way: whatever can still be read is kept, the file itself is moved aside whole.</summary>
public sealed class DamagedStoreFileTests : IDisposable
{
    /// <summary>
    /// Disposed after each case, which lets the tests search for a single "prefs.damaged-*.json"
    /// without meeting one from another case.
    /// </summary>
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Shared by the backend and the store, so a check for a single line covers what both of them
    /// report.
    /// </summary>
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File(FileStoreBackend.FileName);

    /// <summary>
    /// Builds a new backend and store over the same file and log. A second call in one test
    /// therefore plays the part of the next run, and anything it logs adds to the same count.
    /// </summary>
    private KeyValueStore OpenStore() => new(new FileStoreBackend(_folder.Path, _log), _log);

    /// <summary>
    /// A JSON member whose text is itself JSON, hence the double escaping: once read, the value is
    /// {"ResourcesCounts":[120]}, which AssertKept compares in full. It must stay a const because
    /// attribute arguments accept only constant expressions.
    /// </summary>
    private const string Record = "\"data_key\": \"{\\\"ResourcesCounts\\\":[120]}\"";

    // Each file holds "coins" 5 and the save record before or around its fault; "kept" lists what must survive.
    [Theory]
    [InlineData("cut in a string", "{\"coins\": 5, " + Record + ", \"name\": \"Ad", "coins=5|data_key")]
    [InlineData("cut in a number", "{\"coins\": 5, " + Record + ", \"gems\": 12", "coins=5|data_key")]
    [InlineData("cut after a comma", "{\"coins\": 5, " + Record + ",", "coins=5|data_key")]
    [InlineData("text after the object", "{\"coins\": 5, " + Record + "} and then some", "coins=5|data_key")]
    [InlineData("values of other kinds", "{\"flag\": true, \"coins\": 5, \"nested\": {\"a\": 1}, " + Record + ", \"list\": [1], \"none\": null}", "coins=5|data_key")]
    [InlineData("numbers beyond 32 bits", "{\"huge\": 3000000000, \"coins\": 5, \"tiny\": -2147483649, " + Record + ", \"overflow\": 1e999}", "coins=5|data_key")]
    [InlineData("a broken escape", "{\"coins\": 5, \"broken\": \"\\ud800\", " + Record + "}", "coins=5|data_key")]
    [InlineData("a comment", "{\"coins\": 5, " + Record + ", // note\n \"gems\": 2}", "coins=5|data_key")]
    [InlineData("a duplicate key", "{\"coins\": 1, " + Record + ", \"coins\": 5} x", "coins=5|data_key")]
    [InlineData("a key twice in a whole object", "{\"coins\": 1, " + Record + ", \"coins\": 5}", "coins=5|data_key")]
    [InlineData("a bare NaN", "{\"coins\": 5, \"x\": NaN, " + Record + "}", "coins=5|data_key")]
    [InlineData("a bare -Infinity", "{\"x\": -Infinity, \"coins\": 5, " + Record + ", \"y\": 2}", "coins=5|y|data_key")]
    [InlineData("a bare NaN in a file cut short", "{\"coins\": 5, \"x\": NaN, " + Record + ", \"name\": \"Ad", "coins=5|data_key")]
    public void What_a_damaged_file_still_holds_is_kept_and_the_file_moved_aside_whole(string fault, string content, string kept)
    {
        // The exact bytes are held on to, since the file moved aside is compared with them byte
        // for byte.
        byte[] bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = OpenStore();

        AssertKept(store, kept, fault);
        AssertOneLineAndFileAside(bytes);
    }

    [Theory]
    [InlineData("UTF-16 little-endian with a mark")]
    [InlineData("UTF-16 big-endian with a mark")]
    [InlineData("UTF-16 little-endian with no mark")]
    public void A_file_saved_as_utf16_is_read_whole_and_the_original_kept_aside(string encoding)
    {
        string text = "{\"coins\": 5, " + Record + "}";
        bool big = encoding.Contains("big");
        // The mark is put in front by hand because GetBytes does not write one: FE FF for
        // big-endian, FF FE for little-endian. With no mark, the reader has only the bytes
        // themselves to tell the encoding from.
        byte[] mark = encoding.Contains("no mark") ? [] : big ? [0xFE, 0xFF] : [0xFF, 0xFE];
        byte[] bytes = [.. mark, .. new UnicodeEncoding(big, byteOrderMark: false).GetBytes(text)];
        File.WriteAllBytes(PrefsPath, bytes);

        var store = OpenStore();

        AssertKept(store, "coins=5|data_key", encoding);
        // Checked before the flush below, while the folder holds the moved file and the log only
        // the line from loading.
        AssertOneLineAndFileAside(bytes);
        Assert.Contains("UTF-16", _log.Lines[0].Text);
        store.Flush();
        // The rewritten file is UTF-8 with its own layout, so spaces and line ends are stripped
        // before comparing. The order of the members still counts: coins first, then the record.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), File.ReadAllText(PrefsPath).Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_value_of_a_key_that_stands_twice_is_kept_for_its_owner_to_choose_from()
    {
        File.WriteAllText(PrefsPath, "{\"data_key\": \"the real record\", \"coins\": 5, \"data_key\": \"\"}");

        var store = OpenStore();

        // The last value wins for ordinary reads; the one it replaced is offered through
        // ReplacedAtLoad, and a key that stands once, like coins, has nothing there.
        Assert.Equal("", store.GetString("data_key"));
        Assert.Equal("the real record", Assert.Single(store.ReplacedAtLoad("data_key")).Text);
        Assert.Empty(store.ReplacedAtLoad("coins"));
        Assert.Contains("stands more than once", Assert.Single(_log.Lines).Text);
    }

    [Theory]
    [InlineData("no permission")]
    [InlineData("a read error")]
    public void A_file_that_cannot_be_opened_is_left_alone_and_never_written_over_in_that_run(string why)
    {
        const string saved = "{\"coins\": 900, " + Record + "}";
        File.WriteAllText(PrefsPath, saved);
        Exception failure = why == "no permission" ? new UnauthorizedAccessException("Access to the path is denied.") : new IOException("Input/output error");
        // The last constructor argument stands in for opening the file and throws, so both
        // failures can be produced without touching real permissions.
        var store = new KeyValueStore(new FileStoreBackend(_folder.Path, _log, FileStoreBackend.FileName, _ => throw failure), _log);

        Assert.Equal(StoreLoadOutcome.LeftUnread, store.LoadOutcome);
        Assert.Empty(store.Keys);
        // Two rounds of change and flush: neither may reach the disk, and the second may not add a
        // log line to the one from loading.
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        Assert.True(store.IsWriteFailing);
        Assert.Equal(saved, File.ReadAllText(PrefsPath));
        // The folder still holds just the one file, so nothing was moved aside and no temporary
        // file was left behind.
        Assert.Equal([FileStoreBackend.FileName], _folder.FileNames());
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("cannot be opened", line.Text);
        // The next run, which can open it, finds the progress whole.
        Assert.Equal(900, OpenStore().GetInt("coins"));
    }

    [Fact]
    public void Bytes_that_are_not_text_in_the_middle_keep_the_members_before_them()
    {
        // FF and FE never occur in valid UTF-8. The "gems" member after the noise is well formed
        // but is not expected back, as reading stops at the bad bytes.
        byte[] bytes = [.. Encoding.UTF8.GetBytes("{\"coins\": 5, " + Record + ", "), 0x00, 0xFF, 0xFE, 0x13, .. Encoding.UTF8.GetBytes("\"gems\": 2}")];
        File.WriteAllBytes(PrefsPath, bytes);

        AssertKept(OpenStore(), "coins=5|data_key", "binary");
        AssertOneLineAndFileAside(bytes);
    }

    [Fact]
    public void A_value_too_long_for_the_store_keeps_its_front_and_the_whole_file_is_moved_aside()
    {
        // One character over the limit, placed before the record, so the case also shows that
        // members after the long value are still read.
        string content = "{\"coins\": 5, \"huge\": \"" + new string('x', StoreFileFormat.LongestText + 1) + "\", " + Record + "}";
        File.WriteAllText(PrefsPath, content);

        var store = OpenStore();

        AssertKept(store, "coins=5|huge|data_key", "long value");
        Assert.Equal(StoreFileFormat.LongestText, store.GetString("huge").Length);
        Assert.Contains("huge", Assert.Single(_log.Lines).Text);
        Assert.Equal(content, File.ReadAllText(Directory.GetFiles(_folder.Path, "prefs.damaged-*.json").Single()));
    }

    [Theory]
    [InlineData(50)]   // big, but read whole
    [InlineData(65)]   // beyond what is read: only the start counts
    public void A_file_of_tens_of_megabytes_keeps_its_readable_values_and_is_moved_aside(int megabytes)
    {
        string head = "{\"coins\": 5, " + Record + ", \"padding\": \"";
        // The start is valid and the rest is one string of x that never closes, so "padding" is
        // dropped as a cut value and two keys remain.
        byte[] bytes = new byte[megabytes * 1024 * 1024];
        Array.Fill(bytes, (byte)'x');
        Encoding.UTF8.GetBytes(head).CopyTo(bytes, 0);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = OpenStore();

        AssertKept(store, "coins=5|data_key", $"{megabytes} MB");
        var line = Assert.Single(_log.Lines);
        // Only the 65 MB case passes the limit, so only there must the line give the size as the
        // reason; at 50 MB the unclosed string is the fault.
        if (megabytes > FileStoreBackend.LargestFileBytes / (1024 * 1024)) Assert.Contains("larger than 64 MB", line.Text);
        // The moved file keeps its full length even when only its start was read.
        Assert.Equal(bytes.Length, new FileInfo(Directory.GetFiles(_folder.Path, "prefs.damaged-*.json").Single()).Length);
        store.Flush();
        // The flush writes just the two rescued values, so the new file shrinks from tens of
        // megabytes to under 1 KB.
        Assert.True(new FileInfo(PrefsPath).Length < 1024);
    }

    [Theory]
    [InlineData("")]                      // no object at all
    [InlineData("{\"coins\": 5, ")]      // a good start, then noise
    public void Fifty_megabytes_of_random_bytes_keep_only_what_comes_before_them(string head)
    {
        byte[] bytes = new byte[50 * 1024 * 1024];
        // A fixed seed gives the same noise on each run.
        new Random(7).NextBytes(bytes);
        bytes[0] = 0x01;   // not a brace, whatever the seed gives
        // Copied last, so a head that is not empty overwrites the first byte set above and the
        // file opens with a brace.
        Encoding.UTF8.GetBytes(head).CopyTo(bytes, 0);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = OpenStore();

        Assert.Equal(head.Length == 0 ? 0 : 5, store.GetInt("coins"));
        Assert.Equal(head.Length == 0 ? 0 : 1, store.Keys.Count);
        AssertOneLineAndFileAside(bytes);
    }

    [Fact]
    public void A_rescued_file_is_written_back_whole_at_the_next_flush()
    {
        File.WriteAllText(PrefsPath, "{\"coins\": 5, \"name\": \"Ada\", \"flag\": tr");

        var store = OpenStore();
        // Loading a rescued file already counts as a change; without that, Flush would have
        // nothing to do and no prefs.json would be written.
        Assert.True(store.HasUnsavedChanges);
        store.Flush();

        using var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(["coins", "name"], document.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.Equal(5, OpenStore().GetInt("coins"));
        // Still one line after two openings: the second found a whole file and had nothing to
        // report.
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// Reads "kept" as items parted by '|': "coins=5" asks for the key and its integer, a bare "y"
    /// only for the key. So "coins=5|y|data_key" wants exactly three keys. The count is compared
    /// first, which catches keys that should have been dropped as well as lost ones.
    /// </summary>
    private static void AssertKept(KeyValueStore store, string kept, string fault)
    {
        var expected = kept.Split('|');
        Assert.True(expected.Length == store.Keys.Count, $"{fault}: kept {store.Keys.Count} keys ({string.Join(", ", store.Keys)}), not {expected.Length}");
        foreach (string item in expected)
        {
            string[] parts = item.Split('=');
            Assert.True(store.HasKey(parts[0]), $"{fault}: lost {parts[0]}");
            if (parts.Length == 2) Assert.Equal(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), store.GetInt(parts[0]));
        }
        if (store.HasKey("data_key")) Assert.Equal("{\"ResourcesCounts\":[120]}", store.GetString("data_key"));
    }

    /// <summary>
    /// Expects the log to hold only the warning from loading and the folder exactly one moved file,
    /// as Single throws on none or several. Call it before anything else can log.
    /// </summary>
    private void AssertOneLineAndFileAside(byte[] original)
    {
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        string aside = Directory.GetFiles(_folder.Path, "prefs.damaged-*.json").Single();
        Assert.Contains(Path.GetFileName(aside), line.Text);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.DoesNotContain('\n', line.Text);
    }
}
