namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Bounces its object up from where it was built and back down onto it, like a ball, on scaled
/// game time: the guidance arrows' "go here" beat, which stops when the game stands still.
/// </summary>
public sealed class GuideBounce : Component
{
    public float _height = 0.35f;
    public float _bouncesPerSecond = 1.3f;

    private Vector3 _home;
    private float _phase;

    protected override void OnCreate() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        _phase = (_phase + MathF.PI * _bouncesPerSecond * Time.DeltaTime) % MathF.PI;
        Transform.LocalPosition = _home + new Vector3(0, _height * MathF.Sin(_phase), 0);
    }
}
