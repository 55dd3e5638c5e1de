using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The package maker's shelf as a player sees it: the finished packages on it.</summary>
internal readonly struct SeenShelf(PackageMaker maker)
{
    public bool IsOut => maker.IsActive;
    public Spot Spot => Spot.Of(maker);
    public Vector3 At => maker.Transform.Position;
    public int Packages => maker.SpawnPackageCount;
}
