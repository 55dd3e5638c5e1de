using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

/// <summary>
/// A drive-through lane running north to south: cars appear at z = 24 facing south, queue on spots
/// every 4.5 m from the window (spot 0 at z = 0) back toward the north, each spot with its stopping
/// point, and leave through the exit at z = -14, which removes them. The sound output records every
/// effect played. <paramref name="extra"/> adds more to the scene in the same build.
/// </summary>
internal sealed class LaneFixture
{
    public const float SpotPitch = 4.5f;
    public static readonly Vector3 SpawnAt = new(0, 0, 24);
    public static readonly Vector3 ExitAt = new(0, 0, -14);

    public LaneFixture(int queueSize = 3, int[]? orderSizes = null, float delay = 1.5f, int spots = 3, Action<LaneFixture>? extra = null)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(audio: Audio);
        var lane = F.Scene.CreateObject("Lane").AddComponent<NavSurface>();
        lane.Transform.Position = new Vector3(0, 0, 5);
        lane.Size = new Vector3(4f, 0f, 44f);
        CarTemplate = VehicleTemplates.Car(orderSizes ?? [2]);
        using (F.Scene.BeginBuild())
        {
            TestSystems.MakeSoundManager(F);
            Manager = F.Add<VehiclesManager>("Vehicles");
            var start = Walking.Point(F, "Lane Start", SpawnAt);
            start.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            Manager._vehiclesParentObject = start;
            Spots = [.. Enumerable.Range(0, spots).Select(i => Walking.Point(F, $"Spot{i}", SpotPosition(i)))];
            StoppingPoints = [.. Spots.Select((spot, i) =>
                Walking.Zone(F, $"Stop{i}", spot.Position, 1f, "Vehicle").AddComponent<StoppingPoint>())];
            Manager._destinantions = Spots;
            Manager._stoppingPoints = StoppingPoints;
            Exit = Walking.Zone(F, "Exit", ExitAt, 2f, "Customer");
            Exit.AddComponent<DestroyVehicle>();
            Manager._finalPoint = Exit.Transform;
            Manager._vehiclePrefab = CarTemplate;
            Manager._Capacity = [queueSize, 99];
            Manager._delayTime = delay;
            extra?.Invoke(this);
        }
    }

    public RecordingAudioOutput Audio { get; } = new();
    public GameFixture F { get; }
    public VehiclesManager Manager { get; }
    public Transform[] Spots { get; }
    public StoppingPoint[] StoppingPoints { get; }
    public GameObject Exit { get; }
    public Template CarTemplate { get; }

    public static Vector3 SpotPosition(int index) => new(0, 0, SpotPitch * index);

    public VehicleDriveThrough[] Queue => [.. Manager._spawnedVehicles.Select(c => c.GetComponent<VehicleDriveThrough>()!)];

    public IEnumerable<VehicleDriveThrough> CarsInScene => F.Scene.FindComponents<VehicleDriveThrough>();

    public int Played(string effect) => Audio.Commands.Count(c => c.StartsWith("start ", StringComparison.Ordinal) && c.Contains($" {effect} ", StringComparison.Ordinal));

    /// <summary>True when every queued car stands on its own spot with its agent off.</summary>
    public bool QueueStanding() =>
        Queue.Length == Manager._Capacity[0] && Queue.Select((car, i) => IsParked(car, i)).All(parked => parked);

    public bool IsParked(VehicleDriveThrough car, int spot) =>
        !car.vehicleNavmeshAgent!.Enabled && !car.IsGliding && Walking.Ground(car.Transform.Position, Spots[spot].Position) < 0.05f;

    /// <summary>What the outdoor counter does once a car holds its order.</summary>
    public static void Serve(VehicleDriveThrough car)
    {
        car.OrderStatus = OrderStatus.Full;
        car.GameObject.Tag = "Customer";
        car.OrderFilled();
    }
}
