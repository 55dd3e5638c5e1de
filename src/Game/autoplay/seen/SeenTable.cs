using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>An eating table as a player sees it: the dirty plates on it, and whether a customer sleeps there.</summary>
internal readonly struct SeenTable(EatingTable table)
{
    public bool IsOut => table.IsActive;
    public Spot Spot => Spot.Of(table);
    public Vector3 At => table.Transform.Position;
    public int Plates => table._spawnedPlate.Count;
    public bool Sleeping => table.isSleeping;
}
