namespace Quorvane_Components.Scripts.Components;

/// <summary>Saved level of one upgradable object.</summary>
public sealed class UpgradableItemData
{
    public int Id;
    public int UpgradeLevel;
}
