namespace Velmora.SimpleGame;

/// <summary>
/// Chooses where a worker without a job in hand goes next: the burger machine, the package maker
/// (once the package counter is open), the first table with plates (announced to that table), or
/// the sleeping point when no table needs clearing. A table where a customer sleeps is passed
/// over until the player wakes it: it would only send the worker away, and the worker would
/// choose it again before any other table.
/// </summary>
public sealed class AvailableDestinations : Component
{
    /// <summary>Written by the package counter once it is open; until then package work does not exist.</summary>
    public const string PackageCounterKey = "PackageCounter";

    public GameObject?[] _availableTabels = [];
    public Transform? _burgerMachine;
    public Transform? _packageMachine;
    public Transform? _sleepPoint;
    public Transform? _trashBox;
    public EmployeeType employeeType;
    public Employee? employee;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        employee = GetComponent<Employee>() ?? employee;
        if (employee != null) employeeType = employee._employeeType;
        AssignAvailableDestination();
    }

    /// <summary>Sends the worker to its next job, or to sleep; the walking poses are set either way.</summary>
    public void AssignAvailableDestination()
    {
        var agent = employee?.employeeNavmeshAgent;
        if (agent != null) agent.Enabled = true;
        var destination = ChooseDestination();
        if (destination is { } point) agent?.SetDestination(point);
        if (employee?.employeeAnimator is { } animator) SimplekWalk(animator);
    }

    /// <summary>True when any of this worker's tables has plates on it that can be cleared now.</summary>
    public bool CheckAvailableTable()
    {
        foreach (var table in _availableTabels)
        {
            if (NeedsClearing(TableOf(table))) return true;
        }
        return false;
    }

    /// <summary>Where plates go; the worker's own position when no trash box is set.</summary>
    public Vector3 TrashBoxPos() => (_trashBox ?? Transform).Position;

    public void SimplekWalk(Animator animator)
    {
        animator.SetBool("Simple", true);
        animator.SetBool("Walk", true);
        animator.SetBool("Idle", true);
        animator.SetBool("Stack", false);
        animator.SetBool("StackIdle", false);
    }

    private Vector3? ChooseDestination()
    {
        switch (employeeType)
        {
            case EmployeeType.ToPickPackages:
                return Scene.Platform.Store.HasKey(PackageCounterKey) ? _packageMachine?.Position : null;
            case EmployeeType.ToPickBurgers:
                return _burgerMachine?.Position;
            case EmployeeType.ToHandleTable:
                foreach (var table in _availableTabels)
                {
                    var eatingTable = TableOf(table);
                    if (!NeedsClearing(eatingTable)) continue;
                    eatingTable!.EmployeesToDealOnly(GameObject);
                    return table!.Transform.Position;
                }
                return _sleepPoint?.Position;
            default:
                return null;
        }
    }

    // Nothing is cleared at a table with a sleeper until the player has woken it.
    private static bool NeedsClearing(EatingTable? table) => table != null && table.CheckTableIsTrashed() && !table.isSleeping;

    private static EatingTable? TableOf(GameObject? table) => table.IsAlive() ? table!.GetComponent<EatingTable>() : null;

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Available Destinations");
        check.Has<Employee>("employee");
        check.NotNull(_burgerMachine, "burger machine");
        check.NotNull(_packageMachine, "package machine");
        check.NotNull(_sleepPoint, "sleep point");
        check.NotNull(_trashBox, "trash box");
        if (_availableTabels.Any(t => t == null || t.GetComponent<EatingTable>() == null))
            check.Error("a table in the table list has no eating table");
    }
}
