using Desktop.Input;
using Engine.Core;
using Engine.Interface;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The keys and pad a desktop player uses on menus, passed to the scene before each frame: Escape
/// as the menu key that opens and closes the pause menu, Tab and Shift+Tab to move the keyboard
/// focus between the buttons on screen, Enter to press the focused one, the left and right arrows
/// to step a focused slider (they walk otherwise), and the gamepad's levels,
/// which the scene's interface turns into focus moves, presses and Start (see
/// <see cref="InterfaceSystem.BeforeFrame"/>).
/// </summary>
internal static class MenuKeys
{
    public static void Update(Scene scene, bool focused)
    {
        var input = scene.Platform.Input;
        input.BackPressed = focused && Raylib.IsKeyPressed(KeyboardKey.Escape);
        input.Pad = focused ? GamepadReader.Read() : default;
        if (!focused) return;
        var ui = InterfaceSystem.Of(scene);
        static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            bool back = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            ui.FocusFollowsPanels = true;
            ui.MoveFocus(back);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) ui.SubmitFocus();
        if (Pressed(KeyboardKey.Left)) ui.AdjustFocus(-1);
        if (Pressed(KeyboardKey.Right)) ui.AdjustFocus(1);
    }
}
