using System.Collections;
using Engine.Routines;

namespace Velmora.Example;

/// <summary>Sample: fills the backpack on its object one item every 0.15 s, and empties it once full.</summary>
public sealed class BackpackPreview : Component
{
    public const float StepSeconds = 0.15f;

    public Backpack? _backpack;

    protected override void OnFirstActivate()
    {
        _backpack = GetComponent<Backpack>() ?? _backpack;
        StartRoutine(Fill());
    }

    private IEnumerator Fill()
    {
        while (true)
        {
            yield return Wait.ForSeconds(StepSeconds);
            if (_backpack == null) continue;
            _backpack.ItemsCount = _backpack.ItemsCount >= _backpack.MaxItemsCount ? 0 : _backpack.ItemsCount + 1;
        }
    }
}
