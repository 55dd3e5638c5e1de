namespace Velmora;

// SKELETON: the public surface other components code against. The unlockable and upgradable work fills it in.
public sealed partial class UpgradableItem : Initializable
{
    public readonly GameEvent<int> OnUpgradeItem = new();

    public int UpgradeLevel { get; private set; }

    public override void Initialize()
    {
    }
}
