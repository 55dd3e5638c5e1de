/*
 * Checks how SaveSystem loads, repairs and stores the player record kept as JSON text under
 * SaveSystem.DataKey. Tests put text into a store, build the core systems, which loads the record
 * at once, and then look at the data, the store and the warnings. Handing the same store or
 * backend to a second fixture plays the part of the next run. Unreadable text is never dropped in
 * these cases: it moves to a key starting with DamagedKeyPrefix, and a warning is logged.
 */
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Core;

public class SaveSystemTests
{
    [Fact]
    public void First_run_stores_the_new_record_in_field_order_with_the_money_array_sized()
    {
        var f = new GameFixture();
        f.BuildCore();
        f.Step();
        var text = f.Store.GetString(SaveSystem.DataKey);
        // The start, the end and a middle part of the text are pinned, so moving or renaming one
        // of these fields breaks the test. The single 0 in ResourcesCounts matches the one
        // resource type configured here.
        Assert.StartsWith("{\"Sounds\":true,\"Vibration\":true,\"GameStartPriceGiven\":false,", text);
        Assert.EndsWith("\"TutorialNumber\":0,\"UnlockableItemsData\":[],\"UpgradableItemsData\":[]}", text);
        Assert.Contains("\"BurgerSale\":false,\"ResourcesCounts\":[0],\"trailIndex\":0,", text);
    }

    [Fact]
    public void A_new_record_without_a_money_array_is_stored_with_an_empty_one()
    {
        var f = new GameFixture();
        // Only SaveSystem is built, without ResourcesSystem to size the money array. The record
        // must then hold an empty array instead of null. The store is read once the build scope
        // has closed, with no step needed.
        using (f.Scene.BeginBuild())
        {
            var save = f.Add<SaveSystem>("SaveSystem");
            f.Add<Quorvane_Components.Scripts.Systems.Bootstrap>()._scriptsToInitializeOnAwake = [save];
        }
        Assert.Contains("\"ResourcesCounts\":[],", f.Store.GetString(SaveSystem.DataKey));
    }

    [Fact]
    public void A_second_run_loads_exactly_what_the_first_stored()
    {
        // One store serves both fixtures, so the second run reads just what the first left in it.
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new GameFixture(store);
        var (save, resources) = first.BuildCore();
        first.Step();
        resources.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 250);
        save.Data.TutorialNumber = 4;
        save.Data.Sounds = false;
        save.Data.UnlockableItemsData.Add(new() { Id = 7, IsUnlocked = true });
        save.SaveData();
        // Taken before the second run starts, so the last assertion can show that loading and
        // starting up do not alter the stored text.
        var stored = store.GetString(SaveSystem.DataKey);

        var second = new GameFixture(store);
        var (again, _) = second.BuildCore();
        second.Step();
        Assert.Equal(250, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        Assert.Equal(4, again.Data.TutorialNumber);
        Assert.False(again.Data.Sounds);
        Assert.True(again.Data.UnlockableItemsData.Single(e => e.Id == 7).IsUnlocked);
        Assert.Equal(stored, store.GetString(SaveSystem.DataKey));
    }

    [Fact]
    public void A_change_made_just_before_quitting_is_on_disk_for_the_next_run()
    {
        // Unlike the test above, the two runs share only the backend. The second KeyValueStore
        // sees nothing that stayed in the first one's memory.
        var disk = new MemoryStoreBackend();
        var first = new GameFixture(new KeyValueStore(disk));
        var (save, resources) = first.BuildCore();
        first.Step();
        save.Data.UnlockableItemsData.Add(new() { Id = 3, IsUnlocked = true });
        resources.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 75);

        // Nothing here flushes the store by hand, so both changes must have reached the backend by
        // the time this call returns.
        first.Scene.NotifyQuit();

        var second = new GameFixture(new KeyValueStore(disk));
        var (again, _) = second.BuildCore();
        Assert.Equal(75, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        Assert.True(again.Data.UnlockableItemsData.Single(e => e.Id == 3).IsUnlocked);
    }

