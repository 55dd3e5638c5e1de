using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The drive-through's package counter as a player sees it: the places free for burgers.</summary>
internal readonly struct SeenPackingCounter(BurgerPackageCounter counter)
{
    public bool IsOut => counter.IsActive;
    public Spot Spot => Spot.Of(counter);
    public Vector3 At => counter.Transform.Position;
    public int Room => counter._burgerSpawnPoints.Length - counter.SpawnBurgerCount;
}
