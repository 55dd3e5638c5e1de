using Engine.Interface;
using Velmora;

namespace Game.Autoplay;

/// <summary>An upgrade row as a player sees it: its title, level and price, and its buy and advert buttons.</summary>
internal readonly record struct SeenUpgrade(UpgradableItem Item)
{
    public bool IsOut => Item.IsActive;
    public string Name => Item.Name;
    public int Level => Item.UpgradeLevel;
    public bool AtTop => Item.IsAtMaxLevel;
    public int Price => Item._currentPrice;
    public Button? BuyButton => Item._buttonBuy?.Button;
    public Button? AdvertButton => Item._rewardButtonBuy?.Button;
}
