namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// A window set into a wall: a tinted pane with a glint across it, a white frame with a cross of
/// glazing bars and a sill on the room's side, and the pane, frame and sill again on the outside
/// when the outside is seen. The wall stays a solid slab behind it, so nothing about who may
/// walk where changes.
/// </summary>
public static class WindowBuilder
{
    private const float Bar = 0.08f;

    /// <summary>A window centred <paramref name="along"/> the wall, from <paramref name="sill"/> up to <paramref name="top"/>.</summary>
    public static void Build(WallFace inside, WallFace? outside, float along, float sill, float top, float width)
    {
        Face(inside, along, sill, top, width, bars: true);
        if (outside is { } face) Face(face, along, sill, top, width, bars: false);
    }

    private static void Face(WallFace face, float along, float sill, float top, float width, bool bars)
    {
        float height = top - sill;
        face.Panel(ShellPalette.Glass, along, sill, 0.01f, width, height);
        if (bars)
        {
            face.Shape(Engine.Rendering.MeshShape.Box, ShellPalette.GlassGlint, along - width * 0.18f, sill + height * 0.55f, 0.02f,
                new System.Numerics.Vector3(width * 0.1f, height * 0.7f, 0.01f), roll: -28f);
        }
        face.Box(ShellPalette.WindowFrame, along, top, 0f, width + Bar * 2f, Bar, 0.06f);
        face.Box(ShellPalette.WindowFrame, along - width / 2f - Bar / 2f, sill, 0f, Bar, height, 0.06f);
        face.Box(ShellPalette.WindowFrame, along + width / 2f + Bar / 2f, sill, 0f, Bar, height, 0.06f);
        face.Box(ShellPalette.WindowFrame, along, sill - 0.06f, 0f, width + Bar * 3f, 0.06f, 0.14f);
        if (!bars) return;
        face.Box(ShellPalette.WindowFrame, along, sill, 0.02f, 0.05f, height, 0.03f);
        face.Box(ShellPalette.WindowFrame, along, sill + height * 0.58f, 0.02f, width, 0.05f, 0.03f);
    }
}
