using System.Runtime.CompilerServices;

namespace Game.Interface.Hud;

/// <summary>
/// The view the renderer draws a scene with, for the window size its interface is laid out for:
/// the main camera's, worked out once a frame however many labels ask, since finding the camera
/// looks through every object of the scene.
/// </summary>
public static class ScreenView
{
    private sealed class Entry
    {
        public int Frame = -1;
        public Vector2 Screen;
        public Camera? Camera;
        public CameraView View;
    }

    private static readonly ConditionalWeakTable<Scene, Entry> _entries = new();

    /// <summary>The view and the window size in pixels; false when the scene has no camera to draw with.</summary>
    public static bool TryGet(Scene scene, out CameraView view, out Vector2 screen)
    {
        var entry = _entries.GetValue(scene, static _ => new Entry());
        screen = InterfaceSystem.Of(scene).ScreenSize;
        if (entry.Frame != scene.Time.FrameCount || entry.Screen != screen)
        {
            entry.Frame = scene.Time.FrameCount;
            entry.Screen = screen;
            // The renderer's camera is the one tagged main; one found without the tag is looked for again.
            if (entry.Camera is not { IsActive: true, IsDestroyed: false } || entry.Camera.GameObject.Tag != Camera.MainTag) entry.Camera = Camera.FindMain(scene);
            if (entry.Camera != null) entry.View = entry.Camera.ViewFor(screen.X / screen.Y);
        }
        view = entry.View;
        return entry.Camera != null;
    }
}
