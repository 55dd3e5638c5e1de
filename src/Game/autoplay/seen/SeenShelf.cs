using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The package maker's shelf as a player sees it: the finished packages on it.</summary>
internal readonly record struct SeenShelf(PackageMaker Maker)
{
    public bool IsOut => Maker.IsActive;
    public Spot Spot => Spot.Of(Maker);
    public Vector3 At => Maker.Transform.Position;
    public int Packages => Maker.SpawnPackageCount;
}
