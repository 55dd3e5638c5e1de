using System.Numerics;
using Engine.Core;

namespace Game.Tests.Player;

/// <summary>Walks at a fixed velocity in its frame hook, like a customer leaving the counter.</summary>
internal sealed class Walker : Component
{
    public Vector3 Velocity;

    protected override void OnFrame() => Transform.Position += Velocity * Time.DeltaTime;
}
