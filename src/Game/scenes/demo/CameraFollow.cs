namespace Game.Scenes.Demo;

/// <summary>Keeps the camera above and behind its target, looking down at it, easing after it.</summary>
public sealed class CameraFollow : Component
{
    public Transform? Target;

    /// <summary>Angle below the horizon the camera looks down at, in degrees.</summary>
    public float Pitch = 50f;
    public float Distance = 10f;

    /// <summary>How quickly the camera catches up; higher is stiffer.</summary>
    public float Sharpness = 5f;

    /// <summary>Point on the target the camera looks at, above its feet.</summary>
    public Vector3 LookOffset = new(0, 0.8f, 0);

    protected override void OnFirstActivate() => Snap();

    protected override void OnLateFrame()
    {
        if (!Target.IsAlive()) return;
        float k = 1f - MathF.Exp(-Sharpness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
    }

    /// <summary>Puts the camera straight at its place behind the target.</summary>
    public void Snap()
    {
        Transform.Rotation = EngineMath.FromEuler(Pitch, 0, 0);
        if (Target.IsAlive()) Transform.Position = Wanted();
    }

    private Vector3 Wanted()
    {
        float pitch = Pitch * EngineMath.Deg2Rad;
        var back = new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * Distance;
        return Target!.Position + LookOffset + back;
    }
}
