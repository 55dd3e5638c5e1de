using System.Globalization;

namespace Velmora;

/// <summary>Buys at once when its button is pressed and the balance covers the price, then raises <see cref="OnBought"/>.</summary>
public sealed class BuyableItem : Component
{
    public ButtonBuy? _buttonBuy;
    public int _price;
    public ResourcesSystem.ResourceType _paymentResource;

    public readonly GameEvent OnBought = new();

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (_buttonBuy == null) return;
        _buttonBuy.Button?.AddListener(TryToBuyItem);
        // The label is written once here, while each press reads _price afresh, so changing the
        // price later needs another SetText.
        _buttonBuy.SetText(_price.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// With no ResourcesSystem instance a press does nothing and OnBought stays silent.
    /// </summary>
    public void TryToBuyItem() => ResourcesSystem.Instance?.TryToBuy(_paymentResource, _price, OnBuyComplete);

    public void OnBuyComplete() => OnBought.Invoke();

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Buyable Item");
        check.NotNull(_buttonBuy, "button buy");
    }
}
