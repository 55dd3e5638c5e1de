using System.Globalization;
using Quorvane_Components.Scripts.Components;

namespace Velmora;

/// <summary>
/// Something bought level by level up to <see cref="_maxUpgradeLevel"/> (speed, capacity, staff):
/// with money on its buy button, or free for a rewarded advert. The level lives in the save record
/// and is loaded by <see cref="Initialize"/> at start-up; every new level is saved at once and
/// announced through <see cref="OnUpgradeItem"/>.
/// </summary>
public sealed partial class UpgradableItem : Initializable
{
    public const string RewardedPlacement = "_UpgradeProps";

    public ButtonBuy? _buttonBuy;
    public ButtonBuy? _rewardButtonBuy;
    public bool _usePriceText;
    public string _buttonTextAfterMaxUpgrade = "";
    public bool _useProgressBar;
    public ProgressBarWithItems? _progressBar;
    public int _id;
    public int _maxUpgradeLevel;
    public int _price;
    public ResourcesSystem.ResourceType _paymentResource;
    public bool _increasePriceAfterUpgrade;
    public IncreaseType _increaseType;
    public float _increaseValue;

    public readonly GameEvent<int> OnUpgradeItem = new();

    public int _currentPrice;

    private bool _initialized;

    public int UpgradeLevel { get; private set; }

    /// <summary>True once the level has reached the maximum (or a saved level lies beyond a lowered maximum).</summary>
    public bool IsAtMaxLevel => UpgradeLevel >= _maxUpgradeLevel;

    public override void Initialize()
    {
        _initialized = true;
        var entry = FindOrCreateEntry();
        if (entry != null) UpgradeLevel = entry.UpgradeLevel;
    }

    protected override void OnFirstActivate()
    {
        // An item left out of the start-up list still gets its saved level, only later.
        if (!_initialized) Initialize();
        _buttonBuy?.Button?.AddListener(TryToUpgradeItem);
        _rewardButtonBuy?.Button?.AddListener(TryToUpgradeItemOnReward);
        CheckForErrors();
        CalculatePrice();
        UpdateState();
    }

    public void TryToUpgradeItem()
    {
        if (IsAtMaxLevel) return;
        ResourcesSystem.Instance?.TryToBuy(_paymentResource, _currentPrice, OnUpgrade);
    }

    /// <summary>Asks for a rewarded advert; the level rises only when its reward callback runs.</summary>
    public void TryToUpgradeItemOnReward()
    {
        if (IsAtMaxLevel) return;
        AdsManager.Instance?.ShowRewarded(OnUpgrade, RewardedPlacement);
    }

    // No price past the maximum is ever charged or shown, so a damaged save's huge level costs nothing to price.
    public void CalculatePrice() =>
        _currentPrice = PriceAtLevel(_price, Math.Min(UpgradeLevel, Math.Max(_maxUpgradeLevel, 0)), _increasePriceAfterUpgrade, _increaseType, _increaseValue);

    /// <summary>
    /// The next upgrade's price at a level: the base price grown once per level, in single
    /// precision, truncated toward zero after every step and held within the 32-bit range.
    /// </summary>
    public static int PriceAtLevel(int price, int level, bool increase, IncreaseType type, float value)
    {
        int p = price;
        if (!increase) return p;
        for (int i = 0; i < level; i++)
        {
            float grown = type == IncreaseType.Multiply ? value * p : value + p;
            int next = grown >= int.MaxValue ? int.MaxValue : grown <= int.MinValue ? int.MinValue : (int)grown;
            // Each step depends only on the price before it, so once a step changes nothing no later
            // one will: a level from a damaged save (billions) is priced at once instead of freezing the game.
            if (next == p) break;
            p = next;
        }
        return p;
    }

    public void UpdateState()
    {
        _progressBar?.SetProgress(UpgradeLevel);
        if (!_usePriceText || _buttonBuy == null) return;
        if (IsAtMaxLevel)
        {
            _buttonBuy.HideIcon();
            _buttonBuy.SetText(_buttonTextAfterMaxUpgrade);
        }
        else
        {
            _buttonBuy.SetText(_currentPrice.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnUpgrade()
    {
        // A late advert reward must not lift the level past the maximum.
        if (IsAtMaxLevel || IsDestroyed) return;
        var entry = FindOrCreateEntry();
        if (entry == null) return;
        entry.UpgradeLevel++;
        SaveSystem.Instance!.SaveData();
        UpgradeLevel = entry.UpgradeLevel;
        OnUpgradeItem.Invoke(UpgradeLevel);
        CalculatePrice();
        UpdateState();
        SoundManager.instance?.PlaySoundOneShot("purchased");
    }

    private UpgradableItemData? FindOrCreateEntry()
    {
        var save = SaveSystem.Instance;
        if (save == null) return null;
        var entries = save.Data.UpgradableItemsData;
        var entry = entries.FirstOrDefault(e => e != null && e.Id == _id);
        if (entry != null) return entry;
        entry = new UpgradableItemData { Id = _id, UpgradeLevel = UpgradeLevel };
        entries.Add(entry);
        save.SaveData();
        return entry;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Unlockable Item");
        check.NotNull(_buttonBuy, "button buy");
        if (_useProgressBar) check.NotNull(_progressBar, "progress bar");
    }
}
