/*
 * Covers the file behind the key-value store: what is written, what comes back, and what happens
 * when file or folder is in a bad state. A typical test sets values, calls Flush and opens a
 * second store on the same folder, which stands for a restart because it can only know what is on
 * disk. Other tests plant files first and then open a store, since reading, cleaning up and moving
 * damaged files aside happen at opening. The shared log shows whether this went quietly, with a
 * warning or with an error.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class FileStoreBackendTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private KeyValueStore OpenStore(string? folder = null) => new(new FileStoreBackend(folder ?? _folder.Path, _log), _log);

    private string PrefsPath => _folder.File(FileStoreBackend.FileName);

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        var store = OpenStore();
        store.SetString("name", "Ada");
        store.SetInt("coins", -7);
        store.SetFloat("one", 1f);
        store.SetFloat("speed", 0.1f);
        store.Flush();

        var reopened = OpenStore();
        // Keys come back in the order in which they were first set.
        Assert.Equal(["name", "coins", "one", "speed"], reopened.Keys);
        Assert.Equal("Ada", reopened.GetString("name"));
        Assert.Equal(-7, reopened.GetInt("coins"));
        // "one" was saved as a float, so asking for an integer gives the default of -1 even though
        // the number is whole.
        Assert.Equal(-1, reopened.GetInt("one", -1));
        Assert.Equal(1f, reopened.GetFloat("one"));
        Assert.Equal(0.1f, reopened.GetFloat("speed"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(1e-45f)]
    [InlineData(3.4028235e38f)]
    [InlineData(-123456.79f)]
    [InlineData(16777217f)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = OpenStore();
        store.SetFloat("f", value);
        store.Flush();

        float read = OpenStore().GetFloat("f", float.NaN);
        // Comparing bits tells -0 from 0, which == treats as equal. The NaN default makes a lost
        // key fail as well.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("back\\slash and /slash")]
    [InlineData("two\nlines\r\n\ttabbed")]
    [InlineData("\u0000\u0001\u001f control")]
    [InlineData("Grüße, 汉字, 🍔 and \u2028")]
    [InlineData("{\"looks\": \"like json\"}")]
    [InlineData("")]
    public void Any_text_round_trips_through_the_file(string text)
    {
        var store = OpenStore();
        // The text serves as key and value at once, so escaping is tested on both sides of the
        // colon.
        store.SetString(text, text);
        store.Flush();

        // Reading with JsonDocument proves that the file is valid JSON to another parser, not
        // merely readable by the store that wrote it.
        using (var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
        {
            Assert.Equal(text, document.RootElement.GetProperty(text).GetString());
        }
        // The default differs from the empty string, so the empty case cannot pass by being lost.
        Assert.Equal(text, OpenStore().GetString(text, "missing"));
    }

    [Fact]
    public void A_lone_surrogate_is_stored_as_a_replacement_character_in_memory_and_on_disk()
    {
        var store = OpenStore();
        store.SetString("k", "a\ud800b");
        store.Flush();

        // The replacement is already visible in memory, so a running game and a restarted one see
        // the same text.
        Assert.Equal("a\ufffdb", store.GetString("k"));
        Assert.Equal("a\ufffdb", OpenStore().GetString("k"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_file_is_one_object_and_floats_always_show_they_are_floats()
    {
        var store = OpenStore();
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetFloat("big", 1e20f);
        store.Flush();

        using var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        var root = document.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        Assert.Equal("1", root.GetProperty("i").GetRawText());
        // The number's form carries its kind: "1" reads back as an integer, "1.0" as a float. For
        // 1E+20 the exponent does the job of the decimal point.
        Assert.Equal("1.0", root.GetProperty("f").GetRawText());
        Assert.Equal("1E+20", root.GetProperty("big").GetRawText());
    }

    [Fact]
    public void The_folder_is_made_when_missing()
    {
        // Two levels are missing, so creating just the last folder would not be enough.
        string nested = Path.Combine(_folder.Path, "a", "b");
        var store = OpenStore(nested);
        store.SetInt("k", 1);
        store.Flush();

        Assert.True(File.Exists(Path.Combine(nested, FileStoreBackend.FileName)));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a string\"")]
    [InlineData("{\"flag\": true}")]
    [InlineData("{\"nothing\": null}")]
    [InlineData("{\"nested\": {\"a\": 1}}")]
    [InlineData("{\"list\": [1]}")]
    [InlineData("{\"huge\": 3000000000}")]
    [InlineData("{\"overflow\": 1e999}")]
    [InlineData("{\"broken\": \"\\ud800\"}")]
    [InlineData("\u0000\u0000\u0000\u0000")]
    [InlineData("{\"coins\": 5")]
    public void A_damaged_file_with_nothing_readable_is_moved_aside_intact_and_the_store_starts_empty(string content)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);
        // The name of the file moved aside is built from its last write time in UTC, so the time
        // is pinned here to make the name predictable.
        File.SetLastWriteTimeUtc(PrefsPath, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var store = OpenStore();

        // Valid JSON can end up here too: true, null, lists and nested objects are not kinds the
        // store holds. {"coins": 5 yields nothing either, because a number that runs into the end
        // of the file may have lost digits.
        Assert.Empty(store.Keys);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("prefs.damaged-20260304-050607.json", line.Text);
        Assert.Equal(["prefs.damaged-20260304-050607.json"], _folder.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File("prefs.damaged-20260304-050607.json")));

        // An empty store still writes a file after the move: an object without members.
        store.Flush();
        Assert.True(File.Exists(PrefsPath));
        using (var fresh = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
        {
            Assert.Empty(fresh.RootElement.EnumerateObject());
        }
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Invalid_utf8_counts_as_damage_and_the_text_around_it_is_kept()
    {
        // 0xC3 opens a two-byte sequence, but 0x28 is a plain '(' and cannot continue it. The
        // first byte becomes U+FFFD, the '(' stays, and the file still counts as damaged.
        byte[] bytes = [(byte)'{', (byte)'"', (byte)'k', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}'];
        File.WriteAllBytes(PrefsPath, bytes);

        Assert.Equal("\ufffd(", OpenStore().GetString("k"));
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Lines).Level);
        Assert.Equal(bytes, File.ReadAllBytes(Directory.GetFiles(_folder.Path, "prefs.damaged-*.json").Single()));
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_moved_aside()
    {
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        foreach (string content in new[] { "first {", "second {" })
        {
            File.WriteAllText(PrefsPath, content);
            // Both files get the same time and therefore want the same name, which forces the "-2"
            // suffix on the second.
            File.SetLastWriteTimeUtc(PrefsPath, stamp);
            OpenStore();
        }

        // The suffixed name comes first because '-' sorts before '.' in ordinal order.
        Assert.Equal(["prefs.damaged-20260102-030405-2.json", "prefs.damaged-20260102-030405.json"], _folder.FileNames());
        Assert.Equal("first {", File.ReadAllText(_folder.File("prefs.damaged-20260102-030405.json")));
        Assert.Equal("second {", File.ReadAllText(_folder.File("prefs.damaged-20260102-030405-2.json")));
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_crash_loses_nothing_that_was_flushed()
    {
        var store = OpenStore();
        store.SetInt("coins", 120);
        store.SetString("data_key", "{\"Sounds\":true}");
        store.Flush();
        string complete = File.ReadAllText(PrefsPath);
        // The leftover is named after the store file, with a middle part and .tmp added; that
        // pattern is how opening a store recognises and deletes it.
        string leftover = _folder.File(FileStoreBackend.FileName + ".3f2a9c.tmp");
        File.WriteAllText(leftover, complete[..(complete.Length / 2)]);

        var reopened = OpenStore();

        Assert.Equal(120, reopened.GetInt("coins"));
        Assert.Equal("{\"Sounds\":true}", reopened.GetString("data_key"));
        Assert.False(File.Exists(leftover));
        Assert.Equal(complete, File.ReadAllText(PrefsPath));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_store_in_a_file_of_its_own_beside_prefs_never_reads_or_writes_prefs()
    {
        var main = OpenStore();
        main.SetString("data_key", "restaurant");
        main.Flush();
        byte[] prefs = File.ReadAllBytes(PrefsPath);
        // This leftover belongs to prefs.json, so opening the market store must leave it alone.
        File.WriteAllText(_folder.File(FileStoreBackend.FileName + ".5e.tmp"), "{");
        File.WriteAllText(_folder.File("market-prefs.json"), "damaged {");
        File.SetLastWriteTimeUtc(_folder.File("market-prefs.json"), new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var own = new KeyValueStore(new FileStoreBackend(_folder.Path, _log, "market-prefs.json"), _log);
        // The key exists in prefs.json, so finding it here would mean that the two files were
        // mixed up.
        Assert.False(own.HasKey("data_key"));
        own.SetString("data_key", "market");
        own.Flush();

        Assert.Equal(prefs, File.ReadAllBytes(PrefsPath));
        Assert.Equal("market", new KeyValueStore(new FileStoreBackend(_folder.Path, _log, "market-prefs.json")).GetString("data_key"));
        // The other store's leftover is its own business: only the market's own are cleared here.
        Assert.Equal(["market-prefs.damaged-20260304-050607.json", "market-prefs.json", FileStoreBackend.FileName, FileStoreBackend.FileName + ".5e.tmp"], _folder.FileNames());
    }

    [Theory]
    [InlineData("")]
    [InlineData("prefs.txt")]
    [InlineData(".json")]
    [InlineData("sub/market.json")]
    public void A_file_name_that_is_not_a_plain_json_name_is_refused(string name)
    {
        // The cases are an empty name, a wrong extension, an extension with nothing before it and
        // a name with a folder in it. Assert.Throws wants exactly ArgumentException, not a
        // subclass.
        Assert.Throws<ArgumentException>(() => new FileStoreBackend(_folder.Path, _log, name));
    }

    [Fact]
    public void Saving_leaves_no_temporary_file_behind()
    {
        var store = OpenStore();
        for (int i = 0; i < 3; i++)
        {
            // The value changes on each round, so that each flush has something new to write.
            store.SetInt("k", i);
            store.Flush();
        }
        Assert.Equal([FileStoreBackend.FileName], _folder.FileNames());
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_accepted()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"coins\": 9, \"f\": 2.0}")]);

        var store = OpenStore();

        Assert.Equal(9, store.GetInt("coins"));
        Assert.Equal(2f, store.GetFloat("f"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_unusable_folder_costs_one_error_line_and_the_store_runs_in_memory_until_it_can_write()
    {
        // A file where the data folder should be makes every folder operation fail, even for root.
        string blocked = _folder.File("blocked");
        File.WriteAllText(blocked, "in the way");

        var store = OpenStore(blocked);
        store.SetInt("coins", 3);
        store.Flush();
        store.SetInt("coins", 4);
        // The second flush fails as well, yet the log must still hold a single error line:
        // repeated failures are not reported again.
        store.Flush();

        Assert.Equal(4, store.GetInt("coins"));
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Lines).Level);

        File.Delete(blocked);
        // Nothing is set before this flush, so it succeeds only because the failed ones left the
        // changes marked as unsaved.
        store.Flush();

        Assert.Equal(4, OpenStore(blocked).GetInt("coins"));
        // Lines after the first are allowed, as long as none of them is an error.
        Assert.DoesNotContain(_log.Lines.Skip(1), l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_prefs_file_that_could_not_be_seen_at_start_is_moved_aside_rather_than_overwritten()
    {
        string blocked = _folder.File("data");
        File.WriteAllText(blocked, "in the way");
        // The folder cannot be used yet, so this store starts without having read a prefs file.
        var store = OpenStore(blocked);
        store.SetInt("new", 1);

        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, FileStoreBackend.FileName), "{\"old\": 2}");
        // The store now meets a file it never read. Writing over it would lose "old", so the flush
        // moves it aside first, under the "damaged" name although its content is valid.
        store.Flush();

        var aside = Directory.GetFiles(blocked, "prefs.damaged-*.json").Single();
        Assert.Equal("{\"old\": 2}", File.ReadAllText(aside));
        Assert.Equal(1, OpenStore(blocked).GetInt("new"));
    }
}
