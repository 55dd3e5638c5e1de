using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The outdoor counter as a player sees it: the places free for packages.</summary>
internal readonly record struct SeenWindow(GatewayPackageCounter Counter)
{
    public bool IsOut => Counter.IsActive;
    public Spot Spot => Spot.Of(Counter);
    public Vector3 At => Counter.Transform.Position;
    public int Room => Counter._packageSpawnPoints.Length - Counter.SpawnPackageCount;
}
