using Engine.Core;

namespace Velmora.SimpleGame;

/// <summary>Marks the object the market takes its goods to; it has no behaviour of its own.</summary>
public sealed class MarketPicker : Component
{
}
