namespace Quorvane_Components.Scripts.Components;

/// <summary>Saved state of one unlockable object.</summary>
public sealed class UnlockableItemData
{
    public int Id;
    public bool IsUnlocked;
}
