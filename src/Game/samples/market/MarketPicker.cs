namespace Velmora.SimpleGame;

/// <summary>Marks a market's buying place in the scene, for scene tools; it has no behaviour of its own.</summary>
public sealed class MarketPicker : Component
{
}
