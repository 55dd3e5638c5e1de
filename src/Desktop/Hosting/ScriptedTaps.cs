using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Interface;

namespace Desktop.Hosting;

/// <summary>
/// Carries out the presses of <c>--tap</c> before the frames they fall in, after the devices'
/// input: a button is pressed and released on the middle of its visible area through the engine's
/// <see cref="Pointer"/>, the way the mouse and the automatic player click, and the menu key is
/// pressed as Escape is (the next frame logs whether the scene is paused then, so a script can
/// tell that a pause menu opened). A button that is not on screen at its time is looked for again
/// each frame for <see cref="PatienceSeconds"/> (a panel may still be opening); one never found,
/// or still waiting when the game ends, is logged as an error and counted in <see cref="Missed"/>,
/// so a script that relies on it can fail instead of reading a wrong picture.
/// </summary>
internal sealed class ScriptedTaps
{
    public const double PatienceSeconds = 2;

    private readonly Queue<ScriptedTap> _waiting;
    private readonly Log _log;
    private Scene? _menuKeyScene;

    public ScriptedTaps(IEnumerable<ScriptedTap> taps, Log log)
    {
        _waiting = new Queue<ScriptedTap>(taps.OrderBy(t => t.AtSeconds));
        _log = log;
    }

    /// <summary>Presses that found nothing to press.</summary>
    public int Missed { get; private set; }

    /// <summary>Presses still to come.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Presses what is due at <paramref name="played"/> seconds of play; call once a frame before the scene is stepped.</summary>
    public void BeforeFrame(Scene scene, double played)
    {
        // The menu key counts for one frame, as a key press does; the frame after says what it did.
        if (_menuKeyScene != null)
        {
            _menuKeyScene.Platform.Input.BackPressed = false;
            _log.Info($"Tap: after the menu key the scene is {(_menuKeyScene.IsPaused ? "paused" : "running")}.");
            _menuKeyScene = null;
        }
        while (_waiting.TryPeek(out var tap) && played >= tap.AtSeconds)
        {
            if (tap.IsMenuKey)
            {
                scene.Platform.Input.BackPressed = true;
                _menuKeyScene = scene;
                _log.Info($"Tap: the menu key at {played:0.00} s.");
            }
            else if (Press(scene, tap.Target) is { } pressed)
            {
                _log.Info($"Tap: pressed {pressed} at {played:0.00} s.");
            }
            else if (played >= tap.AtSeconds + PatienceSeconds)
            {
                Missed++;
                _log.Error($"Tap: no button named '{tap.Target}' could be pressed between {tap.AtSeconds:0.##} s and {played:0.00} s of play.");
            }
            else
            {
                // Looked for again next frame; later presses wait their turn.
                return;
            }
            _waiting.Dequeue();
        }
    }

    /// <summary>Counts the presses that never came about before the game ended as missed, each with an error line.</summary>
    public void Finish(double played)
    {
        while (_waiting.TryDequeue(out var tap))
        {
            Missed++;
            _log.Error($"Tap: '{tap.Target}' at {tap.AtSeconds:0.##} s was never pressed: the game ended after {played:0.00} s of play.");
        }
    }

    /// <summary>Clicks the first button on screen named or captioned <paramref name="target"/>; returns what it pressed, or null.</summary>
    private static string? Press(Scene scene, string target)
    {
        var ui = InterfaceSystem.Of(scene);
        var pointer = new Pointer(scene);
        foreach (var button in scene.FindComponents<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy || !Matches(button, target)) continue;
            if (!ui.TryGetClickPoint(button, out var point)) continue;
            // A held button is let go first, as a hand lets go of a drag to click.
            if (pointer.IsDown) pointer.Update(scene.Platform.Input.PointerPosition, down: false);
            pointer.Update(point, down: true);
            if (pointer.Update(point, down: false)) return $"'{button.Name}' at {point.X:0},{point.Y:0}";
        }
        return null;
    }

    private static bool Matches(Button button, string target)
    {
        if (string.Equals(button.Name, target, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var text in button.GameObject.GetComponentsInChildren<Text>())
        {
            if (text.GameObject.ActiveInHierarchy && string.Equals(text.Value?.Trim(), target, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
