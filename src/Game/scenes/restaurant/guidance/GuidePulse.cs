namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Breathes its object's size in and out around where it was built and turns it slowly about the
/// vertical axis, on scaled game time: the ring on the floor that says where to stand.
/// </summary>
public sealed class GuidePulse : Component
{
    public float _amount = 0.08f;
    public float _pulsesPerSecond = 1.3f;
    public float _degreesPerSecond = 25f;

    private Vector3 _size;
    private float _phase;
    private float _angle;

    protected override void OnCreate() => _size = Transform.LocalScale;

    /// <summary>The size it breathes around, from now on.</summary>
    public void SetSize(Vector3 size) => _size = size;

    protected override void OnFrame()
    {
        _phase = (_phase + MathF.Tau * _pulsesPerSecond * Time.DeltaTime) % MathF.Tau;
        _angle = (_angle + _degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalScale = _size * (1f + _amount * MathF.Sin(_phase));
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
    }
}
