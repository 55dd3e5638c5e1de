namespace Velmora.SimpleGame;

/// <summary>Turns its object about the vertical axis on scaled game time, like a coin on display.</summary>
public sealed class ItemSpin : Component
{
    public float degreesPerSecond = 180f;

    private float _angle;

    protected override void OnFrame()
    {
        _angle = (_angle + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
    }
}
