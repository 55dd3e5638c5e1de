using Engine.Core;

namespace Engine.Tests.Physics;

/// <summary>Counts physics steps, and optionally writes down where a transform stood at each.</summary>
internal sealed class StepCounter : Component
{
    public int Steps { get; private set; }

    public Transform? Watched { get; set; }

    public List<System.Numerics.Vector3> SeenAtStep { get; } = [];

    protected internal override void OnPhysicsStep()
    {
        Steps++;
        if (Watched != null) SeenAtStep.Add(Watched.Position);
    }
}
