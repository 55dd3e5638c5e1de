using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core.Figures;

namespace Desktop.Bench;

/// <summary>Walks a person round a wide loop of the stress scene, so figures move every frame.</summary>
internal sealed class StressWalker : Component
{
    public float Phase;

    protected override void OnFrame()
    {
        float a = Phase + Time.Now * 0.25f;
        float radius = 3f + Phase % 5f;
        var next = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius * 0.7f);
        var step = next - Transform.Position;
        if (step.LengthSquared() > 1e-8f) Transform.Rotation = EngineMath.LookRotation(new Vector3(step.X, 0, step.Z));
        Transform.Position = next;
        var figure = GetComponent<CharacterFigure>();
        if (figure != null) figure.SpeedMultiplier = 1f;
    }
}
