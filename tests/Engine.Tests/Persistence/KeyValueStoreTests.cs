/*
 * Checks the behaviour of KeyValueStore in memory: typed values, key order, when changes are
 * written, and what happens when a write or a load goes wrong. Setting a value marks the store as
 * changed; Tick adds up time and saves once a second has passed, and Flush saves at once. The
 * tests watch this from the other side, through the save count of a MemoryStoreBackend or the
 * attempts counted by FailingBackend. Time comes only from the arguments to Tick, so nothing here
 * waits.
 */
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_keep_their_kind_and_mismatched_reads_give_the_default()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetString("name", "Ada");
        store.SetInt("coins", 42);
        store.SetFloat("speed", 2.5f);

        // An int can be read as a float, but not the reverse: the float below gives the default,
        // as do reads across text and numbers.
        Assert.Equal(42f, store.GetFloat("coins"));
        Assert.Equal(-1, store.GetInt("speed", -1));
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal(-1f, store.GetFloat("name", -1f));
        Assert.Equal("none", store.GetString("coins", "none"));
        Assert.Equal("none", store.GetString("speed", "none"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Setting_a_key_with_another_kind_replaces_its_kind()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt("k", 3);
        store.SetString("k", "three");

        Assert.Equal("three", store.GetString("k"));
        // The int 3 is gone along with its kind, so this read falls back to 0.
        Assert.Equal(0, store.GetInt("k"));
    }

    [Fact]
    public void Keys_follow_first_storing_and_deletes_remove_them()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt("b", 1);
        store.SetInt("a", 2);
        store.SetInt("c", 3);
        // Storing "b" again changes its value but not its place in the order.
        store.SetInt("b", 4);
        Assert.Equal(["b", "a", "c"], store.Keys);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(["b", "c"], store.Keys);

        store.DeleteAll();
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void A_change_is_written_in_the_tick_that_reaches_one_real_second()
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        store.SetInt("coins", 1);

        // 0.5 + 0.49 is 0.99, just short of a second; the next 0.02 brings 1.01 and the write.
        store.Tick(0.5f);
        store.Tick(0.49f);
        Assert.Equal(0, backend.SaveCount);

        store.Tick(0.02f);
        Assert.Equal(1, backend.SaveCount);
        Assert.Equal(1, backend.Saved.Single().Value.Integer);

        // Nothing changed since the write, so even five seconds cause no further one.
        store.Tick(5f);
        Assert.Equal(1, backend.SaveCount);
    }

    [Fact]
    public void Sixty_frames_at_sixty_per_second_write_once()
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        store.SetInt("coins", 1);

        // 59 frames make about 0.983 seconds. Sixty rounded floats need not add up to exactly 1,
        // yet the sixtieth frame has to write, so the comparison must allow for rounding.
        for (int i = 0; i < 59; i++) store.Tick(1f / 60f);
        Assert.Equal(0, backend.SaveCount);
        store.Tick(1f / 60f);
        Assert.Equal(1, backend.SaveCount);
    }

    [Fact]
    public void Changes_every_frame_do_not_put_the_write_off()
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        // The second runs from the first unsaved change. If each SetInt restarted it, ten frames
        // of 0.1 would never write. The saved 9 shows that the value set in the last frame is
        // included.
        for (int frame = 0; frame < 10; frame++)
        {
            store.SetInt("coins", frame);
            store.Tick(0.1f);
        }
        Assert.Equal(1, backend.SaveCount);
        Assert.Equal(9, backend.Saved.Single().Value.Integer);
    }

    [Fact]
    public void Flush_writes_at_once_and_only_when_something_changed()
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        store.Flush();
        Assert.Equal(0, backend.SaveCount);

        store.SetString("k", "v");
        store.Flush();
        Assert.Equal(1, backend.SaveCount);
        Assert.False(store.HasUnsavedChanges);

        // Storing the same text is no change, but adding "f" and deleting it again is, although
        // the contents end up as they were saved. Hence one more write.
        store.SetString("k", "v");
        store.SetFloat("f", 1f);
        store.DeleteKey("f");
        store.DeleteKey("never-there");
        store.Flush();
        Assert.Equal(2, backend.SaveCount);
        // Neither an equal value nor deleting an absent key marks the store, so the count stays at
        // 2.
        store.SetString("k", "v");
        store.DeleteKey("never-there");
        store.Flush();
        Assert.Equal(2, backend.SaveCount);
    }

    [Fact]
    public void Negative_zero_counts_as_a_change_from_zero()
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        store.SetFloat("f", 0f);
        store.Flush();
        // 0f == -0f is true in C#, so a plain comparison would skip this change and lose the sign.
        store.SetFloat("f", -0f);
        Assert.True(store.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_cannot_be_saved_is_refused_with_a_warning(float value)
    {
        var log = new Log();
        var store = new KeyValueStore(new MemoryStoreBackend(), log);
        store.SetFloat("x", 3f);
        store.Flush();

        store.SetFloat("x", value);

        // The refused value neither replaces the 3 nor marks the store as changed.
        Assert.Equal(3f, store.GetFloat("x"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void A_store_over_the_same_backend_sees_the_saved_values()
    {
        var backend = new MemoryStoreBackend();
        var first = new KeyValueStore(backend);
        first.SetInt("level", 3);
        first.Flush();

        var second = new KeyValueStore(backend);
        Assert.Equal(3, second.GetInt("level"));
        // Values that were loaded whole do not count as changes, so opening a store causes no
        // write.
        Assert.False(second.HasUnsavedChanges);
    }

    [Fact]
    public void A_failed_write_keeps_the_values_and_tries_again_a_second_later()
    {
        var backend = new FailingBackend();
        var store = new KeyValueStore(backend);
        store.SetInt("coins", 5);

        store.Flush();
        Assert.Equal(1, backend.Attempts);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.IsWriteFailing);

        // The failed write starts a new wait of one second: no attempt at 0.5, the second one when
        // the two ticks add up to 1.
        store.Tick(0.5f);
        Assert.Equal(1, backend.Attempts);
        backend.Works = true;
        store.Tick(0.5f);
        Assert.Equal(2, backend.Attempts);
        Assert.False(store.HasUnsavedChanges);
        Assert.False(store.IsWriteFailing);
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void A_damaged_saved_copy_is_replaced_at_the_next_flush()
    {
        var backend = new FailingBackend { LoadWorks = false, Works = true };
        var store = new KeyValueStore(backend);
        // The backend reported a salvaged load, which alone marks the store as changed; no value
        // was set.
        Assert.True(store.HasUnsavedChanges);

        store.Flush();
        Assert.Equal(1, backend.Attempts);
    }

    [Fact]
    public void A_text_the_store_could_not_read_back_is_refused_and_the_key_keeps_what_it_had()
    {
        var log = new Engine.Diagnostics.Log();
        var disk = new MemoryStoreBackend();
        var store = new KeyValueStore(disk, log);
        string longest = new('a', KeyValueStore.LongestText);
        store.SetString("record", longest);

        // One and two characters past the limit are both refused, but only the first refusal is
        // logged.
        store.SetString("record", longest + "b");
        store.SetString("record", longest + "bc");

        Assert.Equal(longest, store.GetString("record"));
        Assert.True(store.IsRefusingText);
        Assert.Contains("more than", Assert.Single(log.Lines).Text);
        store.Flush();
        // A text of exactly the longest length is accepted, saved, and seen by a second store over
        // the same backend.
        Assert.Equal(longest, new KeyValueStore(disk).GetString("record"));

        store.SetString("record", "short again");
        // An accepted text for the key ends the refusing state.
        Assert.False(store.IsRefusingText);
        Assert.Equal("short again", store.GetString("record"));
    }

    /// <summary>
    /// A backend that keeps nothing: it counts the calls to Save and answers with Works, which a
    /// test can switch part way. LoadWorks picks between a whole and a salvaged load, both with no
    /// entries.
    /// </summary>
    private sealed class FailingBackend : IStoreBackend
    {
        public bool Works { get; set; }
        public bool LoadWorks { get; init; } = true;
        public int Attempts { get; private set; }

        public StoreLoadOutcome Load(out IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
        {
            entries = [];
            return LoadWorks ? StoreLoadOutcome.Whole : StoreLoadOutcome.Salvaged;
        }

        public bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
        {
            Attempts++;
            return Works;
        }
    }
}
