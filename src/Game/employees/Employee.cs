using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A hired worker: its job, the stack it carries, the limit drawn for it, the animator poses the
/// stations ask for, the hand-over entry (its own trigger's enter event), the sleep-and-wake
/// routine, and a watchdog that sends it on when a station forgot to release it.
/// </summary>
public sealed class Employee : Component
{
    public const float SleepSeconds = 4f;
    public const float StuckWatchdogSeconds = 20f;
    public const float TableWatchdogSeconds = 15f;

    public SpecialBackpack? _specialBackpack;
    public int[] _capacity = [];
    public NavAgent? employeeNavmeshAgent;
    public Animator? employeeAnimator;
    public int capacityToPick;
    public EmployeeType _employeeType;
    public AvailableDestinations? availableDestinations;
    public GameObject? sleepingParticles;
    public bool sleeping;

    /// <summary>The drawn carrying limit: stations give another item only while the employee carries fewer.</summary>
    public int CapacityToPick
    {
        get => capacityToPick;
        set => capacityToPick = value;
    }

    protected override void OnCreate()
    {
        employeeNavmeshAgent = GetComponent<NavAgent>() ?? employeeNavmeshAgent;
        employeeAnimator = GetComponent<Animator>() ?? employeeAnimator;
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartWalking();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(TryPickUp);
        SetCapacity();
        availableDestinations = GetComponent<AvailableDestinations>() ?? availableDestinations;
        if (_employeeType == EmployeeType.ToPickBurgers) StartRoutine(StuckWatchdog());
        else if (_employeeType == EmployeeType.ToHandleTable) StartRoutine(TableWatchdog());
    }

    /// <summary>Takes one item handed over by a station, unless the stack is full or holds another type.</summary>
    public void TryPickUp(GameObject item)
    {
        if (_specialBackpack?.TryTake(item) != true) return;
        UpdateAnimator(true);
        EnableAgent();
    }

    public void StartWalking()
    {
        SetBool("Simple", true);
        SetBool("Walk", true);
        SetBool("Idle", true);
        SetBool("Stack", false);
        SetBool("StackIdle", false);
    }

    public void StopWalking()
    {
        SetBool("Walk", false);
        SetBool("Idle", true);
    }

    public void StackWalking()
    {
        EnableAgent();
        SetBool("StackWalk", true);
        SetBool("Idle", false);
    }

    public void HoldingStack()
    {
        SetBool("Stack", true);
        SetBool("Idle", false);
    }

    public void UpdateAnimator(bool carrying) => SetBool("Stack", carrying);

    public void ResetAnimator()
    {
        SetBool("Stack", false);
        SetBool("StackIdle", false);
        SetBool("Simple", true);
        SetBool("Idle", true);
    }

    public int EmployeeItemsCount() => _specialBackpack?.ItemsCount ?? 0;

    /// <summary>Sleeps 4 seconds with the sleep effect shown, then goes back to work.</summary>
    public void AwakeEmployee() => StartRoutine(SleepAndWake());

    /// <summary>Draws the carrying limit from the template's choices; 0 when there are none.</summary>
    public void SetCapacity()
    {
        capacityToPick = _capacity.Length == 0 ? 0 : _capacity[Scene.Random.Range(0, _capacity.Length)];
    }

    private IEnumerator SleepAndWake()
    {
        sleeping = true;
        sleepingParticles?.SetActive(true);
        yield return Wait.ForSeconds(SleepSeconds);
        // A table worker has nothing to walk to until some table has plates.
        if (_employeeType == EmployeeType.ToHandleTable && availableDestinations?.CheckAvailableTable() != true)
        {
            AwakeEmployee();
            yield break;
        }
        availableDestinations?.AssignAvailableDestination();
        sleeping = false;
        sleepingParticles?.SetActive(false);
    }

    private IEnumerator StuckWatchdog()
    {
        while (true)
        {
            yield return Wait.ForSeconds(StuckWatchdogSeconds);
            if (!sleeping && employeeNavmeshAgent is { IsActive: false }) availableDestinations?.AssignAvailableDestination();
        }
    }

    private IEnumerator TableWatchdog()
    {
        while (true)
        {
            yield return Wait.ForSeconds(TableWatchdogSeconds);
            if (sleeping || employeeNavmeshAgent == null) continue;
            employeeNavmeshAgent.Enabled = false;
            employeeNavmeshAgent.Enabled = true;
            if (EmployeeItemsCount() == 0) availableDestinations?.AssignAvailableDestination();
            else if (availableDestinations != null) employeeNavmeshAgent.SetDestination(availableDestinations.TrashBoxPos());
        }
    }

    private void EnableAgent()
    {
        if (employeeNavmeshAgent != null) employeeNavmeshAgent.Enabled = true;
    }

    private void SetBool(string name, bool value) => employeeAnimator?.SetBool(name, value);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Employee");
        check.NotNull(_specialBackpack, "special backpack");
        check.NotNull(employeeNavmeshAgent, "navigation agent");
        check.NotNull(employeeAnimator, "animator");
        check.Has<AvailableDestinations>("available destinations");
        check.Warn(_capacity.Length == 0, "capacity is empty");
        check.Warn(_employeeType == EmployeeType.None, "employee type is None");
    }
}
