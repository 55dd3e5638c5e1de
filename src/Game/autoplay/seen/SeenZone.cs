using Velmora;

namespace Game.Autoplay;

/// <summary>A drop zone as a player sees it: out and shown, with what is still to pay written on it, and what has been paid.</summary>
internal readonly struct SeenZone(Placement zone)
{
    public Spot Spot => Spot.Of(zone);
    public Vector3 At => zone.Transform.Position;
    public string Name => zone.Name;
    public int Remaining => zone.requiredResources - zone.resourcesInHand;
    public int Paid => zone.resourcesInHand;

    /// <summary>Out, shown and still waiting for money.</summary>
    public bool IsOpenForMoney => zone.IsActive && zone.IsShowed && Remaining > 0;
}
