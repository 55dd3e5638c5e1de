using Engine.Core;
using Engine.Interface;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>Shows a customer's order bubble while it still wants its burgers, and hides it once it holds them.</summary>
public sealed class OrderBubble : Component
{
    public Customer? _customer;
    public CanvasGroup? _bubble;

    protected override void OnLateFrame()
    {
        if (_customer == null || _bubble == null) return;
        _bubble.Alpha = _customer.HungerStatus == CustomerHungerStatus.Hungry ? 1f : 0f;
    }
}
