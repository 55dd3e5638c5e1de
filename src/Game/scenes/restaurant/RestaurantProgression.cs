using Game.Economy.Builders;
using Velmora;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The progression table: every unlock step and every upgrade of the restaurant, one row each, in
/// the order a player meets them. The builders take prices, ids, save keys and hints from here and
/// nowhere else. Ids and keys are where a player's progress is filed, so a row keeps them for good:
/// the main door's 0 and "MainDoorPaid" and the player's speed 100 and capacity 101 are in saves
/// already. A repeated id or key is reported when the scene is built (<see cref="ProgressionCheck"/>).
/// </summary>
public static class RestaurantProgression
{
    /// <summary>The hint of the main door's cash pile, shown with the new player's starting cash.</summary>
    public const string StartingCashHint = "Collect your starting cash!";

    // The main door's tour glides down in front of the door, looking the usual way, so the door
    // stays in view all the way; it then turns up to see the door whole under its sign as the
    // ribbon falls, and afterwards shows the first table's step from its usual place.
    private static readonly System.Numerics.Vector3 DoorFront = new(0, 1.8f, 0);
    private static readonly System.Numerics.Vector3 DoorTourPoint = DoorFront + 7f * new System.Numerics.Vector3(0, 0.5f, -0.866f);

    public static UnlockStepRow MainDoor { get; } = new(UnlockItemAt.MainDoor, "Main Door Step", 20, 0, "MainDoorPaid", "Stand on the square to open the door!",
        new StepTour(DoorTourPoint, DoorFront, StepTour.Over(Tables[0]).Point));
    public static UnlockStepRow Table1 { get; } = new(UnlockItemAt.Table, "Table 1 Step", 30, 1, "Table1Paid", "Buy a table for your guests!", StepTour.Over(Tables[0]));
    public static UnlockStepRow BurgerMachine { get; } = new(UnlockItemAt.BurgerMachine, "Burger Machine Step", 40, 2, "BurgerMachinePaid", "Buy the burger machine!",
        StepTour.Over(RestaurantLayout.BurgerMachine));
    // The cashier's step is revealed by the first plate thrown away, not by buying the counter.
    public static UnlockStepRow Counter { get; } = new(UnlockItemAt.Counter, "Counter Step", 60, 3, "CounterPaid", "Buy the counter to sell burgers!",
        StepTour.Over(SalesCounter), OpensNext: false);
    public static UnlockStepRow Cashier { get; } = new(UnlockItemAt.Cashier, "Cashier Step", 100, 4, "CashierPaid", Tour: StepTour.Over(CashierStep));
    public static UnlockStepRow Table2 { get; } = new(UnlockItemAt.Table, "Table 2 Step", 120, 5, "Table2Paid", Tour: StepTour.Over(Tables[1]));
    public static UnlockStepRow Table3 { get; } = new(UnlockItemAt.Table, "Table 3 Step", 160, 6, "Table3Paid", Tour: StepTour.Over(Tables[2]));
    public static UnlockStepRow Table4 { get; } = new(UnlockItemAt.Table, "Table 4 Step", 220, 7, "Table4Paid", Tour: StepTour.Over(Tables[3]));
    public static UnlockStepRow HrOffice { get; } = new(UnlockItemAt.HR_Office, "HR Office Step", 260, 8, "HROfficePaid", "Open the office to hire staff!",
        StepTour.Over(Offices.OfficesLayout.Hr.Centre));
    public static UnlockStepRow UpgradeOffice { get; } = new(UnlockItemAt.Upgrade_Office, "Upgrade Office Step", 280, 9, "UpgradeOfficePaid", "Open the upgrade office!",
        StepTour.Over(Offices.OfficesLayout.Upgrade.Centre));
    public static UnlockStepRow PackageMaker { get; } = new(UnlockItemAt.Delivery_Package_Maker, "Package Maker Step", 300, 10, "PackageMakerPaid",
        Tour: StepTour.Over(RestaurantLayout.PackageCounter));
    // The outdoor counter's tour looks out over the window to the lane where the cars come in.
    public static UnlockStepRow OutdoorCounter { get; } = new(UnlockItemAt.OutDoor_Counter, "Outdoor Counter Step", 500, 11, "OutdoorCounterPaid",
        Tour: StepTour.Over(CarQueueSpots[1] with { X = RestaurantLayout.OutdoorCounter.X + 1.5f }));

    /// <summary>The table steps, in the order they are bought; the n-th stands at the n-th table place of the layout.</summary>
    public static IReadOnlyList<UnlockStepRow> TableSteps { get; } = [Table1, Table2, Table3, Table4];

    public static IReadOnlyList<UnlockStepRow> UnlockSteps { get; } =
        [MainDoor, Table1, BurgerMachine, Counter, Cashier, Table2, Table3, Table4, HrOffice, UpgradeOffice, PackageMaker, OutdoorCounter];

    // Upgrades: title, save id, first price, levels above the first, price growth per level.
    public static UpgradeRowSettings PlayerSpeed { get; } =
        new("Walking speed", 100, 50, RestaurantTuning.PlayerSpeedByLevel.Count - 1, IncreaseValue: 1.6f);
    public static UpgradeRowSettings PlayerCapacity { get; } =
        new("Carry more", 101, 60, RestaurantTuning.PlayerCapacityByLevel.Count - 1, IncreaseValue: 1.6f);
    public static UpgradeRowSettings MachineCapacity { get; } =
        new("Machine capacity", 102, 100, RestaurantTuning.MachineCapacityByLevel.Count - 1, IncreaseValue: 1.6f);
    public static UpgradeRowSettings MachineGrowTime { get; } =
        new("Faster burgers", 103, 100, RestaurantTuning.MachineGrowTimeByLevel.Count - 1, IncreaseValue: 1.6f);
    public static UpgradeRowSettings Hiring { get; } =
        new("Hire staff", 104, 75, RestaurantTuning.EmployeesToHire, IncreaseValue: 1.8f);

    public static IReadOnlyList<UpgradeRowSettings> Upgrades { get; } = [PlayerSpeed, PlayerCapacity, MachineCapacity, MachineGrowTime, Hiring];
}
