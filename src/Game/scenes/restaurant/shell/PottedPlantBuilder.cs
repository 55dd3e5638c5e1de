using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// A potted plant for a corner of the room: a terracotta pot with a rim and soil, and a bush of
/// leaves. The player bumps into its pot, but it is no obstacle on the walkers' grid: it stands
/// where the grid already keeps everyone clear of the walls.
/// </summary>
public static class PottedPlantBuilder
{
    public const float PotWidth = 0.44f;

    public static GameObject Build(Scene scene, Transform parent, Vector3 at)
    {
        var plant = Node(scene, "Potted Plant", parent, at);
        Shape(plant, MeshShape.Cylinder, ShellPalette.Pot, new Vector3(0, 0.2f, 0), new Vector3(PotWidth - 0.06f, 0.4f, PotWidth - 0.06f), isStatic: true);
        Shape(plant, MeshShape.Cylinder, ShellPalette.PotRim, new Vector3(0, 0.42f, 0), new Vector3(PotWidth, 0.08f, PotWidth), isStatic: true, shadow: false);
        Shape(plant, MeshShape.Disc, ShellPalette.Soil, new Vector3(0, 0.465f, 0), new Vector3(PotWidth - 0.08f, 0, PotWidth - 0.08f), isStatic: true, shadow: false);
        Shape(plant, MeshShape.Sphere, ShellPalette.LeafDark, new Vector3(0, 0.78f, 0), new Vector3(0.58f, 0.56f, 0.58f), isStatic: true, shadow: false);
        Shape(plant, MeshShape.Sphere, ShellPalette.LeafLight, new Vector3(0.04f, 1.08f, -0.02f), new Vector3(0.42f), isStatic: true, shadow: false);
        var pot = plant.AddComponent<BoxCollider>();
        pot.Center = new Vector3(0, 0.3f, 0);
        pot.Size = new Vector3(PotWidth, 0.6f, PotWidth);
        return plant;
    }
}
