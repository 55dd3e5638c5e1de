namespace Velmora.SimpleGame;

/// <summary>A zone on the employees' way that turns whoever walks in back toward the outdoor counter.</summary>
public sealed class BackToGateway : Component
{
    public GameObject? employee;
    public Transform? _gateWayCounter;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnEmployeeEnter);
    }

    public void OnEmployeeEnter(GameObject other)
    {
        employee = other;
        var worker = other.IsAlive() ? other.GetComponent<Employee>() : null;
        var agent = worker?.employeeNavmeshAgent;
        if (worker == null || agent == null) return;
        // Off and on drops whatever path it had, so the new one starts clean.
        agent.Enabled = false;
        worker.StopWalking();
        agent.Enabled = true;
        if (_gateWayCounter != null) agent.SetDestination(_gateWayCounter.Position);
        worker.StartWalking();
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Back To Gateway");
        check.NotNull(_gateWayCounter, "gate way counter");
    }
}
