using System.Collections;
using Engine.Routines;

namespace Velmora.Example;

/// <summary>Sample: steps the pip row on its object through 1, 2, 3, 4, 5, holds 5 one step longer, and starts again.</summary>
public sealed class ProgressBarWithItemsPreview : Component
{
    public const float StepSeconds = 0.3f;
    public const int Top = 5;

    public ProgressBarWithItems? _progressBar;

    private int _counter;

    protected override void OnFirstActivate()
    {
        _progressBar = GetComponent<ProgressBarWithItems>() ?? _progressBar;
        StartRoutine(Step());
    }

    private IEnumerator Step()
    {
        _counter = 1;
        _progressBar?.SetProgress(_counter);
        while (true)
        {
            yield return Wait.ForSeconds(StepSeconds);
            // Back to 0 without drawing: the row stays at 5 for one more step.
            if (_counter == Top)
            {
                _counter = 0;
                continue;
            }
            _counter++;
            _progressBar?.SetProgress(_counter);
        }
    }
}
