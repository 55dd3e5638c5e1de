using System.Globalization;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Shows a customer's or a car's order bubble, the picture of what it wants and how many, while it
/// still wants them: a customer until it holds its burgers, a car until its order is filled.
/// </summary>
public sealed class OrderBubble : Component
{
    public Customer? _customer;
    public VehicleDriveThrough? _vehicle;
    public CanvasGroup? _bubble;
    public Text? _count;

    private int _shownCount = -1;

    protected override void OnLateFrame()
    {
        if (_bubble == null) return;
        bool wants = _customer != null ? _customer.HungerStatus == CustomerHungerStatus.Hungry
            : _vehicle != null && _vehicle.OrderStatus == OrderStatus.Empty;
        _bubble.Alpha = wants ? 1f : 0f;
        int count = _customer?.CapacityToEat ?? _vehicle?.CapacityToFillOrder ?? 0;
        if (_count == null || count == _shownCount) return;
        _shownCount = count;
        _count.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
