using System.Globalization;
using Quorvane_Components.Scripts.Components;

namespace Velmora;

/// <summary>
/// Something bought once (a machine, a counter, a room), through its drop zone or a buy button.
/// Whether it is unlocked lives in the save record and is loaded by <see cref="Initialize"/> at
/// start-up; <see cref="OnUnlockItem"/> is raised once, at the moment it is bought, and never for an
/// item that starts unlocked.
/// </summary>
public sealed class UnlockableItem : Initializable
{
    public bool _usePlacement;
    public Placement? _placement;
    public bool _hidePlacementAfterUnlock;
    public bool _useButtonBuy;
    public ButtonBuy? _buttonBuy;
    public string _buttonTextAfterUnlock = "";
    public bool _usePriceText;
    public Text? _priceText;
    public string _priceTextAfterUnlock = "";
    public bool _useTutorialText;
    public string _tutorialTextToDisplay = "";
    public int _id;
    public bool _isUnlockedByDefault;
    public int _price;
    public ResourcesSystem.ResourceType _paymentResource;

    public readonly GameEvent OnUnlockItem = new();

    private bool _initialized;

    public bool IsUnlocked { get; private set; }

    protected override void OnCreate()
    {
        if (_placement == null) return;
        _placement.MoneyAdded.AddListener(DecreasePrice);
        _placement.RequiredResources = _price;
    }

    public override void Initialize()
    {
        _initialized = true;
        var entry = FindOrCreateEntry();
        IsUnlocked = entry?.IsUnlocked ?? _isUnlockedByDefault;
    }

    protected override void OnFirstActivate()
    {
        // An item left out of the start-up list still gets its saved state, only later.
        if (!_initialized) Initialize();
        CheckForErrors();
        if (_useButtonBuy) _buttonBuy?.Button?.AddListener(TryToUnlockItem);
        if (_usePlacement) _placement?.OnEnterPlacement.AddListener(TryToUnlockItem);
        UpdateState();
    }

    public void TryToUnlockItem()
    {
        if (IsUnlocked) return;
        ResourcesSystem.Instance?.TryToBuy(_paymentResource, _price, OnUnlock);
    }

    public void TryToUnlockItem(GameObject go)
    {
        _ = go;
        TryToUnlockItem();
    }

    /// <summary>Lowers the remaining price by an amount paid into the zone; the label counts down with it.</summary>
    public void DecreasePrice(int price)
    {
        _price -= price;
        PriceStatus(_price);
    }

    public void PriceStatus(int price)
    {
        // A zone restored after the purchase still reports its old amount; the label keeps its after-purchase text.
        if (IsUnlocked || _priceText == null) return;
        _priceText.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateState()
    {
        string price = _price.ToString(CultureInfo.InvariantCulture);
        if (!IsUnlocked)
        {
            if (_useButtonBuy) _buttonBuy?.SetText(price);
            if (_usePriceText && _priceText != null) _priceText.Value = price;
            if (_useTutorialText) Tutorial.Instance?.ShowTutorialText(_tutorialTextToDisplay);
            return;
        }
        if (_useButtonBuy && _buttonBuy != null)
        {
            _buttonBuy.HideIcon();
            _buttonBuy.SetText(_buttonTextAfterUnlock);
        }
        if (_usePlacement && _hidePlacementAfterUnlock) _placement?.HideElement();
        if (_usePriceText && _priceText != null) _priceText.Value = _priceTextAfterUnlock;
    }

    public void OnUnlock()
    {
        var entry = FindOrCreateEntry();
        if (entry != null) entry.IsUnlocked = true;
        IsUnlocked = true;
        OnUnlockItem.Invoke();
        UpdateState();
        SaveSystem.Instance?.SaveData();
        Tutorial.Instance?.HideTutorialText();
        SoundManager.instance?.PlaySoundOneShot("purchased");
    }

    private UnlockableItemData? FindOrCreateEntry()
    {
        var save = SaveSystem.Instance;
        if (save == null) return null;
        var entries = save.Data.UnlockableItemsData;
        var entry = entries.FirstOrDefault(e => e != null && e.Id == _id);
        if (entry != null) return entry;
        entry = new UnlockableItemData { Id = _id, IsUnlocked = _isUnlockedByDefault };
        entries.Add(entry);
        save.SaveData();
        return entry;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Unlockable Item");
        if (_usePlacement) check.NotNull(_placement, "placement");
        if (_useButtonBuy) check.NotNull(_buttonBuy, "button buy");
        if (_usePriceText) check.NotNull(_priceText, "price text");
    }
}
