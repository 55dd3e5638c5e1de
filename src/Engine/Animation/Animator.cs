using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A character's or machine's animation parameters: named bools, floats, integers and triggers that
/// game code sets and the renderer reads to pose the model. Names need no declaring; a name never
/// set reads as false, 0 or "not triggered". Parameters keep their values while the object is
/// inactive; only <see cref="PlaybackSeconds"/> stops.
/// </summary>
public sealed class Animator : Component
{
    private readonly ParameterTable<bool> _bools = new();
    private readonly ParameterTable<float> _floats = new();
    private readonly ParameterTable<int> _ints = new();
    private readonly ParameterTable<TriggerRecord> _triggers = new();
    private float _speed = 1f;

    /// <summary>Playback rate of the model's motions; 1 is normal, 0 holds the pose. Negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>Scaled game seconds of motion played so far: advances by frame time × <see cref="Speed"/> each frame while active.</summary>
    public float PlaybackSeconds { get; private set; }

    /// <summary>Sets a bool parameter; it keeps the value until set again.</summary>
    public void SetBool(string name, bool value) => _bools.Set(name, value);

    /// <summary>The bool parameter, false if never set.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Sets a float parameter, such as a walking speed.</summary>
    public void SetFloat(string name, float value) => _floats.Set(name, value);

    /// <summary>The float parameter, 0 if never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => _ints.Set(name, value);

    /// <summary>The integer parameter, 0 if never set.</summary>
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Raises the trigger: it stays set until <see cref="ResetTrigger"/> or <see cref="ConsumeTrigger"/>, and its count and time are kept.</summary>
    public void SetTrigger(string name)
    {
        var record = _triggers.GetValueOrDefault(name);
        _triggers.Set(name, new TriggerRecord(true, record.Count + 1, Time.Now));
    }

    /// <summary>Clears a raised trigger that nothing has consumed yet; its count and time stay.</summary>
    public void ResetTrigger(string name)
    {
        if (_triggers.TryGetValue(name, out var record)) _triggers.Set(name, record with { IsSet = false });
    }

    /// <summary>True while the trigger is raised and not yet consumed or reset.</summary>
    public bool IsTriggerSet(string name) => _triggers.TryGetValue(name, out var record) && record.IsSet;

    /// <summary>Clears the trigger and tells whether it was raised: the renderer calls this when it starts the motion.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    /// <summary>How many times the trigger was raised since the animator was made.</summary>
    public int TriggerCount(string name) => _triggers.GetValueOrDefault(name).Count;

    /// <summary>Scaled seconds from the last raise of the trigger to <paramref name="now"/> (a scene <c>Time.Now</c>); infinity if never raised.</summary>
    public float SecondsSinceTrigger(string name, float now) =>
        _triggers.TryGetValue(name, out var record) && record.Count > 0 ? now - record.Time : float.PositiveInfinity;

    protected internal override void OnFrame() => PlaybackSeconds += Time.FrameDelta * _speed;

    private readonly record struct TriggerRecord(bool IsSet, int Count, float Time);
}
