using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The outdoor counter as a player sees it: the places free for packages.</summary>
internal readonly struct SeenWindow(GatewayPackageCounter counter)
{
    public bool IsOut => counter.IsActive;
    public Spot Spot => Spot.Of(counter);
    public Vector3 At => counter.Transform.Position;
    public int Room => counter._packageSpawnPoints.Length - counter.SpawnPackageCount;
}
