/*
 * Checks what a purchased unlock step changes at once and what a later run restores from saved
 * data. Each test builds an UnlockFixture around one step, buys it, lets frames pass through F and
 * then reads the scene. The restart tests build two fixtures over one KeyValueStore: the purchase
 * happens in the first, and the second has to show its result without buying. The remaining tests
 * cover a step without a tour, the analytics report and a tour whose camera is missing.
 */
using System.Numerics;
using Engine.Persistence;
using Engine.Tweening;
using Velmora;

namespace Game.Tests.Economy;

public class UnlockItemTests
{
    [Theory]
    [InlineData(UnlockItemAt.Table, true)]
    [InlineData(UnlockItemAt.MainDoor, true)]
    [InlineData(UnlockItemAt.Counter, false)]
    public void A_step_bought_in_an_earlier_run_is_restored_at_once_with_no_tour_sound_or_report(UnlockItemAt step, bool hideAvailable)
    {
        // Sharing this store is what turns the second fixture into a later run of the same game.
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new UnlockFixture(step, store: store);
        first.Buy();
        first.F.Step();
        Assert.True(first.Item.IsUnlocked);

        // The tour is switched on here, so a camera that stays put shows that restoring skips it,
        // not that there was none to play.
        var next = new UnlockFixture(step, tour: true, store: store, configure: u => u._hideItemsAvailable = hideAvailable);
        Assert.True(next.ItemToShow.ActiveSelf);
        Assert.Equal(Vector3.One, next.ItemToShow.Transform.LocalScale);
        Assert.True(next.ShownActive);
        Assert.Equal(!hideAvailable, next.Hidden.ActiveSelf);

        // A whole second passes because a tour, sound or report could also start late; the checks
        // above cover only the moment of start-up.
        next.F.StepSeconds(1f);
        Assert.Empty(next.UnlockReports);
        Assert.Null(next.LastSound);
        Assert.True(next.Camera.Enabled);
        Assert.False(next.Controller.IsStopped);
        Assert.True(Vector3.Distance(UnlockFixture.Home, next.CameraTransform.Position) < 1e-3f);
        Assert.False(next.Confetti.ActiveSelf);
        Assert.All(next.RibbonPieces, p => Assert.True(p.IsKinematic));
    }

    [Theory]
    [InlineData(UnlockItemAt.MainDoor, true, false)]
    [InlineData(UnlockItemAt.MainDoor, false, true)]
    [InlineData(UnlockItemAt.Table, true, true)]
    public void Only_a_bought_main_door_with_a_ribbon_animation_starts_with_its_ribbon_gone(UnlockItemAt step, bool ribbonAnimation, bool ribbonShown)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new UnlockFixture(step, store: store);
        first.Buy();
        first.F.Step();

        var next = new UnlockFixture(step, store: store, configure: u => u._ribbonAnimation = ribbonAnimation);
        // The ribbon is gone only when both conditions hold: a main door without the animation
        // keeps it, and so does a table with the animation.
        Assert.Equal(ribbonShown, next.Ribbon.ActiveSelf);
    }

    [Fact]
    public void Without_a_tour_the_objects_switch_in_the_moment_of_purchase_and_the_item_bounces_up_over_a_second()
    {
        var u = new UnlockFixture(UnlockItemAt.BurgerMachine);
        Assert.False(u.ItemToShow.ActiveSelf);
        Assert.False(u.ShownActive);

        u.Buy();
        Assert.True(u.ItemToShow.ActiveSelf);
        Assert.True(u.ShownActive);
        Assert.False(u.Hidden.ActiveSelf);
        // The object is already active but still at its authored scale, the value the bounce
        // starts from.
        Assert.Equal(UnlockFixture.AuthoredScale, u.ItemToShow.Transform.LocalScale.X, 4);

        u.F.StepSeconds(0.5f, 0.05f);
        // Halfway through the one-second bounce the scale is the authored value plus the eased
        // share of the distance left to 1.
        float bounced = UnlockFixture.AuthoredScale + (1 - UnlockFixture.AuthoredScale) * Easing.Evaluate(Ease.OutBounce, 0.5f);
        Assert.Equal(bounced, u.ItemToShow.Transform.LocalScale.X, 3);
        u.F.StepSeconds(0.5f, 0.05f);
        Assert.Equal(Vector3.One, u.ItemToShow.Transform.LocalScale);
        Assert.True(u.Camera.Enabled);
        Assert.False(u.Controller.IsStopped);
        Assert.True(Vector3.Distance(UnlockFixture.Home, u.CameraTransform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(UnlockItemAt.Delivery_Package_Maker, "Unlock_Delivery_Package_Maker")]
    [InlineData(UnlockItemAt.HR_Office, "Unlock_HR_Office")]
    [InlineData(UnlockItemAt.OutDoor_Counter, "Unlock_OutDoor_Counter")]
    [InlineData(UnlockItemAt.MainDoor, "Unlock_MainDoor")]
    public void Buying_reports_the_step_by_its_name_once(UnlockItemAt step, string name)
    {
        var u = new UnlockFixture(step, tour: step == UnlockItemAt.MainDoor);
        u.Buy();
        // The step is already open at this point, so a second attempt must not add another report;
        // Assert.Single below would fail on two.
        u.Item.TryToUnlockItem();
        u.F.Step();

        var sent = Assert.Single(u.Analytics.Sent);
        // The parameter carries its own quotation marks, so MainDoor is sent as "Unlock_MainDoor"
        // with the quotes included.
        Assert.Equal(("GameData", $"\"{name}\""), (sent.Name, sent.Parameters));
    }

    [Theory]
    [InlineData(UnlockItemAt.Table)]
    [InlineData(UnlockItemAt.MainDoor)]
    public void A_tour_that_has_no_camera_still_opens_the_step_at_once_and_leaves_the_player_free(UnlockItemAt step)
    {
        var u = new UnlockFixture(step, tour: true, configure: s => s.playerCamera = null);
        Assert.Contains("Unlock Item: player camera is null.", u.F.Errors);

        u.Buy();
        Assert.True(u.ShownActive);
        // With a working tour the main door would show its objects late and stop the player; here
        // neither may happen, even after a second.
        u.F.StepSeconds(1f);
        Assert.Single(u.UnlockReports);
        Assert.False(u.Controller.IsStopped);
        Assert.True(u.Joystick.ActiveSelf);
    }
}
