namespace Velmora;

/// <summary>
/// Turns a label or icon to face the way the main camera (the object tagged "MainCamera") looks,
/// so flat signs stay readable. The camera is looked up once, at creation.
/// </summary>
public sealed class FollowCamera : Component
{
    public const string MainCameraTag = "MainCamera";

    public Transform? _camera;

    protected override void OnCreate()
    {
        _camera = Scene.FindWithTag(MainCameraTag)?.Transform;
        CheckForErrors();
    }

    protected override void OnFrame()
    {
        if (_camera == null || _camera.GameObject.IsDestroyed) return;
        Transform.Rotation = EngineMath.LookRotation(_camera.Forward, EngineMath.Up);
    }

    private void CheckForErrors()
    {
        ConfigurationCheck.For(this, "FollowCamera").Error(_camera == null, "can't find camera. Are you sure the camera has a MainCamera tag?");
    }
}
