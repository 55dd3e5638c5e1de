using Engine.Core;

namespace Engine.Physics;

/// <summary>The scene's physics: bodies, volumes and their contacts, stepped on the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    public Scene Scene => _scene;

    internal void Step(float dt)
    {
        _ = dt;
    }
}
