using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The burger machine as a player sees it: the burgers on its rack, and whether the next visit brings its advert.</summary>
internal readonly struct SeenMachine(HamBurgerMachine machine)
{
    public bool IsOut => machine.IsActive;
    public Spot Spot => Spot.Of(machine);
    public Vector3 At => machine.Transform.Position;
    public int Burgers => machine.SpawnBurgerCount;

    /// <summary>Every sixth visit shows an advert and holds the player inside, the rack still giving; a player soon learns the rhythm.</summary>
    public bool AdvertNext => machine.count + 1 >= HamBurgerMachine.VisitsPerAdvert;
}
