using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The fruit-tree station's list of customers still to serve, and the pass over them that it
/// repeats every 50 seconds once started.
/// </summary>
public sealed class CustomersToDeal : Component
{
    public const float VisitRealSeconds = 0.85f;
    public const float RestartSeconds = 50f;

    public readonly List<GameObject> customers = [];
    public GameObject? customer;
    public RoutineHandle? restartCustomers;

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive() || other.Tag != "Customer") return;
        customer = other;
        StopWalkingCustomer();
    }

    public void StopWalkingCustomer()
    {
        var agent = customer.IsAlive() ? customer!.GetComponent<NavAgent>() : null;
        if (agent != null) agent.Enabled = false;
    }

    public void MoveAllCustomerToCounter() => StartRoutine(MoveCustomersToCounter());

    /// <summary>Visits each listed customer 0.85 real seconds apart, then schedules the next pass.</summary>
    public IEnumerator MoveCustomersToCounter()
    {
        yield return null;
        if (restartCustomers != null) StopRoutine(restartCustomers);
        // The count is read anew each time: the station takes customers off the list while the pass runs.
        // The pass only paces the station; serving a listed customer is the station's own work.
        for (int i = 0; i < customers.Count; i++) yield return Wait.ForRealSeconds(VisitRealSeconds);
        restartCustomers = StartRoutine(RestartCustomerItself());
    }

    public IEnumerator RestartCustomerItself()
    {
        yield return Wait.ForSeconds(RestartSeconds);
        StartRoutine(MoveCustomersToCounter());
    }
}
