using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.DriveThrough.OutdoorCounterBuilder;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The outdoor counter's look, in the counter's space (the window on local +X, the room on -X):
/// the red body with a kick plate, a yellow stripe and two car badges toward the room, a steel
/// top with a till at its north end and a bell at its south end, clear of the packages' places.
/// </summary>
public static class ServiceCounterBuilder
{
    public static void Build(Scene scene, Transform counter, float sill)
    {
        var look = Node(scene, "Counter Look", counter, Vector3.Zero).Transform;
        float front = -Depth / 2f;
        Block(look.GameObject, MeshShape.Box, StationPalette.Rubber, Vector3.Zero, new Vector3(Depth + 0.02f, 0.09f, Length + 0.02f));
        Block(look.GameObject, MeshShape.Box, StationPalette.BrandYellow, new Vector3(front - 0.01f, sill - 0.3f, 0), new Vector3(0.02f, 0.1f, Length + 0.02f));
        Block(look.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, sill - 0.05f, 0), new Vector3(Depth + 0.06f, 0.05f, Length + 0.06f));
        foreach (float z in new[] { -0.62f, 0.62f }) CarBadge(scene, look, new Vector3(front - 0.015f, 0.36f, z));

        float top = sill + 0.05f;
        var till = Node(scene, "Till", look, new Vector3(-0.3f, top, 1.0f)).Transform;
        Block(till.GameObject, MeshShape.Box, StationPalette.Rubber, Vector3.Zero, new Vector3(0.3f, 0.1f, 0.26f), shadow: true);
        var screen = Piece(scene, "Till Screen", till, MeshShape.Box, StationPalette.Glass, new Vector3(-0.06f, 0.1f, 0), new Vector3(0.03f, 0.16f, 0.22f), isStatic: true, shadow: false);
        screen.Transform.LocalRotation = EngineMath.FromEuler(0, 0, 15f);
        var bell = Node(scene, "Bell", look, new Vector3(-0.38f, top, -1.02f));
        Shape(bell, MeshShape.Cylinder, StationPalette.Rubber, new Vector3(0, 0.01f, 0), new Vector3(0.16f, 0.02f, 0.16f), isStatic: true, shadow: false);
        Shape(bell, MeshShape.Sphere, StationPalette.BrandYellow, new Vector3(0, 0.06f, 0), new Vector3(0.13f, 0.1f, 0.13f), isStatic: true, shadow: false);
    }

    // A yellow disc with a little white car on it, looking out of the counter's room side.
    private static void CarBadge(Scene scene, Transform look, Vector3 at)
    {
        var badge = Node(scene, "Car Badge", look, at).Transform;
        Shape(badge.GameObject, MeshShape.Cylinder, StationPalette.BrandYellow, Vector3.Zero, new Vector3(0.34f, 0.02f, 0.34f), isStatic: true, shadow: false)
            .Rotation = EngineMath.FromEuler(0, 0, 90);
        var white = StationPalette.Cloth;
        Shape(badge.GameObject, MeshShape.Box, white, new Vector3(-0.012f, -0.02f, 0), new Vector3(0.01f, 0.07f, 0.24f), isStatic: true, shadow: false);
        Shape(badge.GameObject, MeshShape.Box, white, new Vector3(-0.012f, 0.04f, 0.01f), new Vector3(0.01f, 0.06f, 0.13f), isStatic: true, shadow: false);
        foreach (float z in new[] { -0.07f, 0.07f })
        {
            Shape(badge.GameObject, MeshShape.Box, StationPalette.Rubber, new Vector3(-0.016f, -0.06f, z), new Vector3(0.01f, 0.05f, 0.05f), isStatic: true, shadow: false);
        }
    }
}
