/*
 * Runs SaveTroubleNotice against a store whose writes fail and one whose writes succeed. Each test
 * hands it the toast of a built AdvertOverlay, then sets a value, flushes and steps. The step has
 * to follow the flush, since the notice needs a frame to react before the toast is read.
 */
using Engine.Persistence;
using Velmora;

namespace Game.Tests.core;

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
        Assert.False(toast.IsShowing);

        f.Store.SetInt("coins", 5);
        f.Store.Flush();
        f.Step();
        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, toast.Message);

        f.Step((int)(10 / GameFixture.Frame));
        Assert.False(toast.IsShowing);
        // Ten seconds have passed already, so this covers the rest of the reminder period, plus
        // two frames to make up for the casts rounding down.
        f.Step((int)((SaveTroubleNotice.ReminderSeconds - 10) / GameFixture.Frame) + 2);
        Assert.Equal(SaveTroubleNotice.CannotSaveMessage, toast.Message);

        disk.RefusesWrites = false;
        f.Store.Flush();
        f.Step();
        Assert.Equal(SaveTroubleNotice.SavedAgainMessage, toast.Message);
        // A fresh store on the same backend reads 5 only if the flush got there.
        Assert.Equal(5, new KeyValueStore(disk).GetInt("coins"));
    }

    [Fact]
    public void While_writes_work_nothing_is_shown()
    {
        var f = new GameFixture();
        var toast = AdvertOverlay.Build(f.Scene)._toast!;
        f.Add<SaveTroubleNotice>("Notice")._toast = toast;

        for (int i = 0; i < 120; i++)
        {
            f.Store.SetInt("coins", i);
            f.Store.Flush();
            f.Step();
        }

        Assert.False(toast.IsShowing);
    }
}
