/*
 * Checks the player's visits to the trash box: plates, leftover food, the hint that the first
 * throw ends, and the advert on every seventh visit. Entering with plates throws the first at once
 * and the others one by one, then the box stays in playerHandling for a closing half second. Food
 * goes in only after a stay of LeftoverStaySeconds and counts as no visit. Box.count carries the
 * number of plate visits from one to the next, so the tests on adverts depend on the order and
 * number of visits before them.
 */
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Kitchen;

public class TrashBoxPlayerTests
{
    [Fact]
    public void A_player_with_five_plates_throws_them_one_at_a_time_and_the_box_takes_a_new_visit_half_a_second_later()
    {
        var t = new TrashBoxFixture();
        t.K.GivePlayer(5, Plate);
        var counts = new List<int> { t.K.PlayerStack.ItemsCount };
        t.Enter(t.K.Player);
        // Added without comparing, so the list holds 4 here only if the first plate leaves the
        // stack inside the trigger call; otherwise 5 would appear twice.
        counts.Add(t.K.PlayerStack.ItemsCount);
        int mostInFlight = t.Flying;
        // The condition also takes the samples: it records each new stack size and the most plates
        // seen in the air at once.
        Walking.StepUntil(t.F, () =>
        {
            mostInFlight = Math.Max(mostInFlight, t.Flying);
            if (counts[^1] != t.K.PlayerStack.ItemsCount) counts.Add(t.K.PlayerStack.ItemsCount);
            return t.K.PlayerStack.ItemsCount == 0 && t.Flying == 0 && !t.K.PlayerCarries;
        }, maxSeconds: 5);

        Assert.Equal([5, 4, 3, 2, 1, 0], counts);
        Assert.Equal(1, mostInFlight);
        Assert.Equal("trash", t.K.LastSound);

        // Still ending: walking out and in again with more plates throws nothing yet.
        t.F.StepSeconds(0.4f);
        t.Exit(t.K.Player);
        t.K.GivePlayer(2, Plate);
        t.Enter(t.K.Player);
        // 0.4 and 0.05 make 0.45 seconds, still inside the closing wait; the next 0.1 brings it to
        // 0.55 and the box is free.
        t.F.StepSeconds(0.05f);
        Assert.Equal(2, t.K.PlayerStack.ItemsCount);
        t.F.StepSeconds(0.1f);
        Assert.False(t.Box.playerHandling);

        // Enters anew now that the box is free, and this time both plates are accepted.
        t.Exit(t.K.Player);
        t.Enter(t.K.Player);
        t.F.StepSeconds(1);
        Assert.Equal(0, t.K.PlayerStack.ItemsCount);
    }

    [Theory]
    [InlineData(Burger, 3)]
    [InlineData(Package, 2)]
    public void Leftover_food_goes_in_the_bin_as_no_visit_neither_the_first_throw_nor_one_towards_the_advert(SpecialBackpack.ResourceType carried, int held)
    {
        var t = new TrashBoxFixture();
        t.K.GivePlayer(held, carried);
        // Raises the full sign first, so that finding it hidden later is the result of the throw.
        t.K.Picker.ShowMaxText();
        t.Enter(t.K.Player);
        // Food goes in only once the player has stood there a moment.
        t.F.StepSeconds(TrashBox.LeftoverStaySeconds + 2);

        Assert.Equal(0, t.K.PlayerStack.ItemsCount);
        Assert.Equal("trash", t.K.LastSound);
        Assert.Equal((false, 0), (t.Box.playerHandling, t.Box.count));
        // Hands full from the machine showed the full sign; empty now, they no longer do.
        Assert.Equal(0f, t.K.PlayerMaxSign.Alpha);
        // The hint chain and the cashier's unlock wait for the first plate.
        Assert.True(t.Arrow.ActiveSelf);
        Assert.False(t.K.Data.ThrowTrashTextShown);

        // Six visits with plates, then food thrown away: no advert, and the seventh plate visit has it.
        t.Exit(t.K.Player);
        // VisitsPerAdvert is 7, so this leaves the count at 6, one visit short of the advert.
        for (int i = 0; i < TrashBox.VisitsPerAdvert - 1; i++) t.PlayerVisit();
        t.K.GivePlayer(held, carried);
        t.Enter(t.K.Player);
        Walking.StepUntil(t.F, () => t.K.PlayerStack.ItemsCount == 0 && !t.Box.playerHandling, maxSeconds: 5);
        t.Exit(t.K.Player);
        // Longer than the two seconds between the loading panel and the advert, so one started by
        // the food would have been shown by now.
        t.F.StepSeconds(2.1f);
        Assert.Equal(TrashBox.VisitsPerAdvert - 1, t.Box.count);
        Assert.Empty(t.K.Network.Interstitials);
        t.PlayerVisit();
        t.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox"], t.K.Network.Interstitials);
    }

    [Fact]
    public void A_player_walking_past_the_bin_with_burgers_keeps_them_and_only_standing_there_throws_them_away()
    {
        var t = new TrashBoxFixture();
        t.K.GivePlayer(6, Burger);
        t.Enter(t.K.Player);
        t.F.StepSeconds(0.5f);
        t.Exit(t.K.Player);
        // Time spent away shows that a short stay leaves no delayed throw behind.
        t.F.StepSeconds(2);

        Assert.Equal(6, t.K.PlayerStack.ItemsCount);
        Assert.Equal((false, 0), (t.Box.playerHandling, t.Box.count));

        // Back again and staying: after a moment the burgers go in after all.
        t.Enter(t.K.Player);
        // The stay is measured from this entry: if the earlier half second were added, the burgers
        // would already be going in.
        t.F.StepSeconds(TrashBox.LeftoverStaySeconds - 0.1f);
        Assert.Equal(6, t.K.PlayerStack.ItemsCount);
        Walking.StepUntil(t.F, () => t.K.PlayerStack.ItemsCount == 0, maxSeconds: 5);
        Assert.Equal(0, t.K.PlayerStack.ItemsCount);
        Assert.Equal(0, t.Box.count);
    }

