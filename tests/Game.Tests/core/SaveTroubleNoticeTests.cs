/*
 * Checks which toast SaveTroubleNotice shows when the save cannot be written, was damaged or could
 * not be opened. Each test gives the notice a toast from AdvertOverlay, then moves time on by
 * stepping whole frames and reads the toast. Write failures come from a backend that refuses them,
 * and they show up only after a flush and a step. FoundBackend fakes what was found at start, and
 * StartWithNotice builds the systems on top of it.
 */
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Core;

public class SaveTroubleNoticeTests
{
    [Fact]
    public void A_disk_that_refuses_writes_is_told_on_screen_again_each_minute_and_once_more_when_it_works_again()
    {
        var disk = new MemoryStoreBackend { RefusesWrites = true };
        var f = new GameFixture(new KeyValueStore(disk));
        var toast = AdvertOverlay.Build(f.Scene)._toast!;
        f.Add<SaveTroubleNotice>("Notice")._toast = toast;
        f.Step();
        // Refusing writes is not yet trouble: no write has been tried, so there is nothing to
        // tell.
        Assert.False(toast.IsShowing);

        f.Store.SetInt("coins", 5);
        f.Store.Flush();
        f.Step();
        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, toast.Message);

        // Ten seconds are enough for the toast to go away, so the message seen next must be a new
        // one.
        f.Step((int)(10 / GameFixture.Frame));
        Assert.False(toast.IsShowing);
        // Together with the ten seconds above this reaches ReminderSeconds. The two extra frames
        // make up for the fractions lost in the casts to int.
        f.Step((int)((SaveTroubleNotice.ReminderSeconds - 10) / GameFixture.Frame) + 2);
        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, toast.Message);

        disk.RefusesWrites = false;
        f.Store.Flush();
        f.Step();
        Assert.Equal(SaveTroubleNotice.SavedAgainMessage, toast.Message);
        // A new store on the same disk reads 5, so the value refused earlier was kept and written
        // by the later flush.
        Assert.Equal(5, new KeyValueStore(disk).GetInt("coins"));
    }

    [Fact]
    public void While_writes_work_nothing_is_shown()
    {
        var f = new GameFixture();
        var toast = AdvertOverlay.Build(f.Scene)._toast!;
        f.Add<SaveTroubleNotice>("Notice")._toast = toast;

        // Two successful flushes follow each other many times with a step between, so the notice
        // gets 120 chances to speak up wrongly.
        for (int i = 0; i < 120; i++)
        {
            f.Store.SetInt("coins", i);
            f.Store.Flush();
            f.Step();
        }

        Assert.False(toast.IsShowing);
    }

    /// <summary>A saved copy found at start as the outcome says, holding <see cref="Entries"/>; one that could not be opened refuses every write.</summary>
    private sealed class FoundBackend(StoreLoadOutcome outcome, params KeyValuePair<string, StoreValue>[] entries) : IStoreBackend
    {
        /// <summary>
        /// Counts only accepted writes; a refused one returns before the counter.
        /// </summary>
        public int Writes { get; private set; }

        public StoreLoadOutcome Load(out IReadOnlyList<KeyValuePair<string, StoreValue>> loaded)
        {
            // Load gives the starting entries whenever it is called, as Save only counts and keeps
            // nothing.
            loaded = entries;
            return outcome;
        }

        public bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> saved)
        {
            if (outcome == StoreLoadOutcome.LeftUnread) return false;
            Writes++;
            return true;
        }
    }

    private static KeyValuePair<string, StoreValue> Record(string text) => new(SaveSystem.DataKey, StoreValue.Of(text));

    /// <summary>
    /// The count of 50 is there to be found: one case swaps "[50]" for "[-5]" to get a record that
    /// parses but holds an impossible amount.
    /// </summary>
    private static readonly string _sound = Json.Serialize(new PlayerData { ResourcesCounts = [50] });

    /// <summary>
    /// The message depends on the state of the file and of the record together. A salvaged file
    /// says mended if the record survived and new game if it did not. A whole file can still give
    /// either message, through a negative count or a record cut short. A null record means the
    /// backend has no entries at all.
    /// </summary>
    public static TheoryData<string, StoreLoadOutcome, string?, string> StartCases() => new()
    {
        { "a damaged file that still held the record", StoreLoadOutcome.Salvaged, _sound, SaveTroubleNotice.MendedMessage },
        { "a damaged file with nothing readable", StoreLoadOutcome.Salvaged, null, SaveTroubleNotice.NewGameMessage },
        { "a file that cannot be opened", StoreLoadOutcome.LeftUnread, null, SaveTroubleNotice.CannotOpenMessage },
        { "a record with a stray value", StoreLoadOutcome.Whole, _sound.Replace("[50]", "[-5]", StringComparison.Ordinal), SaveTroubleNotice.MendedMessage },
        { "a record with nothing readable", StoreLoadOutcome.Whole, "{\"Sounds\":tr", SaveTroubleNotice.NewGameMessage },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void What_became_of_the_save_at_start_is_told_on_screen_once(string fault, StoreLoadOutcome found, string? record, string message)
    {
        var store = new KeyValueStore(record == null ? new FoundBackend(found) : new FoundBackend(found, Record(record)));
        var (f, toast) = StartWithNotice(store);

        Assert.Equal((fault, message), (fault, toast.Message));
        // One second past the notice time, so the toast must have closed and not been shown again.
        f.Step((int)((SaveTroubleNotice.StartNoticeSeconds + 1) / GameFixture.Frame));
        Assert.False(toast.IsShowing);

        // The same store in the next scene load: already told, and the record was written whole meanwhile;
        // a store that still cannot write says only that.
        var (_, again) = StartWithNotice(store);
        string expected = found == StoreLoadOutcome.LeftUnread ? SaveTroubleNotice.CannotSaveMessage : "";
        Assert.Equal((fault, expected), (fault, again.Message));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_not_followed_at_once_by_the_cannot_save_toast_but_reminded_a_minute_later()
    {
        var backend = new FoundBackend(StoreLoadOutcome.LeftUnread);
        var (f, toast) = StartWithNotice(new KeyValueStore(backend));
        Assert.Equal(SaveTroubleNotice.CannotOpenMessage, toast.Message);
        // No write has been tried yet: nothing may claim the progress is saved.
        f.Step(30);
        Assert.Equal(SaveTroubleNotice.CannotOpenMessage, toast.Message);

        f.Store.SetInt("coins", 5);
        f.Store.Flush();
        f.Step();
        // Proves that the flush really failed, so the unchanged toast below means the second
        // message was held back, not that there was nothing to report.
        Assert.True(f.Store.IsWriteFailing);
        Assert.Equal(SaveTroubleNotice.CannotOpenMessage, toast.Message);

        // A full reminder period later, plus two frames for rounding, the failing writes are
        // finally mentioned.
        f.Step((int)(SaveTroubleNotice.ReminderSeconds / GameFixture.Frame) + 2);
        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, toast.Message);
        Assert.Equal(0, backend.Writes);
    }

    private static (GameFixture f, Toast toast) StartWithNotice(KeyValueStore store)
    {
        var f = new GameFixture(store);
        // The core is built first so that the save has been loaded when the notice takes its first
        // step. The toast is set before that step as well, because the start message is shown in
        // it.
        f.BuildCore();
        var toast = AdvertOverlay.Build(f.Scene)._toast!;
        f.Add<SaveTroubleNotice>("Notice")._toast = toast;
        f.Step();
        return (f, toast);
    }
}
