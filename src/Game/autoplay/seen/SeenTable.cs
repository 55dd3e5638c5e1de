using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>An eating table as a player sees it: the dirty plates on it, and whether a customer sleeps there.</summary>
internal readonly record struct SeenTable(EatingTable Table)
{
    public bool IsOut => Table.IsActive;
    public Spot Spot => Spot.Of(Table);
    public Vector3 At => Table.Transform.Position;
    public int Plates => Table._spawnedPlate.Count;
    public bool Sleeping => Table.isSleeping;
}
