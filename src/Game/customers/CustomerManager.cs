using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// Keeps the queue in front of the counter full: spawns customers one at a time, sends each to its
/// spot and tells the spot's stopping point to expect it, and when the front customer has its order
/// moves everyone one spot forward so the loop can add a new customer at the back.
/// </summary>
public sealed class CustomerManager : Component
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
    public IEnumerator SpawnLoop()
    {
        while (true)
        {
            float pause = _delayTime;
            customerCapacity = QueueSize();
            while (_spawnedCustomers.Count < customerCapacity)
            {
                if (SpawnCustomer() == null) break;
                yield return Wait.ForSeconds(pause);
            }
            yield return Wait.While(() => _spawnedCustomers.Count == customerCapacity);
        }
    }

    /// <summary>Adds one customer at the back of the queue; null when there is no template to make one from.</summary>
    public GameObject? SpawnCustomer()
    {
        var template = CustomerPrefab();
        if (template == null) return null;
        var spawned = Scene.Instantiate(template, _customerParentObject ?? Transform);
        _spawnedCustomers.Add(spawned);
        int index = DestinationPoint();
        var customer = spawned.GetComponent<Customer>();
        AssignSpot(spawned, customer, index);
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

    /// <summary>Sends every queued customer to the spot of its place in the queue.</summary>
    public void ReAssignDestinations()
    {
        for (int i = 0; i < _spawnedCustomers.Count; i++)
        {
            var spawned = _spawnedCustomers[i];
            var customer = spawned.IsAlive() ? spawned.GetComponent<Customer>() : null;
            customer?.StartWalking();
            AssignSpot(spawned, customer, i);
        }
    }

    // The queue is never longer than the spots laid out for it, whatever the capacity says.
    private int QueueSize() => _Capacity.Length == 0 ? 0 : Math.Min(_Capacity[0], _customerDestinantion.Length);

    private void AssignSpot(GameObject spawned, Customer? customer, int index)
    {
        var spot = index < _customerDestinantion.Length ? _customerDestinantion[index] : null;
        if (customer != null && spot != null) customer.SetDestination(spot);
        var stoppingPoint = index < _stoppingPoints.Length ? _stoppingPoints[index] : null;
        if (stoppingPoint != null) stoppingPoint._objectToAssign = spawned;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Customer Manager");
        check.NotNull(_customerParentObject, "customer parent object");
        check.NotNull(_finalPoint, "final point");
        if (_customersPrefab.Length == 0 || _customersPrefab.Any(t => t == null))
            check.Error("customers prefab has an empty entry or none");
        if (_Capacity.Length == 0) check.Error("capacity is empty");
        else
        {
            if (_customerDestinantion.Length < _Capacity[0] || _customerDestinantion.Any(t => t == null))
                check.Error($"customer destination has {_customerDestinantion.Count(t => t != null)} spots for a queue of {_Capacity[0]}");
            if (_stoppingPoints.Length < _Capacity[0] || _stoppingPoints.Any(t => t == null))
                check.Error($"stopping points has {_stoppingPoints.Count(t => t != null)} points for a queue of {_Capacity[0]}");
        }
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
