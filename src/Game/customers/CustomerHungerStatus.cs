namespace Velmora.SimpleGame;

/// <summary>Where a customer is in its visit: waiting for burgers, holding its order, or done eating.</summary>
public enum CustomerHungerStatus
{
    Hungry = 0,
    Full = 1,
    Holding = 2,
}
