/*
 * Walks a player carrying plates to the trash box and checks the emptied stack, the revealed
 * cashier lock and the hidden arrow.
 */
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class TrashBoxStationTests
{
    [Fact]
    public void A_player_walking_up_to_the_bin_with_plates_throws_them_all_in_and_the_first_throw_reveals_the_cashier()
    {
        var site = new StationSite();
        // Switched on by hand, so finding it off at the end proves the throw hid it.
        site.Trash.Arrow.SetActive(true);
        var player = site.AddPlayer(site.Trash.DropPoint.Position + site.Trash.Root.Transform.Forward * 3f);
        player._specialBackpack!.AddItems(3, Plate);

        player.Transform.Position = site.Trash.DropPoint.Position;
        site.F.StepSeconds(3);
        Assert.Equal(0, player._specialBackpack.ItemsCount);
        Assert.True(site.CashierLock.ActiveSelf);
        Assert.False(site.Trash.Arrow.ActiveSelf);
    }
}
