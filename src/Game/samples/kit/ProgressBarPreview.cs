using System.Collections;
using Engine.Routines;

namespace Velmora.Example;

/// <summary>Sample: runs the bar on its object down from 20 at <see cref="_speed"/> a second, and back to full once it has run out.</summary>
public sealed class ProgressBarPreview : Component
{
    public const float MaxValue = 20f;

    public float _speed;
    public ProgressBar? _progressBar;

    /// <summary>The value drawn last.</summary>
    public float Value { get; private set; } = MaxValue;

    protected override void OnFirstActivate()
    {
        _progressBar = GetComponent<ProgressBar>() ?? _progressBar;
        StartRoutine(RunDown());
    }

    private IEnumerator RunDown()
    {
        Value = MaxValue;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // The value just below zero is drawn once before the bar refills.
            if (Value < 0) Value = MaxValue;
            else Value -= _speed * Time.DeltaTime;
            _progressBar?.SetProgress(Value, MaxValue);
        }
    }
}
