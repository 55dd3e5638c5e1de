using Engine.Core;
using Engine.Interface;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The keys a desktop player uses on menus, passed to the scene before each frame: Escape (or a
/// gamepad's Start) as the menu key that opens and closes the pause menu, Tab and Shift+Tab to move
/// the keyboard focus between the buttons on screen, and Enter to press the focused one.
/// </summary>
internal static class MenuKeys
{
    public static void Update(Scene scene, bool focused)
    {
        var input = scene.Platform.Input;
        input.BackPressed = focused && (Raylib.IsKeyPressed(KeyboardKey.Escape)
            || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight)));
        if (!focused) return;
        var ui = InterfaceSystem.Of(scene);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            bool back = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            ui.MoveFocus(back);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) ui.SubmitFocus();
    }
}
