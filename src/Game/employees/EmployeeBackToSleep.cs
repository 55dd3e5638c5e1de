namespace Velmora.SimpleGame;

/// <summary>
/// A zone on a walkway that sends a worker walking by empty-handed to this zone's sleeping point.
/// </summary>
public sealed class EmployeeBackToSleep : Component
{
    public Transform? _sleepingPoint;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnPlayerEnter);
        StartRoutine(EmployeeSleeping.EnableColliderLater(this));
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive() || other.Tag != "Employee") return;
        var worker = other.GetComponent<Employee>();
        if (worker == null || worker.EmployeeItemsCount() > 0) return;
        var agent = worker.employeeNavmeshAgent;
        if (agent != null && _sleepingPoint != null)
        {
            // Off and on drops whatever path it had, so the new one starts clean.
            agent.Enabled = false;
            agent.Enabled = true;
            agent.SetDestination(_sleepingPoint.Position);
        }
        worker.StartWalking();
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Employee Back To Sleep");
        check.NotNull(_sleepingPoint, "sleeping point");
    }
}
