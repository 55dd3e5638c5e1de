using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// A sleeping zone at a sleeping point: a worker that walks in stops, sleeps a few seconds and is
/// sent back to work. The zone's collider comes on half a second after the zone does, so a worker
/// standing there when it opens is not caught at once.
/// </summary>
public sealed class EmployeeSleeping : Component
{
    public const float ColliderDelaySeconds = 0.5f;

    protected override void OnFirstActivate()
    {
        GetComponent<Trigger>()?.Listen(OnEmployeeEnter, OnEmployeeExit);
        StartRoutine(EnableColliderLater(this));
    }

    public void OnEmployeeEnter(GameObject employee)
    {
        var worker = employee.IsAlive() ? employee.GetComponent<Employee>() : null;
        if (worker == null) return;
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.StopWalking();
        worker.AwakeEmployee();
    }

    public void OnEmployeeExit(GameObject employee) { }

    /// <summary>Waits half a second, then switches on the box collider on the zone's object.</summary>
    internal static IEnumerator EnableColliderLater(Component zone) => zone.EnableBoxAfter(ColliderDelaySeconds);
}
