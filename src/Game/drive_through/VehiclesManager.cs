using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// Keeps the drive-through lane full: spawns cars one at a time at the lane's start, sends each
/// to its queue spot and tells the spot's stopping point to expect it; when the car at the window
/// has its order, every other car moves one spot forward, the served car drives to the exit with
/// a horn, and the loop adds a new car at the back. Nothing of the lane is saved.
/// </summary>
public sealed class VehiclesManager : Component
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
    public IEnumerator SpawnLoop()
    {
        while (true)
        {
            float pause = _delayTime;
            vehiclesCapacity = QueueSize();
            while (_spawnedVehicles.Count < vehiclesCapacity)
            {
                if (SpawnVehicle() == null) break;
                yield return Wait.ForSeconds(pause);
            }
            yield return Wait.While(() => _spawnedVehicles.Count == vehiclesCapacity);
        }
    }

    /// <summary>Adds one car at the back of the lane; null when there is no template to make one from.</summary>
    public GameObject? SpawnVehicle()
    {
        if (_vehiclePrefab == null) return null;
        var spawned = Scene.Instantiate(_vehiclePrefab, _vehiclesParentObject ?? Transform);
        spawned.SetActive(true);
        _spawnedVehicles.Add(spawned);
        var vehicle = spawned.GetComponent<VehicleDriveThrough>();
        AssignSpot(spawned, vehicle, DestinationPoint());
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
    public void ReAssignDestinations()
    {
        for (int i = 0; i < _spawnedVehicles.Count; i++)
        {
            var spawned = _spawnedVehicles[i];
            AssignSpot(spawned, spawned.IsAlive() ? spawned.GetComponent<VehicleDriveThrough>() : null, i);
        }
    }

    // The lane is never longer than the spots laid out for it, whatever the capacity says.
    private int QueueSize() => _Capacity.Length == 0 ? 0 : Math.Min(_Capacity[0], _destinantions.Length);

    private void AssignSpot(GameObject spawned, VehicleDriveThrough? vehicle, int index)
    {
        var spot = index < _destinantions.Length ? _destinantions[index] : null;
        if (vehicle != null && spot != null) vehicle.SetDestination(spot);
        var stoppingPoint = index < _stoppingPoints.Length ? _stoppingPoints[index] : null;
        if (stoppingPoint != null) stoppingPoint._objectToAssign = spawned;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Vehicles Manager");
        check.NotNull(_vehiclesParentObject, "vehicles parent object");
        check.NotNull(_finalPoint, "final point");
        check.NotNull(_vehiclePrefab, "vehicle prefab");
        if (_Capacity.Length == 0) check.Error("capacity is empty");
        else
        {
            if (_destinantions.Length < _Capacity[0] || _destinantions.Any(t => t == null))
                check.Error($"destinantions has {_destinantions.Count(t => t != null)} spots for a lane of {_Capacity[0]}");
            if (_stoppingPoints.Length < _Capacity[0] || _stoppingPoints.Any(t => t == null))
                check.Error($"stopping points has {_stoppingPoints.Count(t => t != null)} points for a lane of {_Capacity[0]}");
        }
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
