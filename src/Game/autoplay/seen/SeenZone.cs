using System.Numerics;
using Velmora;

namespace Game.Autoplay;

/// <summary>A drop zone as a player sees it: out and shown, with what is still to pay written on it, and what has been paid.</summary>
internal readonly record struct SeenZone(Placement Zone)
{
    public Spot Spot => Spot.Of(Zone);
    public Vector3 At => Zone.Transform.Position;
    public string Name => Zone.Name;
    public int Remaining => Zone.requiredResources - Zone.resourcesInHand;
    public int Paid => Zone.resourcesInHand;

    /// <summary>Out, shown and still waiting for money.</summary>
    public bool IsOpenForMoney => Zone.IsActive && Zone.IsShowed && Remaining > 0;
}
