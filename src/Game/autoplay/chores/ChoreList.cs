namespace Game.Autoplay.Chores;

/// <summary>The automatic player's chores, most important first. A new station is a new small chore here.</summary>
internal static class ChoreList
{
    // A pile this full is worth the walk before anything else.
    private const int FullPile = 10;

    /// <summary>
    /// Every chore; without <paramref name="collectsCash"/> the piles are left to grow (the
    /// benchmark's busiest restaurant), without <paramref name="takesFreeCoins"/> or
    /// <paramref name="takesRewardedUpgrades"/> the free-coins square or the upgrades' advert
    /// buttons are left alone (the game's pace on the restaurant's money only).
    /// </summary>
    public static IReadOnlyList<Chore> Standard(bool collectsCash = true, bool takesFreeCoins = true, bool takesRewardedUpgrades = true) =>
    [
        .. Chores(collectsCash).Where(c => (collectsCash || c is not CollectCash)
            && (takesFreeCoins || c is not TakeFreeCoins) && (takesRewardedUpgrades || c is not AcceptRewards)),
    ];

    private static IEnumerable<Chore> Chores(bool collectsCash) =>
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
        new TakeFreeCoins(),
        new CollectCash(1),
    ];
}
