namespace Velmora.SimpleGame;

/// <summary>What the market pays for one item of a type, per price level.</summary>
public sealed class MarketItemSettings
{
    public int[] _prices = [];

    /// <summary>The price level reached; starts at 0.</summary>
    public int PriceLevel { get; set; }

    /// <summary>The price at <see cref="PriceLevel"/>; a level past a short table pays its last entry, an empty table pays 0.</summary>
    public int Price
    {
        get
        {
            LevelTable.TryRead(_prices, PriceLevel, 0, out int price);
            return price;
        }
    }
}
