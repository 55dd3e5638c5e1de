namespace Game.Scenes.Restaurant;

/// <summary>Turns a display piece slowly about its upright axis and lets it bob, so a pickup or a pad's figure catches the eye.</summary>
public sealed class DisplaySpin : Component
{
    public float DegreesPerSecond = 45f;
    public float BobHeight;
    public float BobSeconds = 1.6f;

    private Vector3 _rest;

    protected override void OnFirstActivate() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.LocalRotation = EngineMath.FromEuler(0, DegreesPerSecond * Time.DeltaTime, 0) * Transform.LocalRotation;
        if (BobHeight > 0 && BobSeconds > 0)
        {
            Transform.LocalPosition = _rest + new Vector3(0, BobHeight * (0.5f + 0.5f * MathF.Sin(MathF.Tau * Time.Now / BobSeconds)), 0);
        }
    }
}
