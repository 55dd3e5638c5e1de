namespace Game.Scenes.Restaurant;

/// <summary>
/// Confetti over the main door while its opening is celebrated: every time the object is switched
/// on, its pieces start again from random places in a box above it and flutter down to the floor,
/// swaying and tumbling, over <see cref="_fallSeconds"/> of game time; then they lie where they fell.
/// </summary>
public sealed class ConfettiShower : Component
{
    public List<Transform> _pieces = [];
    public Vector3 _spread = new(4f, 1f, 1.5f);
    public float _height = 3.2f;
    public float _fallSeconds = 1.6f;

    private Vector3[] _starts = [];
    private Vector3[] _spins = [];
    private float[] _phases = [];
    private float _startTime;

    protected override void OnEnable()
    {
        var random = Scene.Random;
        int n = _pieces.Count;
        _starts = new Vector3[n];
        _spins = new Vector3[n];
        _phases = new float[n];
        for (int i = 0; i < n; i++)
        {
            _starts[i] = new Vector3(random.Range(-_spread.X, _spread.X) / 2f, _height + random.Range(0f, _spread.Y), random.Range(-_spread.Z, _spread.Z) / 2f);
            _spins[i] = new Vector3(random.Range(-540f, 540f), random.Range(-540f, 540f), random.Range(-540f, 540f));
            // Some pieces start late, so they do not fall as one sheet.
            _phases[i] = random.Range(0f, 0.35f);
        }
        _startTime = Time.Now;
        Place(0f);
    }

    protected override void OnFrame() => Place(Time.Now - _startTime);

    private void Place(float elapsed)
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            if (piece == null || i >= _starts.Length) continue;
            float t = _fallSeconds > 0f ? EngineMath.Clamp01((elapsed - _phases[i]) / _fallSeconds) : 1f;
            var start = _starts[i];
            float sway = MathF.Sin((elapsed + _phases[i] * 10f) * 6f) * 0.25f * (1f - t);
            piece.LocalPosition = new Vector3(start.X + sway, (start.Y - 0.02f) * (1f - t) + 0.02f, start.Z + sway * 0.5f);
            var spin = _spins[i] * MathF.Min(elapsed, _fallSeconds) * (1f - t * 0.9f);
            piece.LocalRotation = EngineMath.FromEuler(spin.X, spin.Y, spin.Z);
        }
    }
}
