using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>A cash pile as a player sees it: how many notes lie on it.</summary>
internal readonly record struct SeenPile(MoneyPack Pile)
{
    public bool IsOut => Pile.IsActive;
    public Spot Spot => Spot.Of(Pile);
    public Vector3 At => Pile.Transform.Position;
    public string Name => Pile.Name;
    public int Notes => Pile.notePrefabList.Count;
}
