using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The free-coins square as a player sees it: where it is, and how long its gauge takes to fill.</summary>
internal readonly struct SeenFreeCoins(RewardedScenario zone)
{
    public bool IsOut => zone.IsActive;
    public Spot Spot => Spot.Of(zone);
    public Vector3 At => zone.Transform.Position;
    public float GaugeSeconds => zone.waitTime;
}
