using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// The low front wall's dressing, on the wall stretch's own object so it fades or hides with it: a
/// dark plinth along the street side and a flower box on top with three bushes and their
/// blossoms. The box keeps clear of the door and of the "OPEN" sign beside it.
/// </summary>
public static class FrontWallDressing
{
    /// <summary>Where the flower box stands, as its distance from the door's middle: where the camera sees it from the street and from the room.</summary>
    public const float PlanterPlace = 5.4f;
    public const float PlanterLength = 2.6f;

    private static readonly IReadOnlyList<Engine.Mathematics.Color> Blossoms = [Rgb(236, 70, 90), Rgb(255, 210, 60), Rgb(250, 140, 190)];

    /// <summary>Dresses one stretch of the front wall, west of the door (<paramref name="side"/> -1) or east (1).</summary>
    public static void Build(Scene scene, GameObject wall, float side)
    {
        float t = WallThickness;
        float segment = HalfWidth + t - DoorHalfWidth;
        var street = WallFace.AcrossZ(scene, wall.Transform, -t, -1);
        street.Panel(ShellPalette.Skirting, side * (DoorHalfWidth + segment / 2f), 0, 0.03f, segment, 0.18f);

        float top = FrontWallHeight + 0.08f;
        var planter = Node(scene, "Flower Box", wall.Transform, new Vector3(side * PlanterPlace, top, -t / 2f) - wall.Transform.Position);
        Shape(planter, MeshShape.Box, ShellPalette.Frame, new Vector3(0, 0.1f, 0), new Vector3(PlanterLength, 0.2f, 0.3f), isStatic: true, shadow: false);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * PlanterLength / 3.2f;
            Shape(planter, MeshShape.Sphere, i == 1 ? ShellPalette.Leaf : ShellPalette.LeafDark, new Vector3(x, 0.3f, 0), new Vector3(0.5f, 0.34f, 0.3f), isStatic: true, shadow: false);
            var blossom = Shape(planter, MeshShape.Box, Blossoms[i], new Vector3(x + 0.14f, 0.44f, -0.08f), new Vector3(0.1f, 0.1f, 0.1f), isStatic: true, shadow: false);
            blossom.Rotation = Engine.Mathematics.EngineMath.FromEuler(45, 45, 0);
        }
    }
}
