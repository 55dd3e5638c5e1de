using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The burger machine as a player sees it: the burgers on its rack, and whether the next visit brings its advert.</summary>
internal readonly record struct SeenMachine(HamBurgerMachine Machine)
{
    public bool IsOut => Machine.IsActive;
    public Spot Spot => Spot.Of(Machine);
    public Vector3 At => Machine.Transform.Position;
    public int Burgers => Machine.SpawnBurgerCount;

    /// <summary>Every sixth visit shows an advert and holds the player inside, the rack still giving; a player soon learns the rhythm.</summary>
    public bool AdvertNext => Machine.count + 1 >= HamBurgerMachine.VisitsPerAdvert;
}
