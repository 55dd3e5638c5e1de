namespace Velmora.SimpleGame;

/// <summary>Spins its object about its own axes, <see cref="_rotating"/> weighting each axis, in degrees per game second.</summary>
public sealed class RotateObject : Component
{
    public float rotationSpeed = 30f;
    public Vector3 _rotating;

    protected override void OnFrame()
    {
        var step = EngineMath.FromEuler(_rotating * rotationSpeed * Time.DeltaTime);
        // Turning on the right of the current rotation turns about the object's own axes.
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}
