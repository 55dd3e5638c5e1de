namespace Velmora.SimpleGame;

/// <summary>
/// The burger machine's grow-time upgrade: sets the machine's grow time from the upgrade's level,
/// the saved level when first activated and each new level as it is bought. The machine takes a
/// new grow time up at its next start of baking, so this should be first activated before it.
/// </summary>
public sealed class Garden : Component
{
    public HamBurgerMachine? hamBurgerMachine;
    public UpgradableItem? _growTimeUpgradableItem;
    public int[] _growTime = [];

    private int _reportedLevel = -1;

    protected override void OnCreate() => _growTimeUpgradableItem?.OnUpgradeItem.AddListener(OnUpgradeGrowTime);

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (_growTimeUpgradableItem != null) OnUpgradeGrowTime(_growTimeUpgradableItem.UpgradeLevel);
    }

    /// <summary>The grow time of the level, in seconds; a level past the end of the table takes its last entry.</summary>
    public void OnUpgradeGrowTime(int upgradeLevel)
    {
        if (hamBurgerMachine == null) return;
        if (!LevelTable.TryRead(_growTime, upgradeLevel, 0, out int growTime) && _reportedLevel != upgradeLevel)
        {
            _reportedLevel = upgradeLevel;
            Log.Error($"Garden: grow time level {upgradeLevel} has no entry in the grow time list ({LevelTable.Count(_growTime)} entries).");
        }
        // With no table at all the scene's grow time stays.
        if (_growTime.Length > 0) hamBurgerMachine.GrowTime = growTime;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Garden");
        check.NotNull(hamBurgerMachine, "ham burger machine");
        check.NotNull(_growTimeUpgradableItem, "grow time upgradable item");
        if (_growTime.Length == 0) check.Error("grow time is empty");
        else check.CoversLevels(_growTime, "grow time", _growTimeUpgradableItem, "grow time upgrade");
    }
}
