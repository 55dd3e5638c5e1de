namespace Velmora.SimpleGame;

/// <summary>
/// The drive-through's exit: whatever its volume reports is removed, so served cars vanish at the
/// end of the lane. The volume's tag filter decides what that is (served cars carry "Customer").
/// </summary>
public sealed class DestroyVehicle : Component
{
    protected override void OnCreate() => SubscribeEvents();

    public void SubscribeEvents() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnOtherEnter);

    public void OnOtherEnter(GameObject other)
    {
        if (other.IsAlive()) other.Destroy();
    }
}
