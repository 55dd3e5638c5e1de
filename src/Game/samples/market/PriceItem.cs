using System.Globalization;

namespace Velmora.SimpleGame;

/// <summary>A price label of the market: shows a price as plain decimal digits.</summary>
public sealed class PriceItem : Component
{
    public Text? _price;

    public void SetPrice(int price)
    {
        if (_price != null) _price.Value = price.ToString(CultureInfo.InvariantCulture);
    }
}
