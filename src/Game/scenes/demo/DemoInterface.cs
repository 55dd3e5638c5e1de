/*
 * Builds the demo's two canvases in code, each from a root object with a Canvas and children that
 * carry the text and images. BuildScreen makes the screen canvas and wires the button, its label
 * and the sound into a DemoClicker, which does the counting. BuildLabel makes a separate world
 * canvas at a given position and keeps no link to the object it labels.
 */
using Engine.Audio;

namespace Game.Scenes.Demo;

/// <summary>The demo's screen canvas (a hint and the click button) and its floating label.</summary>
internal static class DemoInterface
{
    public static void BuildScreen(Scene scene, AudioClip click)
    {
        var root = scene.CreateObject("Interface");
        root.AddComponent<Canvas>();

        var hint = scene.CreateObject("Hint", root.Transform);
        // Pinned to the top left corner; the offset of 30 right and 24 down moves it inwards, as
        // the button's (-40, 40) does from the bottom right.
        hint.AddComponent<UiRect>().SetFixed(new Vector2(0, 1), new Vector2(1100, 60), new Vector2(30, -24));
        var hintText = hint.AddComponent<Text>();
        hintText.Value = "<size=40>Engine demo</size>   drag the mouse, WASD or arrows to walk";
        hintText.FontSize = 28;
        hintText.Bold = true;
        hintText.Color = Color.White;
        hintText.Outline = true;
        hintText.OutlineColor = Color.FromBytes(40, 50, 70);

        var buttonObj = scene.CreateObject("Click Button", root.Transform);
        buttonObj.AddComponent<UiRect>().SetFixed(new Vector2(1, 0), new Vector2(300, 110), new Vector2(-40, 40));
        var image = buttonObj.AddComponent<Image>();
        image.Sprite = new Sprite(BuiltInSprites.Panel);
        image.Color = Color.FromBytes(255, 160, 60);
        image.CornerRadius = 26;
        var button = buttonObj.AddComponent<Button>();

        var labelObj = scene.CreateObject("Label", buttonObj.Transform);
        var label = labelObj.AddComponent<Text>();
        label.FontSize = 40;
        label.Bold = true;
        label.Alignment = TextAlignment.MiddleCentre;
        label.Color = Color.White;

        // DemoClicker subscribes to Button in OnFirstActivate behind a null check, so Button must
        // be set before that runs or clicks go uncounted without an error.
        var clicker = buttonObj.AddComponent<DemoClicker>();
        clicker.Button = button;
        clicker.Label = label;
        clicker.Speaker = buttonObj.AddComponent<AudioSource>();
        clicker.ClickSound = click;
    }

    public static void BuildLabel(Scene scene, Vector3 position, string text)
    {
        var board = scene.CreateObject("Pad Label");
        board.Transform.Position = position;
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(330, 64);
        // At 0.01 units per pixel the 330 by 64 board is 3.3 by 0.64 units in the world.
        canvas.UnitsPerPixel = 0.01f;

        var back = board.AddComponent<Image>();
        back.Sprite = new Sprite(BuiltInSprites.Panel);
        back.Color = Color.FromBytes(30, 40, 60, 170);
        back.CornerRadius = 24;

        var words = scene.CreateObject("Words", board.Transform).AddComponent<Text>();
        words.Value = text;
        words.FontSize = 30;
        words.Bold = true;
        words.Alignment = TextAlignment.MiddleCentre;
        words.Color = Color.White;
    }
}