    [Fact]
    public void A_player_with_empty_hands_throws_nothing_and_the_visit_does_not_count()
    {
        var t = new TrashBoxFixture();
        t.Enter(t.K.Player);
        t.F.StepSeconds(1);

        Assert.Equal((false, 0), (t.Box.playerHandling, t.Box.count));
        Assert.True(t.Arrow.ActiveSelf);
        Assert.False(t.K.Data.ThrowTrashTextShown);
    }

    [Fact]
    public void Leaving_mid_visit_stops_once_the_plate_in_flight_has_landed_and_the_rest_stay_carried()
    {
        var t = new TrashBoxFixture();
        t.K.GivePlayer(5, Plate);
        t.Enter(t.K.Player);
        Assert.Equal(1, t.Flying);
        t.Exit(t.K.Player);

        // Enough for the plate already thrown to land. The other four stay in hand, as no new
        // throw starts once the player is out.
        t.F.StepSeconds(0.3f);
        Assert.Equal((4, 0), (t.K.PlayerStack.ItemsCount, t.Flying));
        Assert.True(t.K.PlayerCarries);
        // 0.8 seconds after leaving, the closing wait is over as well and the box is free without
        // having thrown more.
        t.F.StepSeconds(0.5f);
        Assert.False(t.Box.playerHandling);
        Assert.Equal(4, t.K.PlayerStack.ItemsCount);
    }

    [Fact]
    public void The_first_throw_ever_ends_the_hint_and_reveals_the_cashier_unlock_for_good()
    {
        var t = new TrashBoxFixture();
        int dismissed = t.K.Data.TutorialNumber;
        t.PlayerVisit();
        Assert.False(t.Arrow.ActiveSelf);
        Assert.False(t.K.HintPanel.ActiveSelf);
        Assert.True(t.CashierLock.ActiveSelf);
        Assert.Equal(dismissed + 1, t.K.Data.TutorialNumber);
        Assert.True(t.K.Data.ThrowTrashTextShown);

        // Built on the same store, so the unlock and the shown flag must come from saved data and
        // not from the first fixture's objects.
        var next = new TrashBoxFixture(t.K.Store);
        Assert.True(next.CashierLock.ActiveSelf);
        Assert.True(next.K.Data.ThrowTrashTextShown);
        int dismissedBefore = next.K.Data.TutorialNumber;
        next.PlayerVisit();
        // The fixture turns the arrow and hint panel on again, so their staying on shows that a
        // later first visit does not repeat the ending of the hint.
        Assert.True(next.Arrow.ActiveSelf);
        Assert.True(next.K.HintPanel.ActiveSelf);
        Assert.Equal(dismissedBefore, next.K.Data.TutorialNumber);
    }

    [Fact]
    public void Before_any_throw_the_cashier_unlock_stays_hidden_and_the_volume_is_switched_on_half_a_second_after_start()
    {
        var t = new TrashBoxFixture();
        var box = t.Box.GetComponent<Engine.Physics.BoxCollider>()!;
        Assert.False(t.CashierLock.ActiveSelf);
        // 0.45 seconds is just short of the half second and 0.55 just past it, which pins down
        // when the volume is switched on.
        t.F.StepSeconds(0.45f);
        Assert.False(box.Enabled);
        t.F.StepSeconds(0.1f);
        Assert.True(box.Enabled);
        Assert.False(t.CashierLock.ActiveSelf);
    }

    [Fact]
    public void The_seventh_visit_opens_with_the_loading_panel_then_the_interstitial_two_seconds_later_and_the_count_restarts()
    {
        var t = new TrashBoxFixture();
        for (int i = 0; i < 6; i++) t.PlayerVisit();
        Assert.False(t.K.LoadingAdPanel.ActiveSelf);

        t.K.GivePlayer(3, Plate);
        t.Enter(t.K.Player);
        // No step has run since entering, so the panel, the stopped controller and the restarted
        // count all come from the trigger call itself.
        Assert.True(t.K.LoadingAdPanel.ActiveSelf);
        Assert.True(t.K.Controller.IsStopped);
        Assert.Equal(0, t.Box.count);
        // At 1.9 seconds the three plates are gone, so throwing goes on behind the panel, but the
        // advert is not out until the next 0.15 passes two seconds.
        t.F.StepSeconds(1.9f);
        Assert.Equal(0, t.K.PlayerStack.ItemsCount);
        Assert.Empty(t.K.Network.Interstitials);
        t.F.StepSeconds(0.15f);
        Assert.Equal(["TrashBox"], t.K.Network.Interstitials);
        Assert.False(t.K.LoadingAdPanel.ActiveSelf);
        Assert.False(t.K.Controller.IsStopped);

        t.Exit(t.K.Player);
        // Counting from the restart at 0, six visits reach 6 and bring nothing; the one after them
        // is the seventh and brings the second advert.
        for (int i = 0; i < 6; i++) t.PlayerVisit();
        t.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox"], t.K.Network.Interstitials);
        t.PlayerVisit();
        t.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox", "TrashBox"], t.K.Network.Interstitials);
    }
}
