using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>A cash pile as a player sees it: how many notes lie on it.</summary>
internal readonly struct SeenPile(MoneyPack pile)
{
    public bool IsOut => pile.IsActive;
    public Spot Spot => Spot.Of(pile);
    public Vector3 At => pile.Transform.Position;
    public string Name => pile.Name;
    public int Notes => pile.notePrefabList.Count;
}
