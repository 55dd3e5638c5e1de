using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A scene being loaded by <see cref="SceneHost.LoadAsync"/>. <see cref="Progress"/> rises over the
/// next host frames to 0.9 and stays there while <see cref="AllowSceneActivation"/> is false; in the
/// first host frame after it reached 0.9 with activation allowed, the scene is built, replaces the
/// current one and progress becomes 1. Routines can wait for it (it is an <see cref="IWaitable"/>).
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    /// <summary>The progress a load stops at until activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    private const float ProgressPerFrame = 0.3f;
    private int _frames;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The name the load was asked for with.</summary>
    public string SceneName { get; }

    /// <summary>0 when asked for, at most 0.9 while activation is held back, 1 once the scene is current.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the scene may become current once it is ready (true unless the caller holds it back).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the load is over, whether the scene became current or the load failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the scene was unknown or its builder failed; the scene that was current stays.</summary>
    public bool Failed { get; private set; }

    /// <summary>The loaded scene once it is current, otherwise null.</summary>
    public Scene? Scene { get; private set; }

    bool IWaitable.IsFinished => IsDone;

    internal bool IsReadyToActivate => !IsDone && Progress >= ReadyProgress && AllowSceneActivation;

    internal void AdvanceFrame()
    {
        if (IsDone || Progress >= ReadyProgress) return;
        _frames++;
        Progress = MathF.Min(ReadyProgress, _frames * ProgressPerFrame);
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
    }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
