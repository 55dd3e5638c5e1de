namespace Game.Scenes.Menu;

/// <summary>The main menu's numbers, in one place.</summary>
public static class MenuTuning
{
    /// <summary>The loading bar starts this full; it fills at 0.1 a second, so the loading screen shows for about 2 seconds.</summary>
    public const float LoadingStartFill = 0.8f;

    /// <summary>Degrees either side of straight ahead the camera sways through.</summary>
    public const float CameraSwayDegrees = 9f;

    /// <summary>Seconds of one full sway.</summary>
    public const float CameraSwaySeconds = 16f;
}
