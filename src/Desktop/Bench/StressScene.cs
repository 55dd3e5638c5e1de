/*
 * Fills an empty scene with a fixed load for the benchmark, which falls back on it when no known
 * scene is named. Build lays out everything from loop indices, with no random numbers, so
 * positions, colours and phases are the same on each run. Scenery goes through Static and is
 * marked as unmoving, while burgers and notes carry a StressBob that shifts them each frame, so
 * both kinds of drawing are loaded. Label and Hud add interface work, in the world and on the
 * screen. The class keeps no state; changing a count or size here makes results incomparable with
 * earlier ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core.Figures;

namespace Desktop.Bench;

/// <summary>
/// A fixed scene the size of a busy restaurant: a tiled floor, 40 walls and counters, 16 tables
/// with 64 chairs, 20 walking people, 150 three-layer burgers and 200 notes that move, 40 floating
/// labels and a small HUD.
/// </summary>
internal static class StressScene
{
    public static void Build(Scene scene)
    {
        // Held until the method returns, so what Static, Label and Hud create falls inside the
        // same build scope.
        using var build = scene.BeginBuild();
        var camera = scene.CreateObject("Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(0, 13f, -13f);
        // Height and distance back are both 13, so a 45 degree tilt aims at the origin; change the
        // three together.
        camera.Transform.Rotation = EngineMath.FromEuler(45f, 0, 0);
        camera.AddComponent<Camera>();

        var wood = Color.FromBytes(214, 192, 152);
        for (int x = -10; x < 10; x++)
        {
            for (int z = -8; z < 10; z++)
            {
                // The box is 0.1 thick and centred at -0.05, which puts the floor's surface at y =
                // 0. The lowest bit of x + z alternates the shade, for negative sums too: -3 & 1
                // is 1.
                Static(scene, MeshShape.Box, new Vector3(x + 0.5f, -0.05f, z + 0.5f), new Vector3(1, 0.1f, 1), ((x + z) & 1) == 0 ? wood : wood.Shade(0.92f), false);
            }
        }
        for (int i = 0; i < 40; i++)
        {
            bool counter = i >= 28;
            // Indices 0-13 form the left wall, 14-27 the right and 28-39 the counter. The steps of
            // 1.3 and 1.1 equal the pieces' lengths, so neighbours touch without overlapping.
            var at = counter ? new Vector3(-6 + (i - 28) * 1.1f, 0.5f, 6) : new Vector3(i < 14 ? -10 : 10, 0.75f, -8 + (i % 14) * 1.3f);
            Static(scene, MeshShape.Box, at, counter ? new Vector3(1.1f, 1f, 0.8f) : new Vector3(0.3f, 1.5f, 1.3f), counter ? Color.FromBytes(200, 90, 70) : Color.FromBytes(120, 180, 200), true);
        }
        for (int t = 0; t < 16; t++)
        {
            // A 4 by 4 grid: table 5 has column 1 and row 1, so it stands at (-2.5, 0, -3).
            var center = new Vector3(-7.5f + (t % 4) * 5f, 0, -6f + (t / 4) * 3f);
            Static(scene, MeshShape.Cylinder, center + new Vector3(0, 0.72f, 0), new Vector3(1.2f, 0.06f, 1.2f), Color.FromBytes(240, 240, 235), true);
            Static(scene, MeshShape.Cylinder, center + new Vector3(0, 0.36f, 0), new Vector3(0.15f, 0.72f, 0.15f), Color.FromBytes(90, 90, 100), false);
            for (int c = 0; c < 4; c++)
            {
                // Quarter turns of one forward offset put a chair on each side, 0.95 from the
                // table's centre.
                var offset = Vector3.Transform(new Vector3(0, 0, 0.95f), EngineMath.FromEuler(0, c * 90, 0));
                Static(scene, MeshShape.Box, center + offset + new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.08f, 0.45f), Color.FromBytes(250, 180, 60), true);
            }
        }
        for (int p = 0; p < 20; p++)
        {
            var person = scene.CreateObject("Person");
            // The casts to byte wrap silently: red reaches 231 at p = 19 and would pass 255 from p
            // = 22.
            person.AddComponent<CharacterFigure>().Look = new FigureLook { Shirt = Color.FromBytes((byte)(60 + p * 9), 120, (byte)(220 - p * 7)), Hat = (FigureHat)(p % 3), Apron = p % 4 == 0 };
            person.AddComponent<StressWalker>().Phase = p * 0.31f;
        }
        for (int b = 0; b < 150; b++)
        {
            var burger = scene.CreateObject("Burger");
            // Burger 47 is column 2 of row 3, so it sits at (-4.4, 1.06, 5.8); odd rows stand 0.3
            // further back.
            burger.Transform.Position = new Vector3(-6 + (b % 15) * 0.8f, 1.0f + (b / 15) * 0.02f, 5.5f + (b / 15 % 2) * 0.3f);
            for (int layer = 0; layer < 3; layer++)
            {
                var r = scene.CreateObject("Layer", burger.Transform).AddComponent<MeshRenderer>();
                r.Shape = MeshShape.Cylinder;
                r.Offset = new Vector3(0, 0.05f + layer * 0.1f, 0);
                r.Size = new Vector3(0.35f, 0.09f, 0.35f);
                r.Color = layer == 1 ? Color.FromBytes(120, 70, 40) : Color.FromBytes(230, 160, 70);
            }
            // StressBob takes its home from the position at first activation, so the burger is
            // placed before this. The layers are children and move along.
            burger.AddComponent<StressBob>().Phase = b * 0.1f;
        }
        for (int n = 0; n < 200; n++)
        {
            var note = scene.CreateObject("Note");
            // Five by five notes to a level, eight levels 0.05 apart: note 137 lies at (6.9, 0.27,
            // -6.4).
            note.Transform.Position = new Vector3(6 + (n % 5) * 0.45f, 0.02f + (n / 25) * 0.05f, -7 + (n / 5 % 5) * 0.3f);
            var r = note.AddComponent<MeshRenderer>();
            r.Size = new Vector3(0.4f, 0.04f, 0.22f);
            r.Color = Color.FromBytes(90, 180, 80);
            note.AddComponent<StressBob>().Phase = n * 0.05f;
        }
        // The labels have their own 10 by 4 grid and numbering, independent of the 16 tables.
        for (int l = 0; l < 40; l++) Label(scene, new Vector3(-9 + (l % 10) * 2f, 2.2f, -6 + (l / 10) * 3.5f), $"Table {l + 1}");
        Hud(scene);
    }

    private static void Static(Scene scene, MeshShape shape, Vector3 center, Vector3 size, Color color, bool shadow)
    {
        var r = scene.CreateObject("Scenery").AddComponent<MeshRenderer>();
        r.Transform.Position = center;
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        r.IsStatic = true;
        r.CastsShadow = shadow;
    }

    private static void Label(Scene scene, Vector3 at, string text)
    {
        var board = scene.CreateObject("Label");
        board.Transform.Position = at;
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(200, 50);
        var words = scene.CreateObject("Words", board.Transform).AddComponent<Text>();
        words.Value = text;
        words.FontSize = 30;
        words.Bold = true;
        words.Outline = true;
        words.Alignment = TextAlignment.MiddleCentre;
    }

    private static void Hud(Scene scene)
    {
        var root = scene.CreateObject("HUD");
        root.AddComponent<Canvas>();
        for (int i = 0; i < 3; i++)
        {
            var chip = scene.CreateObject("Chip", root.Transform);
            // Chips are 260 wide and 290 apart, leaving gaps of 30.
            chip.AddComponent<UiRect>().SetFixed(new Vector2(0, 1), new Vector2(260, 80), new Vector2(30 + i * 290, -30));
            var back = chip.AddComponent<Image>();
            back.Sprite = new Sprite(BuiltInSprites.Panel);
            back.Color = Color.FromBytes(30, 40, 60, 200);
            back.CornerRadius = 20;
            var icon = scene.CreateObject("Icon", chip.Transform);
            icon.AddComponent<UiRect>().SetFixed(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(12, 0));
            icon.AddComponent<Image>().Sprite = new Sprite(i == 0 ? BuiltInSprites.Note : i == 1 ? BuiltInSprites.Burger : BuiltInSprites.Star);
            var text = scene.CreateObject("Value", chip.Transform);
            // The icon ends at 12 + 60 = 72, so 84 leaves 12 before the number.
            text.AddComponent<UiRect>().SetStretch(left: 84);
            var t = text.AddComponent<Text>();
            t.Value = $"{(i + 1) * 1234}";
            t.FontSize = 40;
            t.Bold = true;
            t.Alignment = TextAlignment.MiddleLeft;
        }
    }
}
