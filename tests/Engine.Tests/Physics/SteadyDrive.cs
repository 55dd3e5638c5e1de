using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Sets the body's ground velocity every physics step, as the player's movement does; falling speed is left alone.</summary>
internal sealed class SteadyDrive : Component
{
    public Vector3 Velocity { get; set; }

    protected internal override void OnPhysicsStep()
    {
        var body = GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(Velocity.X, body.Velocity.Y, Velocity.Z);
    }
}
