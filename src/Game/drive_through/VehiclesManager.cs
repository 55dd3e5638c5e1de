using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// Keeps the drive-through lane full: spawns cars one at a time at the lane's start, sends each
/// to its queue spot and tells the spot's stopping point to expect it; when the car at the window
/// has its order, every other car moves one spot forward, the served car drives to the exit with
/// a horn, and the loop adds a new car at the back. Nothing of the lane is saved.
/// </summary>
public sealed class VehiclesManager : Component, IWaitingLine
{
    public const float DefaultDelayTime = 0.1f;

    public Transform? _vehiclesParentObject;
    public Transform?[] _destinantions = [];
    public StoppingPoint?[] _stoppingPoints = [];
    public Transform? _finalPoint;
    public Template? _vehiclePrefab;
    public bool _useDelay;
    public float _delayTime = DefaultDelayTime;
    public int[] _Capacity = [];
    public int vehiclesCapacity;
    public List<GameObject> _spawnedVehicles = [];

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartRoutine(SpawnLoop());
    }

    /// <summary>Fills the lane one car every <see cref="_delayTime"/> seconds, then waits until a car leaves it.</summary>
    public IEnumerator SpawnLoop() => WaitingLine.KeepFull(this);

    /// <summary>Adds one car at the back of the lane; null when there is no template to make one from.</summary>
    public GameObject? SpawnVehicle()
    {
        if (_vehiclePrefab == null) return null;
        var spawned = Scene.Instantiate(_vehiclePrefab, _vehiclesParentObject ?? Transform);
        spawned.SetActive(true);
        _spawnedVehicles.Add(spawned);
        WaitingLine.Place(this, spawned, DestinationPoint());
        var vehicle = spawned.GetComponent<VehicleDriveThrough>();
        if (vehicle != null) vehicle.OrderCompleted += OnOrderComplete;
        return spawned;
    }

    /// <summary>The spot of the last car in the lane.</summary>
    public int DestinationPoint() => _spawnedVehicles.Count - 1;

    public void OnOrderComplete(GameObject vehicle)
    {
        _spawnedVehicles.Remove(vehicle);
        ReAssignDestinations();
        var served = vehicle.IsAlive() ? vehicle.GetComponent<VehicleDriveThrough>() : null;
        if (served != null && _finalPoint != null) served.SetDestination(_finalPoint);
        SoundManager.instance?.PlaySoundOneShot("horn");
    }

    /// <summary>Sends every queued car to the spot of its place in the lane.</summary>
    public void ReAssignDestinations() => WaitingLine.StepForward(this);

    List<GameObject> IWaitingLine.Queued => _spawnedVehicles;

    int[] IWaitingLine.Capacity => _Capacity;

    float IWaitingLine.Pause => _delayTime;

    int IWaitingLine.Size { get => vehiclesCapacity; set => vehiclesCapacity = value; }

    Transform?[] IWaitingLine.Spots => _destinantions;

    IQueueSpot?[] IWaitingLine.StoppingPoints => _stoppingPoints;

    GameObject? IWaitingLine.Join() => SpawnVehicle();

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Vehicles Manager");
        check.NotNull(_vehiclesParentObject, "vehicles parent object");
        check.NotNull(_finalPoint, "final point");
        check.NotNull(_vehiclePrefab, "vehicle prefab");
        if (_Capacity.Length == 0) check.Error("capacity is empty");
        else WaitingLine.CheckSpots(this, check, "destinantions", "lane");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
