namespace Game.Scenes.Restaurant;

/// <summary>
/// The store keys the cash piles keep their uncollected notes under, one per pile. Like the
/// progression table's keys they are where a player's money is filed, so a pile keeps its key for
/// good.
/// </summary>
public static class CashPileKeys
{
    public const string Counter = "CounterCashNotes";
    public const string DriveThrough = "DriveThroughCashNotes";

    /// <summary>The key of the pile at the <paramref name="number"/>-th table bought (1 for the first).</summary>
    public static string Table(int number) => $"Table{number}CashNotes";
}
