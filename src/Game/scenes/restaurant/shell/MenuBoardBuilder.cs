using System.Numerics;
using Engine.Rendering;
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

    /// <summary>The board centred <paramref name="along"/> the face, its bottom at <paramref name="bottom"/>.</summary>
    public static void Build(WallFace face, float along, float bottom)
    {
        face.Box("Menu Frame", ShellPalette.Frame, along, bottom, 0, Width + 0.12f, Height + 0.12f, 0.04f);
        face.Box("Menu Board", ShellPalette.Chalkboard, along, bottom + 0.06f, 0.04f, Width, Height, 0.02f);
        face.Box("Menu Header", StationPalette.BrandRed, along, bottom + Height - 0.12f, 0.06f, Width, 0.18f, 0.02f);
        float middle = bottom + 0.5f;
        Burger(face, along - Width / 3f, middle);
        Fries(face, along, middle);
        Drink(face, along + Width / 3f, middle);
        foreach (float x in new[] { -Width / 3f, 0f, Width / 3f })
        {
            face.Box("Price Tag", StationPalette.BrandYellow, along + x, bottom + 0.12f, 0.06f, 0.34f, 0.09f, 0.015f);
        }
    }

    private static void Burger(WallFace face, float at, float y)
    {
        const float z = 0.08f;
        face.Shape("Bun Top", MeshShape.Sphere, ShellPalette.Bun, at, y + 0.08f, z, new Vector3(0.44f, 0.24f, 0.04f));
        face.Shape("Cheese", MeshShape.Box, ShellPalette.Cheese, at, y - 0.01f, z, new Vector3(0.44f, 0.04f, 0.03f), roll: 4f);
        face.Shape("Patty", MeshShape.Box, ShellPalette.Patty, at, y - 0.05f, z, new Vector3(0.46f, 0.07f, 0.03f));
        face.Shape("Lettuce", MeshShape.Box, ShellPalette.Lettuce, at, y - 0.1f, z, new Vector3(0.48f, 0.035f, 0.03f));
        face.Shape("Bun Base", MeshShape.Box, ShellPalette.Bun, at, y - 0.15f, z, new Vector3(0.42f, 0.07f, 0.03f));
    }

    private static void Fries(WallFace face, float at, float y)
    {
        const float z = 0.08f;
        foreach (var (x, roll) in new[] { (-0.08f, 8f), (-0.02f, -4f), (0.04f, 6f), (0.1f, -8f) })
        {
            face.Shape("Fry", MeshShape.Box, ShellPalette.Fries, at + x - 0.01f, y + 0.08f, z - 0.005f, new Vector3(0.04f, 0.24f, 0.02f), roll);
        }
        face.Shape("Carton", MeshShape.Box, ShellPalette.Cup, at, y - 0.07f, z, new Vector3(0.28f, 0.24f, 0.03f));
    }

    private static void Drink(WallFace face, float at, float y)
    {
        const float z = 0.08f;
        face.Shape("Cup", MeshShape.Box, ShellPalette.Cup, at, y - 0.04f, z, new Vector3(0.22f, 0.32f, 0.03f));
        face.Shape("Cup Band", MeshShape.Box, ShellPalette.Lid, at, y - 0.04f, z + 0.01f, new Vector3(0.22f, 0.06f, 0.02f));
        face.Shape("Lid", MeshShape.Box, ShellPalette.Lid, at, y + 0.13f, z, new Vector3(0.27f, 0.04f, 0.03f));
        face.Shape("Straw", MeshShape.Box, StationPalette.BrandYellow, at + 0.04f, y + 0.21f, z, new Vector3(0.03f, 0.16f, 0.02f), roll: -12f);
    }
}
