using Engine.Core;

namespace Velmora.SimpleGame;

/// <summary>
/// How the stations send a worker on: the navigation agent is switched back on (a station stops
/// it while it hands items over) and pointed at the next place, if that place still stands.
/// </summary>
internal static class EmployeeErrands
{
    public static void SendTo(this Employee worker, Transform? destination)
    {
        worker.EnableAgent();
        if (destination.IsAlive()) worker.employeeNavmeshAgent?.SetDestination(destination!.Position);
    }

    public static void EnableAgent(this Employee worker)
    {
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = true;
    }

    /// <summary>The worker an object is, while the object still stands.</summary>
    public static Employee? EmployeeOf(GameObject? obj) => obj.IsAlive() ? obj!.GetComponent<Employee>() : null;
}
