namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Floats its object up and down about where it was built, and turns it about the vertical axis,
/// on scaled game time: arrows and bubbles that should catch the eye without moving away.
/// </summary>
public sealed class HoverBob : Component
{
    public float _amplitude = 0.1f;
    public float _cyclesPerSecond = 1f;
    public float _degreesPerSecond;

    private Vector3 _home;
    private float _phase;
    private float _angle;

    protected override void OnCreate() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        _phase = (_phase + MathF.Tau * _cyclesPerSecond * Time.DeltaTime) % MathF.Tau;
        Transform.LocalPosition = _home + new Vector3(0, _amplitude * MathF.Sin(_phase), 0);
        if (_degreesPerSecond == 0) return;
        _angle = (_angle + _degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
    }
}