    [Fact]
    public void Missing_members_take_new_record_values_and_extra_members_are_ignored()
    {
        var f = new GameFixture();
        // The text has two known members and one unknown. Sounds and UnlockableItemsData are
        // missing and must come out as true and an empty list, as in a new record.
        f.Store.SetString(SaveSystem.DataKey, "{\"TutorialNumber\":2,\"Surprise\":{\"a\":1},\"ResourcesCounts\":[40]}");
        var (save, _) = f.BuildCore();
        Assert.Equal(2, save.Data.TutorialNumber);
        Assert.True(save.Data.Sounds);
        Assert.Empty(save.Data.UnlockableItemsData);
        Assert.Equal(40, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        // Missing and extra members are normal between versions of the record, so they must not be
        // reported as damage.
        Assert.DoesNotContain(f.Warnings, w => w.StartsWith("Save System"));
    }

    /// <summary>
    /// The cases include valid JSON that is not an object, such as null, a string and an array.
    /// Parsing alone is not enough to accept a record.
    /// </summary>
    [Theory]
    [InlineData("{\"Sounds\":tru")]                         // cut short before anything whole
    [InlineData("[1,2,3]")]                                 // not a record
    [InlineData("")]                                        // empty
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("\"a string\"")]
    [InlineData("\u0000\u0001\ufffd\ufffd")]                  // bytes that are not text
    public void A_record_with_nothing_readable_is_kept_aside_reported_once_and_replaced(string damaged)
    {
        var f = new GameFixture();
        f.Store.SetString(SaveSystem.DataKey, damaged);
        var (save, _) = f.BuildCore();

        // The first damaged text goes under the bare prefix, unchanged character for character.
        Assert.Equal(damaged, f.Store.GetString(SaveSystem.DamagedKeyPrefix));
        Assert.Single(f.Warnings, w => w.StartsWith("Save System:"));
        Assert.Equal(0, save.Data.TutorialNumber);
        // The replacement is written during the build, so the store does not keep the damaged text
        // under the main key until the next save.
        Assert.StartsWith("{\"Sounds\":true", f.Store.GetString(SaveSystem.DataKey));
    }

    [Fact]
    public void A_record_stored_as_a_number_is_kept_aside_as_its_text_and_replaced()
    {
        var f = new GameFixture();
        // The key holds a value of another kind, which reading as text cannot deliver. It is
        // turned into the text 42 before being put aside, so it is not lost.
        f.Store.SetInt(SaveSystem.DataKey, 42);
        f.BuildCore();

        Assert.Equal("42", f.Store.GetString(SaveSystem.DamagedKeyPrefix));
        Assert.Contains("not text", Assert.Single(f.Warnings, w => w.StartsWith("Save System:")));
        Assert.StartsWith("{\"Sounds\":true", f.Store.GetString(SaveSystem.DataKey));
    }

