using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;
using static Game.Scenes.Restaurant.RestaurantLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The ground, the street in front of the restaurant, the sun, and the new player's starting cash
/// by the door. Built after the building: the cash pile's hint leads on to the main door's step.
/// </summary>
public static class StreetBuilder
{
    public const string AreaName = "Street";

    private static readonly Color Grass = Rgb(136, 196, 104);
    private static readonly Color Sidewalk = Rgb(214, 208, 198);
    private static readonly Color Curb = Rgb(180, 176, 168);
    private static readonly Color Road = Rgb(92, 96, 104);
    private static readonly Color Stripe = Rgb(245, 240, 220);

    /// <summary>Builds the street, its cash leading to <paramref name="building"/>'s door step; null once the start-up order is fixed.</summary>
    public static GameObject? Build(RestaurantSite site, BuildingBuilder.Parts? building)
    {
        var street = site.StartArea(AreaName);
        if (street == null) return null;
        var scene = site.Scene;
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = EngineMath.LookRotation(new Vector3(0.4f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<Sunlight>();

        // Only the lawn's top is ever seen: a flat plane where a slab's top was, half the triangles.
        Piece(scene, "Grass", street.Transform, MeshShape.Plane, Grass, LawnCenter + new Vector3(0, LawnSize.Y, 0), LawnSize with { Y = 0 }, isStatic: true, shadow: false);

        float sidewalkZ = -SidewalkDepth / 2f;
        var sidewalk = Piece(scene, "Sidewalk", street.Transform, MeshShape.Box, Sidewalk, new Vector3(0, -0.1f, sidewalkZ), new Vector3(60f, 0.1f, SidewalkDepth), isStatic: true, shadow: false);
        // Customers walk along the pavement to the door and away again; the road is not for them.
        var pavement = sidewalk.AddComponent<NavSurface>();
        pavement.Center = new Vector3(0, 0.1f, 0);
        pavement.Size = new Vector3(StreetHalfWidth * 2f, 0, SidewalkDepth);
        Piece(scene, "Curb", street.Transform, MeshShape.Box, Curb, new Vector3(0, -0.1f, -SidewalkDepth), new Vector3(60f, 0.14f, 0.25f), isStatic: true, shadow: false);

        float roadZ = -SidewalkDepth - RoadDepth / 2f;
        Piece(scene, "Road", street.Transform, MeshShape.Box, Road, new Vector3(0, -0.12f, roadZ), new Vector3(60f, 0.1f, RoadDepth), isStatic: true, shadow: false);
        for (float x = -28f; x <= 28f; x += 4f)
        {
            Piece(scene, "Stripe", street.Transform, MeshShape.Box, Stripe, new Vector3(x, -0.07f, roadZ), new Vector3(1.8f, 0.02f, 0.22f), isStatic: true, shadow: false);
        }

        foreach (float x in new[] { -15f, -9f, 9f, 15f })
        {
            Tree(scene, street.Transform, new Vector3(x, 0, -1.6f));
        }
        Lamp(scene, street.Transform, new Vector3(-4.8f, 0, -2.6f));
        Lamp(scene, street.Transform, new Vector3(4.8f, 0, -2.6f));
        BuildStartingCash(scene, street.Transform, building?.Step.GetComponent<UnlockableItem>());
        return street;
    }

    /// <summary>The new player's starting cash, waiting by the door; its notes fly in from the restaurant side.</summary>
    private static void BuildStartingCash(Scene scene, Transform street, UnlockableItem? mainDoor)
    {
        var gift = CashPileBuilder.Build(scene, "Starting Cash", GiftPile, MoneyAtPlace.MainDoor, street, RestaurantProgression.StartingCashHint);
        gift.Transform.Rotation = EngineMath.FromEuler(0, 180, 0);
        // Once the cash is collected the door's hint comes back, so the player learns where to spend it.
        var hintAfterGift = scene.CreateObject("Door Hint After Gift", gift.Transform);
        hintAfterGift.SetActive(false);
        hintAfterGift.AddComponent<HintAfterGift>()._mainDoor = mainDoor;
        gift._itemsToShow = [hintAfterGift];
    }

    private static void Tree(Scene scene, Transform parent, Vector3 foot)
    {
        var tree = Node(scene, "Tree", parent, foot);
        Shape(tree, MeshShape.Cylinder, Rgb(130, 92, 60), new Vector3(0, 0.7f, 0), new Vector3(0.28f, 1.4f, 0.28f), isStatic: true);
        Shape(tree, MeshShape.Sphere, Rgb(96, 170, 84), new Vector3(0, 1.9f, 0), new Vector3(1.6f, 1.5f, 1.6f), isStatic: true);
        Shape(tree, MeshShape.Sphere, Rgb(110, 186, 92), new Vector3(0.3f, 2.4f, 0.2f), new Vector3(1.0f, 0.9f, 1.0f), isStatic: true);
    }

    private static void Lamp(Scene scene, Transform parent, Vector3 foot)
    {
        var lamp = Node(scene, "Street Lamp", parent, foot);
        Shape(lamp, MeshShape.Cylinder, Rgb(60, 64, 72), new Vector3(0, 1.5f, 0), new Vector3(0.12f, 3f, 0.12f), isStatic: true);
        Shape(lamp, MeshShape.Sphere, Rgb(255, 236, 170), new Vector3(0, 3.05f, 0), new Vector3(0.4f, 0.32f, 0.4f), isStatic: true, shadow: false);
    }
}
