namespace Velmora.SimpleGame;

/// <summary>A drive-through queue spot: stops the one car the lane sent here; other cars drive through.</summary>
public sealed class StoppingPoint : Component, IQueueSpot
{
    public GameObject? _objectToAssign;

    GameObject? IQueueSpot.Expected { get => _objectToAssign; set => _objectToAssign = value; }

    protected override void OnFirstActivate() => SubscribeEvents();

    public void SubscribeEvents() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnVehicleEnter);

    public void OnVehicleEnter(GameObject other)
    {
        if (other == null || other != _objectToAssign || !other.IsAlive()) return;
        var agent = other.GetComponent<NavAgent>();
        if (agent != null) agent.Enabled = false;
    }
}
