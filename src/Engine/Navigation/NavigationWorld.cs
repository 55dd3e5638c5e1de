using Engine.Core;

namespace Engine.Navigation;

/// <summary>The scene's walkable grid and its agents.</summary>
public sealed class NavigationWorld
{
    private readonly Scene _scene;

    internal NavigationWorld(Scene scene) => _scene = scene;

    public Scene Scene => _scene;

    internal void Update(float dt)
    {
        _ = dt;
    }
}
