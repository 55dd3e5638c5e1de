using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The customers' queue with its manager: a line of spots going straight back from the front
/// spot at the counter, a stopping point on each that stops and lines up the customer sent there,
/// footprints on the floor showing the line, the street point new customers appear at, and the
/// exit point where customers going home are removed.
/// </summary>
public static class QueueBuilder
{
    public static readonly Vector3 StopSize = new(0.9f, 2f, 0.9f);
    public static readonly Vector3 ExitSize = new(1.4f, 2f, 1.4f);

    private static readonly Color Footprint = Color.FromBytes(236, 210, 150);

    /// <summary>How many customers queue (a spot each), the seconds between two new customers and how long a lined-up customer's spot idles.</summary>
    public sealed record Settings(int QueueSize, float SpawnDelay, int WaitLimit)
    {
        /// <summary>The restaurant's queue, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.QueueSize, RestaurantTuning.CustomerSpawnDelay, RestaurantTuning.QueueSpotIdleSeconds);
    }

    /// <summary>
    /// Where the queue lies: from <paramref name="Front"/> (where the front customer stands, facing
    /// the counter) back, <paramref name="Spacing"/> metres between spots; new customers appear at
    /// <paramref name="StreetAt"/> and are removed at <paramref name="ExitAt"/> (world positions).
    /// </summary>
    public sealed record Layout(Transform Front, float Spacing, Vector3 StreetAt, Vector3 ExitAt);

    /// <summary>The manager, the spots (0 at the counter), their stopping points, the street point and the exit.</summary>
    public sealed record Parts(GameObject Root, CustomerManager Manager, Transform[] Spots, CustomerStoppingPoint[] StoppingPoints,
        Transform Street, GameObject Exit);

    /// <summary>Builds the queue laid out by <paramref name="layout"/>, its new customers made from <paramref name="customers"/>.</summary>
    public static Parts Build(Scene scene, string name, Layout layout, IReadOnlyList<Template> customers, Settings settings)
    {
        var front = layout.Front;
        using var batch = scene.BeginBuild();
        var root = scene.CreateObject(name);
        int count = Math.Max(0, settings.QueueSize);
        var back = -Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, front.Rotation) * new Vector3(1, 0, 1));
        var spots = new Transform[count];
        var stops = new CustomerStoppingPoint[count];
        for (int i = 0; i < count; i++)
        {
            var spot = Node(scene, $"Queue Spot {i + 1}", root.Transform, Vector3.Zero);
            spot.Transform.SetPositionAndRotation(front.Position + back * layout.Spacing * i, front.Rotation);
            Volume(spot, new Vector3(0, StopSize.Y / 2f, 0), StopSize, enabled: true, "Customer");
            stops[i] = spot.AddComponent<CustomerStoppingPoint>();
            stops[i].waitLimit = settings.WaitLimit;
            spots[i] = spot.Transform;
            MarkFeet(spot);
        }

        var street = Node(scene, "Customer Street", root.Transform, Vector3.Zero).Transform;
        street.Position = layout.StreetAt;
        var exit = Node(scene, "Customer Exit", root.Transform, Vector3.Zero);
        exit.Transform.Position = layout.ExitAt;
        // Whoever still carries a meal home counts too.
        Volume(exit, new Vector3(0, ExitSize.Y / 2f, 0), ExitSize, enabled: true, "Customer", "CustomerStack");
        exit.AddComponent<DestroyCustomer>();

        var manager = root.AddComponent<CustomerManager>();
        manager._customerParentObject = street;
        manager._customerDestinantion = [.. spots];
        manager._stoppingPoints = [.. stops];
        manager._finalPoint = exit;
        manager._customersPrefab = [.. customers];
        manager._Capacity = [count];
        manager._delayTime = settings.SpawnDelay;
        return new Parts(root, manager, spots, stops, street, exit);
    }

    // Two painted footprints facing the counter: stand here.
    private static void MarkFeet(GameObject spot)
    {
        foreach (float x in new[] { -0.11f, 0.11f })
        {
            Shape(spot, MeshShape.Disc, Footprint, new Vector3(x, 0.006f, 0.05f), new Vector3(0.13f, 0.01f, 0.24f), isStatic: true, shadow: false);
            Shape(spot, MeshShape.Disc, Footprint, new Vector3(x, 0.006f, -0.12f), new Vector3(0.11f, 0.01f, 0.1f), isStatic: true, shadow: false);
        }
    }
}
