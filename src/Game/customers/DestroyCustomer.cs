namespace Velmora.SimpleGame;

/// <summary>
/// The exit point in the street: a customer that has eaten and walks home is removed when it gets
/// here, so the street does not fill up with finished customers. Hungry customers walk past.
/// </summary>
public sealed class DestroyCustomer : Component
{
    protected override void OnCreate() => SubscribeEvents();

    public void SubscribeEvents() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnOtherEnter);

    public void OnOtherEnter(GameObject other)
    {
        if (!other.IsAlive() || other.IsDestroyRequested) return;
        // Served customers are re-tagged on their way to a table, so both tags can arrive here.
        if (other.Tag != "Customer" && other.Tag != "CustomerStack") return;
        var customer = other.GetComponent<Customer>();
        if (customer == null || !IsGoingHome(customer)) return;
        other.Destroy();
    }

    // Done eating and awake: the only customers that walk toward the exit.
    private static bool IsGoingHome(Customer customer) =>
        customer.HungerStatus == CustomerHungerStatus.Full && !customer.isSleeping;
}
