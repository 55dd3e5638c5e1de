namespace Velmora.SimpleGame;

/// <summary>The rising pitch of the pick-and-drop source while a station moves items one after another.</summary>
internal static class PickDropPitch
{
    public const float Step = 0.1f;

    public static void Raise()
    {
        var source = SoundManager.instance?.PickDrop;
        if (source != null) source.Pitch += Step;
    }

    public static void Reset()
    {
        var source = SoundManager.instance?.PickDrop;
        if (source != null) source.Pitch = 1f;
    }
}
