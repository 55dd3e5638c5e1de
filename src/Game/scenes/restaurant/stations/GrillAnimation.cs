using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The burger machine's "StartBake" made visible: while it is on, the lamp glows and the patties
/// on the grill sizzle and hop; while the rack is full they lie still and the lamp is dark.
/// </summary>
public sealed class GrillAnimation : Component
{
    public Animator? _animator;
    public MeshRenderer? _lamp;
    public List<Transform> _patties = [];

    private readonly List<Vector3> _rest = [];
    private float _clock;

    protected override void OnFirstActivate()
    {
        foreach (var patty in _patties) _rest.Add(patty.LocalPosition);
    }

    protected override void OnFrame()
    {
        bool baking = _animator?.GetBool(HamBurgerMachine.StartBakeParameter) ?? false;
        if (_lamp != null) _lamp.Color = baking ? StationPalette.LampOn : StationPalette.LampOff;
        _clock = (_clock + Time.DeltaTime) % 100f;
        for (int i = 0; i < _patties.Count && i < _rest.Count; i++)
        {
            float hop = baking ? MathF.Max(0f, MathF.Sin(_clock * 9f + i * 2.1f)) * 0.025f : 0f;
            _patties[i].LocalPosition = _rest[i] + new Vector3(0, hop, 0);
        }
    }
}
