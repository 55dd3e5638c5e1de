namespace Velmora;

// SKELETON: the public surface other components code against. The unlockable and upgradable work fills it in.
public sealed class UnlockableItem : Initializable
{
    public readonly GameEvent OnUnlockItem = new();

    public bool IsUnlocked { get; private set; }

    public override void Initialize()
    {
    }
}
