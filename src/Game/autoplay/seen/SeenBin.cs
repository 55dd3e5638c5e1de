using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The trash box as a player sees it: where it stands.</summary>
internal readonly struct SeenBin(TrashBox bin)
{
    public bool IsOut => bin.IsActive;
    public Spot Spot => Spot.Of(bin);
    public Vector3 At => bin.Transform.Position;
}
