using Game.Core.Figures;
using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.Offices.OfficesLayout;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// The upgrade office: the room with its door, the desk where standing opens the upgrades panel
/// (the player's speed and capacity, the machine's capacity and grow time), a shelf of boxes and a
/// plant, and a zone that sends any worker who strays in back to rest.
/// </summary>
public static class UpgradeOfficeBuilder
{
    public const string Name = "Upgrade Office";
    public const string DoorSign = "UPGRADES";
    public const string DeskSign = "Upgrades";

    private static readonly Color Carpet = Rgb(150, 180, 225);
    private static readonly Color Box = Rgb(214, 170, 110);
    private static readonly Color Leaves = Rgb(80, 170, 80);
    private static readonly Color Pot = Rgb(200, 110, 70);

    public static readonly FigureLook Clerk = new()
    {
        Shirt = Rgb(90, 170, 110),
        Trousers = Rgb(70, 60, 56),
        Hair = Rgb(200, 150, 70),
    };

    public sealed record Parts(GameObject Root, OfficeRoomBuilder.Parts Room, DeskBuilder.Parts Desk, EmployeeBackToSleep StrayZone);

    /// <summary>Builds the office under <paramref name="parent"/>; strays are sent to <paramref name="restPoint"/>.</summary>
    public static Parts Build(RestaurantSite site, Transform parent, Transform restPoint)
    {
        var scene = site.Scene;
        var room = OfficeRoomBuilder.Build(scene, parent, Name, Upgrade, Carpet, DoorSign);
        var t = room.Root.Transform;
        var desk = DeskBuilder.Build(scene, t, Upgrade.Desk, Upgrade.DeskSpot, site.Hud.Upgrades.Panel, Clerk, DeskSign);
        BuildShelf(scene, t, new Vector3(-11.6f, 0, 7.6f));
        BuildPlant(scene, t, new Vector3(-8.9f, 0, 6.8f));
        var stray = StrayZone.Build(scene, t, StrayZoneInUpgradeOffice, restPoint);
        return new Parts(room.Root, room, desk, stray);
    }

    private static void BuildShelf(Scene scene, Transform parent, Vector3 at)
    {
        var shelf = Node(scene, "Shelf", parent, at);
        Solid(scene, "Frame", shelf.Transform, StationPalette.WoodDark, Vector3.Zero, new Vector3(0.5f, 1.6f, 1.8f));
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 3; i++)
            {
                Piece(scene, "Box", shelf.Transform, MeshShape.Box, Box, new Vector3(0.28f, 0.1f + row * 0.52f, -0.55f + i * 0.55f),
                    new Vector3(0.1f, 0.36f, 0.42f), isStatic: true, shadow: false);
            }
        }
    }

    private static void BuildPlant(Scene scene, Transform parent, Vector3 at)
    {
        var plant = Node(scene, "Plant", parent, at);
        Solid(scene, "Pot", plant.Transform, Pot, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), shadow: true);
        Shape(plant, MeshShape.Sphere, Leaves, new Vector3(0, 0.7f, 0), new Vector3(0.6f, 0.6f, 0.6f), isStatic: true);
        Shape(plant, MeshShape.Sphere, Leaves, new Vector3(0.1f, 1.0f, 0.05f), new Vector3(0.4f), isStatic: true, shadow: false);
    }
}
