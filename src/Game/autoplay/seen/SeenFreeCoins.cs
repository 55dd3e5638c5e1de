using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The free-coins square as a player sees it: where it is, and how long its gauge takes to fill.</summary>
internal readonly record struct SeenFreeCoins(RewardedScenario Zone)
{
    public bool IsOut => Zone.IsActive;
    public Spot Spot => Spot.Of(Zone);
    public Vector3 At => Zone.Transform.Position;
    public float GaugeSeconds => Zone.waitTime;
}
