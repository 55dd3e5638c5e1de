using Velmora;

namespace Game.Economy.Builders;

/// <summary>
/// Makes an upgrade row say what a click would do: at its last level the buttons give way to the
/// MAX badge, so nothing on the row looks clickable; below it the buy button is bright with a
/// white price while the balance pays for it, and grey with a red price while it does not.
/// Followed every frame (also while the game waits behind an advert card), so a balance that
/// grows or shrinks shows at once.
/// </summary>
public sealed class UpgradeRowLook : Component
{
    public static readonly Color Payable = Color.FromBytes(96, 186, 72);
    public static readonly Color Unpayable = Color.FromBytes(128, 116, 108);
    public static readonly Color PayableText = Color.White;
    public static readonly Color UnpayableText = Color.FromBytes(255, 118, 104);

    public UpgradableItem? _item;
    public Image? _buyFace;
    public Text? _price;
    public Image? _priceIcon;
    public GameObject? _buy;
    public GameObject? _free;
    public GameObject? _maxBadge;

    private CanvasGroup? _panelGroup;

    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate()
    {
        _panelGroup = GameObject.Transform.Parent?.GameObject.GetComponentInParent<CanvasGroup>();
        Refresh();
    }

    // A row on a closed panel is not seen: it is brought up to date as the panel opens.
    protected override void OnLateFrame()
    {
        if (_panelGroup is not { IsActive: true, Alpha: <= 0f }) Refresh();
    }

    /// <summary>True while the balance pays for the next level.</summary>
    public bool IsPayable => _item != null && ResourcesSystem.GetResourceCount(_item._paymentResource) >= _item._currentPrice;

    public void Refresh()
    {
        if (_item == null) return;
        bool max = _item.IsAtMaxLevel;
        SetShown(_buy, !max);
        SetShown(_free, !max);
        SetShown(_maxBadge, max);
        if (max) return;
        bool payable = IsPayable;
        if (_buyFace != null) _buyFace.Color = payable ? Payable : Unpayable;
        if (_price != null) _price.Color = payable ? PayableText : UnpayableText;
        if (_priceIcon != null) _priceIcon.Color = payable ? Color.White : new Color(1f, 1f, 1f, 0.45f);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
