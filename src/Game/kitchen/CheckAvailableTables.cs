namespace Velmora.SimpleGame;

/// <summary>
/// The counter's table search: sends a served customer to the first open table that still has a
/// seat to promise, in the order the scene lists the tables.
/// </summary>
public sealed class CheckAvailableTables : Component
{
    public GameObject?[] _availableTabels = [];

    protected override void OnFirstActivate() => CheckForErrors();

    /// <summary>
    /// Reserves a seat for <paramref name="customer"/> at the first table that has one and sends the
    /// customer walking there with its burgers; false when every table is full or still closed.
    /// </summary>
    public bool AssignAvailableTabels(GameObject customer)
    {
        foreach (var tableObject in _availableTabels)
        {
            if (!tableObject.IsAlive()) continue;
            var table = tableObject!.GetComponent<EatingTable>();
            // The seat is asked for first: a table that is not open yet counts the request anyway
            // and forgets it when it opens.
            if (table == null || !table.CheckAvailableChair() || !table.unlockedTabled) continue;
            table.CustomersToDealOnly(customer);
            var agent = customer.GetComponent<Customer>()?.customerNavmeshAgent ?? customer.GetComponent<NavAgent>();
            if (agent != null)
            {
                agent.Enabled = true;
                agent.SetDestination(tableObject.Transform.Position);
            }
            var animator = customer.GetComponent<Customer>()?.customerAnimator ?? customer.GetComponent<Animator>();
            if (animator != null) StackWalk(animator);
            return true;
        }
        return false;
    }

    /// <summary>The walk with burgers held in front.</summary>
    public void StackWalk(Animator animator)
    {
        animator.SetBool("StackWalk", true);
        animator.SetBool("Idle", false);
        animator.SetBool("Simple", false);
        animator.SetBool("IsAngry", false);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Check Available Tables");
        check.Warn(_availableTabels.Length == 0, "available tables is empty");
        if (_availableTabels.Any(t => t == null || t.GetComponent<EatingTable>() == null))
            check.Error("a table in the table list has no eating table");
    }
}
