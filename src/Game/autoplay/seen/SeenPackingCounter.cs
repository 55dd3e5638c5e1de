using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The drive-through's package counter as a player sees it: the places free for burgers.</summary>
internal readonly record struct SeenPackingCounter(BurgerPackageCounter Counter)
{
    public bool IsOut => Counter.IsActive;
    public Spot Spot => Spot.Of(Counter);
    public Vector3 At => Counter.Transform.Position;
    public int Room => Counter._burgerSpawnPoints.Length - Counter.SpawnBurgerCount;
}
