/*
 * Works out the camera's whole pose from the clock, on an arc behind Focus, so no error builds up
 * between frames.
 */
namespace Game.Scenes.Menu;

/// <summary>Swings the menu's camera slowly to and fro round a point, so the scene behind the buttons lives.</summary>
public sealed class MenuCameraSway : Component
{
    public Vector3 Focus;
    public float Distance = 9f;
    public float Height = 3.2f;
    public float SwayDegrees = MenuTuning.CameraSwayDegrees;
    public float PeriodSeconds = MenuTuning.CameraSwaySeconds;

    protected override void OnFirstActivate() => Place(0);

    protected override void OnLateFrame() => Place(Time.Now);

    private void Place(float now)
    {
        // A period of zero or less would break the division below.
        float period = PeriodSeconds > 0 ? PeriodSeconds : 1f;
        // With 9 degrees and 16 seconds: 0 at the start, 9 at 4 s, 0 at 8 s, -9 at 12 s.
        float heading = SwayDegrees * MathF.Sin(MathF.Tau * now / period) * EngineMath.Deg2Rad;
        var back = new Vector3(-MathF.Sin(heading), 0, -MathF.Cos(heading)) * Distance;
        Transform.Position = Focus + back + new Vector3(0, Height, 0);
        Transform.Rotation = EngineMath.LookRotation(Focus + new Vector3(0, 0.9f, 0) - Transform.Position, Vector3.UnitY);
    }
}
