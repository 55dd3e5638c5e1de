namespace Velmora.SimpleGame;

/// <summary>
/// A car of the drive-through: drives its lane on its own agent, carries the packages it bought
/// on its own stack, shows how many it wants ("2 Packages") and a waiting label, and tells the
/// lane when its order is filled. Its own volume stops it when something it watches for gets in
/// the way; it drives on once that has gone. The outdoor counter serves it through the
/// operations here.
/// </summary>
public sealed class VehicleDriveThrough : Component, IWaitsInLine
{
    public const string OrderWording = " Packages";

    public delegate void OnVehicleOrderCompleted(GameObject vehicle);

    public event OnVehicleOrderCompleted? OrderCompleted;

    public SpecialBackpack? _specialBackpack;
    public int[] _Capacity = [];
    public OrderStatus _orderStatus = OrderStatus.Empty;
    public CanvasGroup? _requiredText;
    public Text? _text;
    public NavAgent? vehicleNavmeshAgent;
    public int capacityToFillOrder;

    private readonly VehicleGlide _glide = new();
    private Transform? _destination;
    private GameObject? _stoppedBy;

    public OrderStatus OrderStatus
    {
        get => _orderStatus;
        set => _orderStatus = value;
    }

    public int CapacityToFillOrder
    {
        get => capacityToFillOrder;
        set => capacityToFillOrder = value;
    }

    /// <summary>Where the lane last sent the car; null before it was sent anywhere.</summary>
    public Transform? Destination => _destination;

    /// <summary>True while the car slides to rest after its agent was switched off.</summary>
    public bool IsGliding => _glide.IsGliding;

    protected override void OnCreate()
    {
        vehicleNavmeshAgent = GetComponent<NavAgent>() ?? vehicleNavmeshAgent;
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SetTrigger();
        SetCapacity();
    }

    protected override void OnFrame()
    {
        if (vehicleNavmeshAgent is { IsActive: true }) return;
        _glide.Step(Transform, _destination.IsAlive() ? _destination!.Position : null, Time.DeltaTime);
    }

    protected override void OnLateFrame()
    {
        if (vehicleNavmeshAgent is { IsActive: true } agent) _glide.Track(agent.Velocity);
    }

    public void SetTrigger()
    {
        var trigger = GetComponent<Trigger>();
        if (trigger == null) return;
        trigger.OnEnterTrigger.AddListener(OnDestination);
        trigger.OnExitTrigger.AddListener(OnBlockerLeft);
    }

    /// <summary>Draws the order size from the template's choices and shows it as "N Packages".</summary>
    public void SetCapacity() => capacityToFillOrder = Buyer.DrawOrder(Scene, _Capacity, _text, OrderWording);

    /// <summary>Stops the car at once, whatever it is doing: something its volume watches for is in the way.</summary>
    public void OnDestination(GameObject other)
    {
        _stoppedBy = other;
        _glide.Cancel();
        if (vehicleNavmeshAgent != null) vehicleNavmeshAgent.Enabled = false;
    }

    /// <summary>Takes one package flown to it, unless its stack is full or holds another type; the caller destroys the flown copy.</summary>
    public void PurchaseItem(GameObject item) => _specialBackpack?.TryTake(item);

    public void OrderFilled() => OrderCompleted?.Invoke(GameObject);

    public void ShowRequirementText(bool show) => Buyer.Show(_requiredText, show);

    public void SetDestination(Transform destination)
    {
        _destination = destination;
        _stoppedBy = null;
        if (vehicleNavmeshAgent == null || destination == null) return;
        vehicleNavmeshAgent.Enabled = true;
        vehicleNavmeshAgent.SetDestination(destination.Position);
    }

    // A car stopped for someone in its way would otherwise stand there for good, and a car that
    // never reaches the window holds up the whole lane.
    private void OnBlockerLeft(GameObject other)
    {
        if (other != _stoppedBy) return;
        _stoppedBy = null;
        var agent = vehicleNavmeshAgent;
        if (agent == null || agent.Enabled || !_destination.IsAlive()) return;
        agent.Enabled = true;
        agent.SetDestination(_destination!.Position);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Vehicle Drive Through");
        check.NotNull(_specialBackpack, "special backpack");
        check.NotNull(vehicleNavmeshAgent, "navigation agent");
        check.NotNull(_requiredText, "required text");
        check.NotNull(_text, "text");
        check.Has<Trigger>("trigger");
        if (_Capacity.Length == 0 || _Capacity.Any(c => c <= 0)) check.Warn("capacity is empty or has an order of 0");
        else if (_specialBackpack != null && _Capacity.Max() > _specialBackpack._spawnPoints.Length)
            check.Warn($"an order of {_Capacity.Max()} does not fit the stack of {_specialBackpack._spawnPoints.Length}");
    }
}
