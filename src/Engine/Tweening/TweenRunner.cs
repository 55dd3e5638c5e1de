using Engine.Core;

namespace Engine.Tweening;

/// <summary>The scene's running tweens, advanced once per frame after the frame-phase routines.</summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;

    internal TweenRunner(Scene scene) => _scene = scene;

    public Scene Scene => _scene;

    internal void Update()
    {
    }
}
