namespace Velmora;

public sealed partial class UpgradableItem
{
    /// <summary>How the price grows per level: multiplied by the value, or the value added.</summary>
    public enum IncreaseType
    {
        Multiply = 0,
        Add = 1,
    }
}
