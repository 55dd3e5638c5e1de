namespace Engine.Core;

/// <summary>
/// The scene's clocks, advanced only by <see cref="Scene.Step"/>: nothing reads the system clock.
/// <see cref="Now"/> and <see cref="DeltaTime"/> are scaled by <see cref="TimeScale"/>; inside a
/// physics step <see cref="DeltaTime"/> is the step length.
/// </summary>
public sealed class SceneTime
{
    private float _timeScale = 1f;

    private double _now;
    private double _unscaledNow;

    /// <summary>Scaled game time in seconds since the scene started.</summary>
    public float Now => (float)_now;

    /// <summary>Real seconds since the scene started, unaffected by the time scale.</summary>
    public float UnscaledNow => (float)_unscaledNow;

    /// <summary>Scaled game time in full precision, for comparing wait deadlines.</summary>
    public double PreciseNow => _now;

    public double PreciseUnscaledNow => _unscaledNow;

    /// <summary>Scaled seconds of this frame, or the physics step length during a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float PhysicsStep { get; set; } = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Global time scale: 0 freezes scaled time, scaled waits, tweens and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void BeginFrame(float realDelta, bool paused)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        _unscaledNow += realDelta;
        FrameDelta = paused ? 0f : realDelta * _timeScale;
        _now += FrameDelta;
    }
}
