using Game.Scenes.Restaurant.Stations;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// The menu board over the kitchen: a framed chalkboard under a red header with a burger, a
/// carton of fries and a drink drawn on it, a yellow price tag under each.
/// </summary>
public static class MenuBoardBuilder
{
    public const float Width = 2.8f;
    public const float Height = 0.9f;

    /// <summary>The board centred <paramref name="along"/> the face, its bottom at <paramref name="bottom"/>, <paramref name="scale"/> times its full size.</summary>
    public static void Build(WallFace face, float along, float bottom, float scale = 1f)
    {
        float w = Width * scale, h = Height * scale;
        face.Box(ShellPalette.Frame, along, bottom, 0, w + 0.12f * scale, h + 0.12f * scale, 0.04f);
        face.Box(ShellPalette.Chalkboard, along, bottom + 0.06f * scale, 0.04f, w, h, 0.02f);
        face.Box(StationPalette.BrandRed, along, bottom + h - 0.12f * scale, 0.06f, w, 0.18f * scale, 0.02f);
        var icons = new Icons(face, scale);
        float middle = bottom + 0.5f * scale;
        icons.Burger(along - w / 3f, middle);
        icons.Fries(along, middle);
        icons.Drink(along + w / 3f, middle);
        foreach (float x in new[] { -w / 3f, 0f, w / 3f })
        {
            face.Box(StationPalette.BrandYellow, along + x, bottom + 0.12f * scale, 0.06f, 0.34f * scale, 0.09f * scale, 0.015f);
        }
    }

    // The drawings on the board, centred on (At, Y) and drawn at the board's scale (their depth off the board stays as it is).
    private readonly record struct Icons(WallFace Face, float Scale)
    {
        private void Draw(MeshShape shape, Engine.Mathematics.Color color, float at, float y, float dx, float dy, float off, Vector3 size, float roll = 0f) =>
            Face.Shape(shape, color, at + dx * Scale, y + dy * Scale, off, size with { X = size.X * Scale, Y = size.Y * Scale }, roll);

        public void Burger(float at, float y)
        {
            Draw(MeshShape.Sphere, ShellPalette.Bun, at, y, 0, 0.08f, 0.08f, new Vector3(0.44f, 0.24f, 0.04f));
            Draw(MeshShape.Box, ShellPalette.Cheese, at, y, 0, -0.01f, 0.08f, new Vector3(0.44f, 0.04f, 0.03f), roll: 4f);
            Draw(MeshShape.Box, ShellPalette.Patty, at, y, 0, -0.05f, 0.08f, new Vector3(0.46f, 0.07f, 0.03f));
            Draw(MeshShape.Box, ShellPalette.Lettuce, at, y, 0, -0.1f, 0.08f, new Vector3(0.48f, 0.035f, 0.03f));
            Draw(MeshShape.Box, ShellPalette.Bun, at, y, 0, -0.15f, 0.08f, new Vector3(0.42f, 0.07f, 0.03f));
        }

        public void Fries(float at, float y)
        {
            foreach (var (x, roll) in new[] { (-0.09f, 8f), (-0.03f, -4f), (0.03f, 6f), (0.09f, -8f) })
            {
                Draw(MeshShape.Box, ShellPalette.Fries, at, y, x, 0.08f, 0.075f, new Vector3(0.04f, 0.24f, 0.02f), roll);
            }
            Draw(MeshShape.Box, ShellPalette.Cup, at, y, 0, -0.07f, 0.08f, new Vector3(0.28f, 0.24f, 0.03f));
        }

        public void Drink(float at, float y)
        {
            Draw(MeshShape.Box, ShellPalette.Cup, at, y, 0, -0.04f, 0.08f, new Vector3(0.22f, 0.32f, 0.03f));
            Draw(MeshShape.Box, ShellPalette.Lid, at, y, 0, -0.04f, 0.09f, new Vector3(0.22f, 0.06f, 0.02f));
            Draw(MeshShape.Box, ShellPalette.Lid, at, y, 0, 0.13f, 0.08f, new Vector3(0.27f, 0.04f, 0.03f));
            Draw(MeshShape.Box, StationPalette.BrandYellow, at, y, 0.04f, 0.21f, 0.08f, new Vector3(0.03f, 0.16f, 0.02f), roll: -12f);
        }
    }
}
