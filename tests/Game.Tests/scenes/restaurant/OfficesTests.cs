/*
 * Plays whole sessions of the restaurant to check hiring, upgrades and the sound setting, both
 * while playing and after a restart. Each test writes a save into an in-memory store, starts a run
 * on it, then walks the player and clicks buttons as a player would. It then quits and starts a
 * second run on the same store, so whatever the second run shows has come through the save. The
 * small helpers find panels, buttons and staff in whichever run they are given, because the two
 * runs have separate scenes.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;
using Game.Core.Figures;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Offices;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

public class OfficesTests
{
    /// <summary>
    /// Both points lie 0.9 to the +X side of their door. Tests start there to walk in, and walk
    /// back there to see the panel close.
    /// </summary>
    private static readonly Vector3 _outsideHrDoor = OfficesLayout.Hr.Door + new Vector3(0.9f, 0, 0);
    private static readonly Vector3 _outsideUpgradeDoor = OfficesLayout.Upgrade.Door + new Vector3(0.9f, 0, 0);

    /// <summary>
    /// Both writes come before the run is built, because the run loads its state from the store.
    /// Without a list of bought steps the save has the offices open.
    /// </summary>
    private static RestaurantRun OpenedRestaurant(KeyValueStore store, Vector3 playerAt, int money, IReadOnlyList<UnlockStepRow>? bought = null)
    {
        RestaurantTestSave.Write(store, bought ?? RestaurantTestSave.WithOffices, money);
        RestaurantTestSave.PlacePlayer(store, playerAt);
        return new RestaurantRun(store);
    }

    private static UpgradesPanel Panel(RestaurantRun run, string name) => run.Scene.Find(name)!.GetComponent<UpgradesPanel>()!;

    /// <summary>
    /// Upgrade items sit in panels that may be closed, so inactive ones are searched too. Single
    /// fails the test if no item, or more than one, has the row's id.
    /// </summary>
    private static UpgradableItem Upgrade(RestaurantRun run, Game.Economy.Builders.UpgradeRowSettings row) =>
        run.Scene.FindComponents<UpgradableItem>(includeInactive: true).Single(u => u._id == row.Id);

    private static Button BuyButton(RestaurantRun run, Game.Economy.Builders.UpgradeRowSettings row) => Upgrade(run, row)._buttonBuy!.GetComponent<Button>()!;

    /// <summary>
    /// Keeps the order of allEmployees. The hiring test relies on it when it compares roles and
    /// places by index, also across the restart.
    /// </summary>
    private static List<Employee> Staff(RestaurantRun run) =>
        [.. run.Scene.FindComponent<UpgradeWokers>()!.allEmployees.Select(e => e.GetComponent<Employee>()!)];

    /// <summary>
    /// True as soon as one of the workers holds the wanted type. The count is checked as well, so
    /// the type shown by an empty backpack does not pass for a load.
    /// </summary>
    private static bool CarriesOnce(RestaurantRun run, IEnumerable<Employee> workers, SpecialBackpack.ResourceType type, float seconds) =>
        run.WaitFor(() => workers.Any(w => w._specialBackpack!.ItemsCount > 0 && w._specialBackpack.ShowedItemsType == type), seconds);

    [Fact]
    public void Five_hires_at_the_HR_desk_go_to_work_in_their_caps_and_come_back_where_they_stood()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The whole restaurant is open, the drive-through too, so every job has its stations.
        var run = OpenedRestaurant(store, _outsideHrDoor, money: 20000, RestaurantTestSave.WithDriveThrough);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        var staffPanel = Panel(run, "Staff Panel");
        // Held as an object from here on, so its ActiveSelf can still be read once the button is
        // hidden.
        var settingsButton = run.Scene.Find("Settings Button")!;
        Assert.Empty(run.Problems);
        Assert.False(staffPanel.IsShowed);

        // In through the door to the desk: the staff panel opens and the corner button makes way.
        Assert.True(run.WalkTo(OfficesLayout.Hr.DeskSpot), $"the player got stuck at {run.Player.Position}");
        Assert.True(run.WaitFor(() => staffPanel.IsShowed, 0.5f), "the staff panel did not open at the desk");
        Assert.False(settingsButton.ActiveSelf);

        int money = run.Money;
        var hire = BuyButton(run, RestaurantProgression.Hiring);
        for (int i = 0; i < RestaurantTuning.EmployeesToHire; i++) Assert.True(RunScreen.Click(run, hire), $"hire {i + 1} did not take the click");
        // Hire number i is paid at level i, so five hires cost Price(0) to Price(4). The five here
        // and the five roles below have to change together with EmployeesToHire.
        Assert.Equal(money - Enumerable.Range(0, 5).Sum(Price), run.Money);
        var staff = Staff(run);
        Assert.Equal(
            [EmployeeType.ToPickBurgers, EmployeeType.ToHandleTable, EmployeeType.ToPickBurgers, EmployeeType.ToPickPackages, EmployeeType.ToHandleTable],
            staff.Select(e => e._employeeType));
        Assert.All(staff, e => Assert.Equal(StaffCap.RoleColor(e._employeeType), e.GameObject.GetComponentInChildren<CharacterFigure>()!.Look.HatColor));
        Assert.True(Vector3.Distance(staff[0].Transform.Position, OfficesLayout.StaffSpawn) < 0.5f, "a new hire starts at the office's spawn point");

        // Walking away closes the panel; the staff go about their jobs on their own.
        Assert.True(run.WalkTo(_outsideHrDoor));
        Assert.False(staffPanel.IsShowed);
        Assert.True(settingsButton.ActiveSelf);
        var burgerStaff = staff.Where(e => e._employeeType == EmployeeType.ToPickBurgers).ToList();
        var tableStaff = staff.Where(e => e._employeeType == EmployeeType.ToHandleTable).ToList();
        Assert.True(CarriesOnce(run, burgerStaff, SpecialBackpack.ResourceType.Burger, 40f), "no burger worker ever carried a burger");
        var counter = run.Scene.FindComponent<BurgerCounter>()!;
        Assert.True(run.WaitFor(() => counter.SpawnBurgerCount > 0, 40f), "the burger workers never filled the counter");
        // Nobody has eaten yet: the table workers doze on the office's mat under their "Z".
        var mat = OfficesLayout.HrRestSpot;
        // Both must be asleep at the same moment. This has to be checked before the long wait for
        // plates, since dirty tables would keep them busy.
        Assert.True(run.WaitFor(() => tableStaff.All(e => e.sleeping && e.sleepingParticles!.ActiveSelf), 20f), "the table workers did not go to sleep");
        // Height is dropped before measuring, so only the distance across the floor counts.
        Assert.All(tableStaff, e => Assert.True(Vector3.Distance(e.Transform.Position with { Y = 0 }, mat) < 1.6f, $"a table worker sleeps at {e.Transform.Position}"));
        // The cashier sells, customers eat and leave their plates, and the table workers clear them;
        // the burgers the workers bring to the package counter are packed, and the package worker
        // carries the packages to the window.
        Assert.True(CarriesOnce(run, tableStaff, SpecialBackpack.ResourceType.Plate, 240f), "no table worker ever cleared a plate");
        var packageStaff = staff.Where(e => e._employeeType == EmployeeType.ToPickPackages).ToList();
        Assert.True(CarriesOnce(run, packageStaff, SpecialBackpack.ResourceType.Package, 300f), "the package worker never carried a package");
        Assert.Empty(run.Problems);

        // ToList takes the values now. A lazy query would read the transforms only in the loop
        // below, after this run has quit.
        var stood = staff.Select(e => (e.Transform.Position, e.Transform.EulerAngles.Y)).ToList();
        run.Quit();

        var next = new RestaurantRun(store);
        var back = Staff(next);
        // Comparing the whole sequences also proves the counts equal, so the loop below can index
        // both lists.
        Assert.Equal(staff.Select(e => e._employeeType), back.Select(e => e._employeeType));
        for (int i = 0; i < stood.Count; i++)
        {
            // Where it stood, give or take the first frame's step.
            Assert.True(Vector3.Distance(stood[i].Position, back[i].Transform.Position) < 0.1f, $"worker {i} came back at {back[i].Transform.Position}, not {stood[i].Position}");
            // Facing the way it faced, give or take the first frame's turn towards its way.
            Assert.True(MathF.Abs(Angle(stood[i].Y - back[i].Transform.EulerAngles.Y)) < 15f, $"worker {i} faces {back[i].Transform.EulerAngles.Y}, not {stood[i].Y}");
        }
    }

    /// <summary>
    /// Brings a difference of angles into the range from -180 up to, but not including, 180, so
    /// that facings on either side of north count as close. For example 350 gives 890 % 360 = 170,
    /// then -10; and -350 gives 190, then 10.
    /// </summary>
    private static float Angle(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    /// <summary>
    /// Works out the expected price at a level independently of the panel; level 0 is the row's own
    /// price.
    /// </summary>
    private static int Price(int level)
    {
        var row = RestaurantProgression.Hiring;
        float price = row.Price;
        int p = row.Price;
        for (int i = 0; i < level; i++)
        {
            // The fraction is cut off at every level and the next level builds on the cut price.
            // With a price of 100 and an increase of 1.5, the levels cost 100, 150, 225, 337 (from
            // 337.5) and 505 (from 505.5); multiplying once at the end would give 506 for the
            // last.
            price = row.IncreaseValue * p;
            p = (int)price;
        }
        return p;
    }

    [Fact]
    public void The_upgrade_desk_sells_levels_the_player_and_the_machine_feel_and_keeps_them_after_a_restart()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var run = OpenedRestaurant(store, _outsideUpgradeDoor, money: 20000);
        var panel = Panel(run, "Upgrades Panel");
        Assert.True(run.WalkTo(OfficesLayout.Upgrade.DeskSpot), $"the player got stuck at {run.Player.Position}");
        Assert.True(run.WaitFor(() => panel.IsShowed, 0.5f), "the upgrades panel did not open at the desk");

        var movement = run.Player.GameObject.GetComponent<PlayerMovement>()!;
        var machine = run.Scene.FindComponent<HamBurgerMachine>()!;
        // Pins the level 0 values first, so the level 1 values further down can only come from the
        // purchases.
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[0], movement._movementSpeed);
        Assert.Equal(RestaurantTuning.PlayerCapacityByLevel[0], run.Capacity);
        foreach (var row in new[] { RestaurantProgression.PlayerSpeed, RestaurantProgression.PlayerCapacity, RestaurantProgression.MachineCapacity, RestaurantProgression.MachineGrowTime })
        {
            Assert.True(RunScreen.Click(run, BuyButton(run, row)), $"{row.Title} did not take the click");
            Assert.Equal(1, Upgrade(run, row).UpgradeLevel);
        }
        Assert.Equal(RestaurantTuning.PlayerCapacityByLevel[1], run.Capacity);
        Assert.Equal(RestaurantTuning.MachineGrowTimeByLevel[1], machine.GrowTime);

        // Away from the desk the panel closes; its button on the screen's edge opens it again.
        Assert.True(run.WalkTo(_outsideUpgradeDoor));
        Assert.False(panel.IsShowed);
        Assert.True(RunScreen.Click(run, run.Scene.Find("Upgrades Button")!.GetComponent<Button>()!));
        Assert.True(panel.IsShowed);
        Assert.True(RunScreen.Click(run, panel._close!));
        Assert.False(panel.IsShowed);

        // Out in the dining room the player covers the faster ground in a second of walking.
        Assert.True(run.WalkTo(new Vector3(-2f, 0, 2f)));
        run.F.Platform.Input.Stick = new Vector2(1, 0);
        // The first 0.8 seconds of walking are left out of the measurement, which starts when the
        // position is read below.
        run.F.StepSeconds(0.8f);
        float from = run.Player.Position.X;
        run.F.StepSeconds(1f);
        run.F.Platform.Input.Stick = Vector2.Zero;
        // Distance covered in one second equals the speed, so it is compared with the tuned speed
        // directly, within 0.5.
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[1], run.Player.Position.X - from, 0.5f);

        // The machine bakes up to its bigger rack when nobody takes its burgers.
        int rack = RestaurantTuning.MachineCapacityByLevel[1];
        Assert.True(run.WaitFor(() => machine.SpawnBurgerCount == rack, 60f), $"the rack holds {machine.SpawnBurgerCount}");
        // Three more seconds show that baking stops at the rack's size instead of just passing
        // through that number.
        run.F.StepSeconds(3f);
        Assert.Equal(rack, machine.SpawnBurgerCount);
        run.Quit();

        var next = new RestaurantRun(store);
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[1], next.Player.GameObject.GetComponent<PlayerMovement>()!._movementSpeed);
        Assert.Equal(RestaurantTuning.PlayerCapacityByLevel[1], next.Capacity);
        Assert.Equal(RestaurantTuning.MachineGrowTimeByLevel[1], next.Scene.FindComponent<HamBurgerMachine>()!.GrowTime);
        Assert.Equal(rack, next.Scene.FindComponent<HamBurgerMachine>()!.CapacityCount());
    }

    [Fact]
    public void Sound_switched_off_in_the_settings_panel_is_still_off_after_a_restart()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var run = OpenedRestaurant(store, new Vector3(0, 0, 3f), money: 0);
        var cog = run.Scene.Find("Settings Button")!.GetComponent<Button>()!;
        var panel = run.Scene.FindComponents<SettingsPanel>(includeInactive: true).Single();
        // Full volume at the start shows that the later zero comes from the click.
        Assert.Equal(1f, run.Scene.Audio.Volume);

        Assert.True(RunScreen.Click(run, cog));
        Assert.True(panel.IsShowed);
        Assert.True(RunScreen.Click(run, panel._sounds!));
        Assert.Equal(0f, run.Scene.Audio.Volume);
        Assert.True(RunScreen.Click(run, panel._close!));
        Assert.False(panel.IsShowed);
        run.Quit();

        var next = new RestaurantRun(store);
        // Read before the settings panel is opened in this run, so the silence has to come from
        // loading and not from the panel showing.
        Assert.Equal(0f, next.Scene.Audio.Volume);
        var reopened = next.Scene.FindComponents<SettingsPanel>(includeInactive: true).Single();
        Assert.True(RunScreen.Click(next, next.Scene.Find("Settings Button")!.GetComponent<Button>()!));
        // The button's picture must agree with the loaded setting as well, not only the volume.
        Assert.Equal(BuiltInSprites.SoundOff, reopened._sounds!.GetComponent<Image>()!.Sprite!.Name);
    }
}
