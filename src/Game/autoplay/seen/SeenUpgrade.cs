using Velmora;

namespace Game.Autoplay;

/// <summary>An upgrade row as a player sees it: its title, level and price, and its buy and advert buttons.</summary>
internal readonly struct SeenUpgrade(UpgradableItem item)
{
    public bool IsOut => item.IsActive;
    public string Name => item.Name;
    public int Level => item.UpgradeLevel;
    public bool AtTop => item.IsAtMaxLevel;
    public int Price => item._currentPrice;
    public Button? BuyButton => item._buttonBuy?.Button;
    public Button? AdvertButton => item._rewardButtonBuy?.Button;
}