    [Fact]
    public void A_second_damaged_record_does_not_overwrite_the_first_one_kept_aside()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetString(SaveSystem.DataKey, "first damage");
        new GameFixture(store).BuildCore();
        // Puts new damage over the good record the first fixture wrote, so the second build has
        // something to put aside while the bare prefix key is already taken. It gets the suffix
        // _2.
        store.SetString(SaveSystem.DataKey, "second damage");
        new GameFixture(store).BuildCore();
        Assert.Equal("first damage", store.GetString(SaveSystem.DamagedKeyPrefix));
        Assert.Equal("second damage", store.GetString(SaveSystem.DamagedKeyPrefix + "_2"));
    }

    /// <summary>
    /// Differs from a new record in three fields, so a test that finds tutorial 5 and 700 banknotes
    /// knows this text was loaded and not replaced by a fresh game.
    /// </summary>
    private static readonly string _progress = Json.Serialize(new PlayerData { GameStartPriceGiven = true, ResourcesCounts = [700], TutorialNumber = 5 });

    /// <summary>A store whose saved copy holds the record once per text given, in that order, with another value between.</summary>
    private static KeyValueStore StoreWithCopies(params string[] copies)
    {
        // The entries go straight to the backend as a list, where the same key can stand more than
        // once.
        var disk = new MemoryStoreBackend();
        var entries = new List<KeyValuePair<string, StoreValue>>();
        foreach (string copy in copies)
        {
            entries.Add(new(SaveSystem.DataKey, StoreValue.Of(copy)));
            // The count is 1 only right after the first copy, so the other value is added once.
            // For two copies the order is record, MainDoorPaid, record, which keeps the duplicates
            // from being neighbours.
            if (entries.Count == 1) entries.Add(new("MainDoorPaid", StoreValue.Of(40)));
        }
        disk.Save(entries);
        return new KeyValueStore(disk);
    }

    [Theory]
    [InlineData("an empty copy after the real one", "REAL", "")]
    [InlineData("a damaged copy after the real one", "REAL", "{\"Sounds\":tr")]
    [InlineData("a copy that is not a record after the real one", "REAL", "[1,2,3]")]
    [InlineData("an empty copy before the real one", "", "REAL")]
    [InlineData("the real one between two bad ones", "x", "REAL", "")]
    public void When_the_record_stands_more_than_once_the_readable_one_is_played_and_the_others_kept_aside(string fault, params string[] copies)
    {
        // Attribute arguments must be constants and the serialized record is not, so the rows say
        // REAL and the text is put in here.
        copies = [.. copies.Select(c => c == "REAL" ? _progress : c)];
        var store = StoreWithCopies(copies);
        var f = new GameFixture(store);

        var (save, _) = f.BuildCore();

        // The fault is part of both tuples only so that a failure names the case.
        Assert.Equal((fault, 5), (fault, save.Data.TutorialNumber));
        Assert.Equal(700, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        // The readable copy must stay under the main key as the very same text, wherever it stood
        // among the copies.
        Assert.Equal(_progress, store.GetString(SaveSystem.DataKey));
        var keptAside = store.Keys.Where(k => k.StartsWith(SaveSystem.DamagedKeyPrefix, StringComparison.Ordinal)).Select(k => store.GetString(k));
        // Every rejected copy needs a key of its own. Both sides are sorted because the test does
        // not fix which copy gets which key. In the last row the two texts put aside are "x" and
        // the empty one.
        Assert.Equal(copies.Where(c => c != _progress).Order(StringComparer.Ordinal), keptAside.Order(StringComparer.Ordinal));
        // One warning covers all the duplicates, even when two copies were put aside.
        Assert.Contains("stood", Assert.Single(f.Warnings, w => w.StartsWith("Save System:", StringComparison.Ordinal)));
    }

    [Fact]
    public void When_no_copy_of_the_record_can_be_read_every_one_is_kept_aside_and_a_new_game_starts()
    {
        var store = StoreWithCopies("first damage", "", "[1]");
        var f = new GameFixture(store);

        var (save, _) = f.BuildCore();

        Assert.Equal(SaveRecordOutcome.NewGame, save.Outcome);
        var keptAside = store.Keys.Where(k => k.StartsWith(SaveSystem.DamagedKeyPrefix, StringComparison.Ordinal)).Select(k => store.GetString(k));
        // Ordinal sorting places the empty text first, then "[1]", then "first damage", since the
        // bracket comes before lower-case letters.
        Assert.Equal(["", "[1]", "first damage"], keptAside.Order(StringComparer.Ordinal));
        // Two warnings are expected here, against one when a readable copy was found.
        Assert.Equal(2, f.Warnings.Count(w => w.StartsWith("Save System:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_store_with_other_values_but_no_record_says_a_new_game_was_started()
    {
        var f = new GameFixture();
        // These two values are what the warning counts. They show that the game has been played
        // before, so a missing record is reported as NewGame and not as FirstRun.
        f.Store.SetInt("MainDoorPaid", 40);
        f.Store.SetFloat("ObjectPositionX", 2f);

        var (save, _) = f.BuildCore();

        Assert.Equal(SaveRecordOutcome.NewGame, save.Outcome);
        Assert.Contains("2 values but no saved progress", Assert.Single(f.Warnings, w => w.StartsWith("Save System:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_run_with_an_empty_store_starts_a_new_game_without_a_word()
    {
        var f = new GameFixture();

        var (save, _) = f.BuildCore();

        Assert.Equal(SaveRecordOutcome.FirstRun, save.Outcome);
        // Searches all the log lines and not only the warnings, so a message at another level
        // would fail this too.
        Assert.DoesNotContain(f.Log.Lines, l => l.Text.StartsWith("Save System:", StringComparison.Ordinal));
    }
}
