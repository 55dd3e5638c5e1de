using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A market drop zone that buys everything the player carries: apples, oranges and burgers, each at
/// its own price, which its upgrade raises level by level. The prices follow the upgrades' saved
/// levels from the start, so a bought price rise is never lost to a restart: starting every run
/// at the first price would cost a player who bought the last level that rise for good, since no
/// further upgrade could bring it back.
/// </summary>
public sealed class Market : Component
{
    public const float AddItemInterval = 0.15f;

    public Placement? _placement;
    public PriceItem? _applePrice;
    public PriceItem? _orangePrice;
    public PriceItem? _burgerPrice;
    public UpgradableItem? _appleUpgradableItem;
    public UpgradableItem? _orangeUpgradableItem;
    public UpgradableItem? _burgerUpgradableItem;

    public MarketItemSettings AppleSettings = new();
    public MarketItemSettings OrangeSettings = new();
    public MarketItemSettings BurgerSettings = new();

    protected override void OnCreate()
    {
        _appleUpgradableItem?.OnUpgradeItem.AddListener(OnAppleUpgrade);
        _orangeUpgradableItem?.OnUpgradeItem.AddListener(OnOrangeUpgrade);
        _burgerUpgradableItem?.OnUpgradeItem.AddListener(OnBurgerUpgrade);
        _placement?.OnEnterPlacement.AddListener(TryBuyFruit);
    }

    protected override void OnFirstActivate()
    {
        // The upgrades read their saved levels at start-up, before any first activation.
        if (_appleUpgradableItem != null) AppleSettings.PriceLevel = _appleUpgradableItem.UpgradeLevel;
        if (_orangeUpgradableItem != null) OrangeSettings.PriceLevel = _orangeUpgradableItem.UpgradeLevel;
        if (_burgerUpgradableItem != null) BurgerSettings.PriceLevel = _burgerUpgradableItem.UpgradeLevel;
        _applePrice?.SetPrice(AppleSettings.Price);
        _orangePrice?.SetPrice(OrangeSettings.Price);
        _burgerPrice?.SetPrice(BurgerSettings.Price);
    }

    /// <summary>Pays for every item on the stack carried by <paramref name="carrier"/> (or a child of it) and empties the stack.</summary>
    public void TryBuyFruit(GameObject carrier)
    {
        var stack = carrier.GetComponent<SpecialBackpack>() ?? carrier.GetComponentInChildren<SpecialBackpack>();
        if (stack == null || stack.ItemsCount == 0) return;
        int price = PriceOf(stack.ShowedItemsType);
        long pay = (long)stack.ItemsCount * price;
        ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, (int)System.Math.Clamp(pay, 0, int.MaxValue));
        stack.RemoveItems(stack.ItemsCount);
        SoundManager.instance?.PlaySoundOneShot("coinpick");
    }

    /// <summary>The price paid for one item of <paramref name="type"/>; anything that is neither an apple nor a burger sells as an orange.</summary>
    public int PriceOf(SpecialBackpack.ResourceType type) => type switch
    {
        SpecialBackpack.ResourceType.Apple => AppleSettings.Price,
        SpecialBackpack.ResourceType.Burger => BurgerSettings.Price,
        _ => OrangeSettings.Price,
    };

    /// <summary>Puts <paramref name="itemCount"/> + 1 burgers on the market's own stack, one every 0.15 s; for scene bindings.</summary>
    public void ParabolicAnimation(int itemCount) => StartRoutine(AddBurgers(itemCount));

    public void OnAppleUpgrade(int level) => Raise(AppleSettings, _applePrice, level);

    public void OnOrangeUpgrade(int level) => Raise(OrangeSettings, _orangePrice, level);

    public void OnBurgerUpgrade(int level) => Raise(BurgerSettings, _burgerPrice, level);

    private static void Raise(MarketItemSettings settings, PriceItem? label, int level)
    {
        settings.PriceLevel = level;
        label?.SetPrice(settings.Price);
    }

    private IEnumerator AddBurgers(int itemCount)
    {
        var stack = GetComponent<SpecialBackpack>();
        for (int left = itemCount; left >= 0; left--)
        {
            stack?.AddItemsToMarket(1, SpecialBackpack.ResourceType.Burger);
            yield return Wait.ForSeconds(AddItemInterval);
        }
    }
}
