using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Guidance;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Guidance;

public class GuideChoiceTests
{
    private const string Door = "Stand on the square to open the door!";
    private const string Machine = "Buy the burger machine!";

    [Theory]
    // Starting cash, then the steps: marked with their own hint speaking or with none.
    [InlineData(true, RestaurantProgression.StartingCashHint, true, Door, false, "", GuideMark.StartingCash)]
    [InlineData(true, "", true, Door, false, "", GuideMark.StartingCash)]
    [InlineData(false, Door, true, Door, false, "", GuideMark.NextStep)]
    [InlineData(false, Machine, true, Machine, false, "", GuideMark.NextStep)]
    // The cashier's step and tables 2 to 4 have no hint: marked all the same.
    [InlineData(false, "", true, "", false, "", GuideMark.NextStep)]
    // A station's hint speaks with its own arrow: nothing more.
    [InlineData(false, BurgerCounter.PickUpBurgersText, false, "", true, "", GuideMark.None)]
    [InlineData(false, TablePlates.ThrowTrashText, false, "", true, "plates", GuideMark.None)]
    [InlineData(false, Cashier.SellBurgersText, true, "", false, "", GuideMark.None)]
    // The first serving round after a restart, no hint speaking: round the stations in turn.
    [InlineData(false, "", false, "", true, "", GuideMark.Machine)]
    [InlineData(false, "", false, "", true, "burgers", GuideMark.Counter)]
    [InlineData(false, "", false, "", true, "stocked", GuideMark.Cashier)]
    [InlineData(false, "", false, "", true, "stocked table", GuideMark.Table)]
    [InlineData(false, "", false, "", true, "burgers table", GuideMark.Counter)]
    [InlineData(false, "", false, "", true, "plates table", GuideMark.TrashBox)]
    // The round done and every step bought: nothing left to show.
    [InlineData(false, "", false, "", false, "stocked table", GuideMark.None)]
    public void The_mark_follows_the_game(bool cashWaits, string spoken, bool stepOnShow, string stepHint, bool roundOpen, string stock, GuideMark expected)
    {
        var state = new GuideState(cashWaits, spoken, stepOnShow, stepHint, roundOpen,
            CarriesBurgers: stock.Contains("burgers", StringComparison.Ordinal),
            CarriesPlates: stock.Contains("plates", StringComparison.Ordinal),
            CounterStocked: stock.Contains("stocked", StringComparison.Ordinal),
            PlatesOnATable: stock.Contains("table", StringComparison.Ordinal));

        Assert.Equal(expected, GuideChoice.Choose(state));
    }
}
