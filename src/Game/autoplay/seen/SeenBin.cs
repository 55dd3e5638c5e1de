using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The trash box as a player sees it: where it stands.</summary>
internal readonly record struct SeenBin(TrashBox Bin)
{
    public bool IsOut => Bin.IsActive;
    public Spot Spot => Spot.Of(Bin);
    public Vector3 At => Bin.Transform.Position;
}
