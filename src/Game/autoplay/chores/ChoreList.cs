namespace Game.Autoplay;

/// <summary>The automatic player's chores, most important first. A new station is a new small chore here.</summary>
internal static class ChoreList
{
    // A pile this full is worth the walk before anything else.
    private const int FullPile = 10;

    public static IReadOnlyList<Chore> Standard() =>
    [
        new DismissAdverts(),
        new StartFromMenu(),
        new CollectCash(FullPile),
        new PayIntoZone(),
        new ServeAtCashier(),
        // Tables before burgers: hands full of burgers cannot take plates, and with every chair
        // dirty nobody buys the burgers on the counter.
        new WakeSleepers(),
        new ClearPlates(),
        new CarryBurgers(),
        new CarryPackages(),
        new BuyUpgrades(),
        new AcceptRewards(),
        new CollectCash(1),
    ];
}
