using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;
using static Game.Scenes.Restaurant.DriveThrough.DriveThroughPieces;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The drive-through's road east of the building and the traffic on it. The road comes down from
/// the north past the window and bends east along the building's front, north of the pavement;
/// its corner is cut off diagonally so cars take the bend in two easy turns. It is walkable for
/// cars only: it touches neither the floor nor the pavement, so no one on foot is ever routed
/// onto it. The traffic (the lane's manager, its queue spots, the exit) is built switched off,
/// for the outdoor counter's step to switch on.
/// </summary>
public static class CarLaneBuilder
{
    public const float RoadHalfWidth = 1.9f;
    public const float RoadNorthEnd = 42f;
    public const float ExitRoadEastEnd = 30f;
    public const float CornerCut = 4.6f;
    public const float SpotVolumeSize = 1f;
    public const float ExitVolumeSize = 3f;

    private static readonly Color AsphaltColor = Rgb(86, 90, 98);
    private static readonly Color Marking = Rgb(245, 242, 226);

    public sealed record Traffic(GameObject Root, VehiclesManager Manager, Transform Spawn, Transform Exit);

    /// <summary>The road, its markings and the walkable ground the cars drive on.</summary>
    public static GameObject BuildRoad(Scene scene, Transform parent)
    {
        var road = Node(scene, "Car Road", parent, Vector3.Zero);
        float south = CarExitRoadZ - RoadHalfWidth;
        float laneLength = RoadNorthEnd - south;
        float exitLength = ExitRoadEastEnd - (CarLaneX - RoadHalfWidth);
        Asphalt(scene, road.Transform, new Vector3(CarLaneX, 0, south + laneLength / 2f), new Vector3(RoadHalfWidth * 2f, 0, laneLength), Quaternion.Identity);
        Asphalt(scene, road.Transform, new Vector3(CarLaneX - RoadHalfWidth + exitLength / 2f, 0, CarExitRoadZ), new Vector3(exitLength, 0, RoadHalfWidth * 2f), Quaternion.Identity);
        var corner = new Vector3(CarLaneX + RoadHalfWidth, 0, CarExitRoadZ + RoadHalfWidth);
        Asphalt(scene, road.Transform, corner, new Vector3(CornerCut, 0, CornerCut), EngineMath.FromEuler(0, 45, 0));

        // Edge lines along both sides, and the line where the front car stops at the window.
        float lineFrom = CarExitRoadZ + RoadHalfWidth + CornerCut * 0.75f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = CarLaneX + side * (RoadHalfWidth - 0.15f);
            float from = side < 0 ? CarExitRoadZ + RoadHalfWidth - 0.15f : lineFrom;
            Line(scene, road.Transform, new Vector3(x, 0, (from + RoadNorthEnd) / 2f), new Vector3(0.1f, 0, RoadNorthEnd - from));
        }
        float exitLineFrom = CarLaneX + RoadHalfWidth + CornerCut * 0.75f;
        Line(scene, road.Transform, new Vector3((exitLineFrom + ExitRoadEastEnd) / 2f, 0, CarExitRoadZ + RoadHalfWidth - 0.15f), new Vector3(ExitRoadEastEnd - exitLineFrom, 0, 0.1f));
        Line(scene, road.Transform, new Vector3((CarLaneX - RoadHalfWidth + ExitRoadEastEnd) / 2f, 0, CarExitRoadZ - RoadHalfWidth + 0.15f), new Vector3(ExitRoadEastEnd - CarLaneX + RoadHalfWidth, 0, 0.1f));
        Line(scene, road.Transform, new Vector3(CarLaneX, 0, OutdoorCounter.Z - 1.5f), new Vector3(RoadHalfWidth * 2f - 0.4f, 0, 0.25f));
        return road;
    }

    /// <summary>The lane's manager with its spawn point, queue spots and exit, switched off.</summary>
    public static Traffic BuildTraffic(Scene scene, Transform parent)
    {
        var root = Node(scene, "Car Traffic", parent, Vector3.Zero);
        var spawn = Point(scene, "Car Spawn", root.Transform, CarSpawn);
        // Cars come in from the north, nose first toward the window.
        spawn.Rotation = FacingSouth;

        var manager = root.AddComponent<VehiclesManager>();
        manager._vehiclesParentObject = spawn;
        manager._vehiclePrefab = VehicleTemplates.Car([.. RestaurantTuning.CarOrderSizes]);
        manager._Capacity = [RestaurantTuning.CarsInLane];
        manager._delayTime = RestaurantTuning.CarSpawnDelay;
        manager._destinantions = [.. CarQueueSpots.Select((at, i) => (Transform?)Point(scene, $"Car Spot {i + 1}", root.Transform, at))];
        manager._stoppingPoints = [.. manager._destinantions.Select((spot, i) =>
        {
            var stop = Node(scene, $"Car Stop {i + 1}", spot, Vector3.Zero);
            Volume(stop, new Vector3(0, 1f, 0), new Vector3(SpotVolumeSize, 2f, SpotVolumeSize), enabled: true, VehicleTemplates.VehicleTag);
            return (StoppingPoint?)stop.AddComponent<StoppingPoint>();
        })];

        // Served cars carry the customers' tag; out here no customer ever comes.
        var exit = Node(scene, "Car Exit", root.Transform, CarExit);
        Volume(exit, new Vector3(0, 1f, 0), new Vector3(ExitVolumeSize, 2f, ExitVolumeSize * 2f), enabled: true, "Customer");
        exit.AddComponent<DestroyVehicle>();
        manager._finalPoint = exit.Transform;
        root.SetActive(false);
        return new Traffic(root, manager, spawn, exit.Transform);
    }

    private static void Asphalt(Scene scene, Transform parent, Vector3 centre, Vector3 size, Quaternion turn)
    {
        var piece = Piece(scene, "Drive Road", parent, MeshShape.Box, AsphaltColor, centre with { Y = -0.12f }, size with { Y = 0.1f }, isStatic: true, shadow: false);
        piece.Transform.LocalRotation = turn;
        var ground = piece.AddComponent<NavSurface>();
        // The walkable top is level with the floor, the lane's width inside the asphalt's edges.
        float inset = 2f * (RoadHalfWidth - CarLaneHalfWidth);
        ground.Center = new Vector3(0, 0.12f, 0);
        ground.Size = size - new Vector3(inset, 0, inset);
    }

    private static void Line(Scene scene, Transform parent, Vector3 centre, Vector3 size) =>
        Piece(scene, "Road Marking", parent, MeshShape.Box, Marking, centre with { Y = -0.02f }, size with { Y = 0.01f }, isStatic: true, shadow: false);
}
