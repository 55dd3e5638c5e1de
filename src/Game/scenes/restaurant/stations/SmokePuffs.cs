namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Puffs of smoke rising from the object: each child swells as it climbs
/// <see cref="_height"/> over <see cref="_riseSeconds"/>, drifts a little and shrinks away at the
/// top, one after the other. The machine switches the object (or a parent) on while it bakes.
/// </summary>
public sealed class SmokePuffs : Component
{
    public float _height = 0.9f;
    public float _riseSeconds = 1.6f;
    public float _drift = 0.18f;

    /// <summary>How far a puff has moved sideways by the top of its rise (steam leans out from under the hood).</summary>
    public Vector3 _lean;

    /// <summary>Where in its rise the first puff starts, so columns side by side do not puff in step.</summary>
    public float _startSeconds;

    private float _clock;

    protected override void OnFirstActivate() => _clock = _startSeconds;

    protected override void OnFrame()
    {
        _clock = (_clock + Time.DeltaTime) % _riseSeconds;
        int count = Transform.Children.Count;
        for (int i = 0; i < count; i++)
        {
            var puff = Transform.Children[i];
            float t = (_clock / _riseSeconds + i / (float)count) % 1f;
            float side = (i % 2 == 0 ? 1f : -1f) * _drift * MathF.Sin(t * MathF.PI);
            puff.LocalPosition = new Vector3(side, t * _height, side * 0.5f) + _lean * t;
            // Swells as it climbs, then melts away before the top so the loop never pops.
            float scale = MathF.Min(1f, t * 5f) * (1f - t * t * t) * (0.5f + 0.7f * t);
            puff.LocalScale = new Vector3(MathF.Max(scale, 0.01f));
        }
    }
}
