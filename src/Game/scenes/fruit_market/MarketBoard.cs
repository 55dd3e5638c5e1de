using Velmora;

namespace Game.Scenes.FruitMarket;

/// <summary>The fruit market's upgrade board, opened from the corner button.</summary>
public sealed class MarketBoard : UIElement
{
    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }
}
