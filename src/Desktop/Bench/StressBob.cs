using System.Numerics;
using Engine.Core;

namespace Desktop.Bench;

/// <summary>Nudges an item up and down a little every frame, so it counts as a moving thing.</summary>
internal sealed class StressBob : Component
{
    public float Phase;
    private Vector3 _home;

    protected override void OnFirstActivate() => _home = Transform.LocalPosition;

    protected override void OnFrame() =>
        Transform.LocalPosition = _home + new Vector3(0, 0.01f * MathF.Sin(Phase + Time.Now * 3f), 0);
}
