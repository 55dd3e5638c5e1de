/*
 * Checks the label that floats up from a pile with the amount just collected. One test goes
 * through a whole collection, from landed notes to the player entering; the other calls Show
 * directly to pin when amounts merge. Both read the label through Shown, which treats an inactive
 * popup as empty text, so text left over from an earlier showing does not count.
 */
using Game.Effects;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class CashPopupTests
{
    private static CashPopup PopupOf(MoneyPackFixture p) => p.Pile.GetComponentInChildren<CashPopup>(includeInactive: true)!;

    private static string Shown(CashPopup popup) => popup.GameObject.ActiveSelf ? popup._text!.Value : "";

    [Theory]
    [InlineData(MoneyAtPlace.CashCounter, 13, "+13")]
    [InlineData(MoneyAtPlace.MainDoor, 20, "+180")]   // the starting gift's notes are worth 9 each
    public void Collecting_a_pile_shows_the_money_it_added_over_the_pile_rising_and_fading_away(MoneyAtPlace place, int notes, string label)
    {
        var p = new MoneyPackFixture(place);
        // The main door pile gets its notes without a payment, so here only their arrival flight
        // is waited out.
        if (place != MoneyAtPlace.MainDoor) p.PayAndLand(notes);
        else p.F.StepSeconds(MoneyPack.ArrivalFlightSeconds + 0.05f);
        var popup = PopupOf(p);

        p.Enter();
        // Nothing shows until the money is on the balance.
        p.F.StepSeconds(MoneyPack.CollectWaitSeconds - 0.05f);
        Assert.Equal(("", 0), (Shown(popup), p.Balance));
        p.F.StepSeconds(0.1f);
        Assert.Equal(label, Shown(popup));
        Assert.Equal(label, $"+{p.Balance}");

        float height = popup.Transform.Position.Y, alpha = popup._group!.Alpha;
        Assert.True(height > p.Pile.Transform.Position.Y + 2f, $"the label starts at {height}, not over the player's head");
        p.F.StepSeconds(CashPopup.Seconds * 0.8f);
        Assert.True(popup.Transform.Position.Y > height + CashPopup.Rise * 0.5f, "the label should rise");
        Assert.True(popup._group.Alpha < alpha * 0.6f, "the label should fade");
        // With the step above this makes 1.1 times Seconds, just past the label's life.
        p.F.StepSeconds(CashPopup.Seconds * 0.3f);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Money_collected_while_the_label_is_young_adds_up_on_it_and_later_money_gets_a_label_of_its_own()
    {
        var p = new MoneyPackFixture();
        var popup = PopupOf(p);

        popup.Show(5);
        p.F.StepSeconds(CashPopup.GatherSeconds * 0.5f);
        popup.Show(3);
        Assert.Equal("+8", Shown(popup));

        // Each addition keeps the label young, so a steady run of notes keeps adding up.
        p.F.StepSeconds(CashPopup.GatherSeconds * 0.8f);
        // 1.3 GatherSeconds have passed since the first Show but only 0.8 since the second, so the
        // age must count from the latest addition for 5 + 3 + 4 to reach 12.
        popup.Show(4);
        Assert.Equal("+12", Shown(popup));

        p.F.StepSeconds(CashPopup.GatherSeconds + 0.05f);
        popup.Show(2);
        Assert.Equal("+2", Shown(popup));
    }
}
