using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// Keeps the queue in front of the counter full: spawns customers one at a time, sends each to its
/// spot and tells the spot's stopping point to expect it, and when the front customer has its order
/// moves everyone one spot forward so the loop can add a new customer at the back.
/// </summary>
public sealed class CustomerManager : Component, IWaitingLine
{
    public const float DefaultDelayTime = 0.1f;

    public static CustomerManager? instance;

    public Transform? _customerParentObject;
    public Transform?[] _customerDestinantion = [];
    public CustomerStoppingPoint?[] _stoppingPoints = [];
    public GameObject? _finalPoint;
    public Template?[] _customersPrefab = [];
    public bool _useDelay;
    public float _delayTime = DefaultDelayTime;
    public int[] _Capacity = [];
    public int customerCapacity;
    public List<GameObject> _spawnedCustomers = [];

    protected override void OnCreate()
    {
        instance = SystemInstance<CustomerManager>.Publish(instance, this);
    }

    protected override void OnDestroy()
    {
        instance = SystemInstance<CustomerManager>.Withdraw(instance, this);
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartRoutine(SpawnLoop());
    }

    /// <summary>Fills the queue one customer every <see cref="_delayTime"/> seconds, then waits until someone leaves it.</summary>
    public IEnumerator SpawnLoop() => WaitingLine.KeepFull(this);

    /// <summary>Adds one customer at the back of the queue; null when there is no template to make one from.</summary>
    public GameObject? SpawnCustomer()
    {
        var template = CustomerPrefab();
        if (template == null) return null;
        var spawned = Scene.Instantiate(template, _customerParentObject ?? Transform);
        _spawnedCustomers.Add(spawned);
        WaitingLine.Place(this, spawned, DestinationPoint());
        var customer = spawned.GetComponent<Customer>();
        if (customer != null) customer.OrderCompleted += OnOrderComplete;
        return spawned;
    }

    /// <summary>One of the customer templates, uniformly at random.</summary>
    public Template? CustomerPrefab() =>
        _customersPrefab.Length == 0 ? null : _customersPrefab[Scene.Random.Range(0, _customersPrefab.Length)];

    /// <summary>The spot of the last customer in the queue.</summary>
    public int DestinationPoint() => _spawnedCustomers.Count - 1;

    public void OnOrderComplete(GameObject customer)
    {
        _spawnedCustomers.Remove(customer);
        ReAssignDestinations();
    }

    /// <summary>Sends every queued customer, walking again, to the spot of its place in the queue.</summary>
    public void ReAssignDestinations() => WaitingLine.StepForward(this);

    List<GameObject> IWaitingLine.Queued => _spawnedCustomers;

    int[] IWaitingLine.Capacity => _Capacity;

    float IWaitingLine.Pause => _delayTime;

    int IWaitingLine.Size { get => customerCapacity; set => customerCapacity = value; }

    Transform?[] IWaitingLine.Spots => _customerDestinantion;

    IQueueSpot?[] IWaitingLine.StoppingPoints => _stoppingPoints;

    GameObject? IWaitingLine.Join() => SpawnCustomer();

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Customer Manager");
        check.NotNull(_customerParentObject, "customer parent object");
        check.NotNull(_finalPoint, "final point");
        if (_customersPrefab.Length == 0 || _customersPrefab.Any(t => t == null))
            check.Error("customers prefab has an empty entry or none");
        if (_Capacity.Length == 0) check.Error("capacity is empty");
        else WaitingLine.CheckSpots(this, check, "customer destination", "queue");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
