/*
 * Checks how packages leave the maker's shelf, by the player in bulk or by employees one at a
 * time. Shelves are stocked through SpawnPackageOnCounter, so neither burgers nor the packing
 * worker are needed. Player visits end when playerTriggered clears, and employee visits when
 * employeeHandling clears; stack and shelf counts are then compared, along with where each
 * employee is sent next.
 */
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.DriveThrough;

public class PackageMakerTests
{
    [Theory]
    [InlineData(3, 0, 3, 0f)]   // the shelf runs empty first
    [InlineData(4, 2, 5, 1f)]   // the capacity is reached first: the "max" sign shows
    public void A_player_collects_packages_until_the_shelf_is_empty_or_the_capacity_is_reached(int onShelf, int held, int expected, float maxSign)
    {
        var p = new PackingFixture(shelfPlaces: 4, playerCapacity: 5);
        for (int i = 0; i < onShelf; i++) p.Maker.SpawnPackageOnCounter();
        p.Carry(ResourceType.Package, held);

        p.Walk(p.Maker);
        // The visit ends by itself while the player still stands in the volume, so the wait needs
        // no step outside.
        Walking.StepUntil(p.F, () => !p.Maker.playerTriggered, 10f);

        Assert.Equal(expected, p.Stack.ItemsCount);
        // The shelf loses just what the player gained: 3 - (3 - 0) = 0 in the first case, 4 - (5 -
        // 2) = 1 in the second.
        Assert.Equal(onShelf - (expected - held), p.Packages);
        Assert.Equal(maxSign, p.Player._MaxText!.Alpha);
    }

    [Fact]
    public void A_player_carrying_burgers_takes_no_package()
    {
        var p = new PackingFixture();
        p.Maker.SpawnPackageOnCounter();
        p.Carry(ResourceType.Burger, 2);

        p.Walk(p.Maker);
        p.F.StepSeconds(2f);

        Assert.Equal(2, p.Stack.ItemsCount);
        Assert.Equal(ResourceType.Burger, p.Stack.ShowedItemsType);
        Assert.Equal(1, p.Packages);
    }

    [Fact]
    public void A_package_employee_takes_exactly_one_package_per_visit_and_drives_it_to_the_outdoor_counter()
    {
        var p = new PackingFixture(shelfPlaces: 4);
        // Three packages for an employee with room for three: neither shelf nor capacity would
        // stop it at one, so the limit must come from the visit.
        for (int i = 0; i < 3; i++) p.Maker.SpawnPackageOnCounter();

        // Hired away from the maker, it walks there by itself: the package counter is open.
        var employee = p.Hire(EmployeeType.ToPickPackages, new System.Numerics.Vector3(8, 0, -8), capacity: 3);
        Walking.StepUntil(p.F, () => Carriers.StackOf(employee).ItemsCount > 0, 15f);
        // One more second gives a wrongly taken second package time to show.
        p.F.StepSeconds(1f);

        Assert.Equal(1, Carriers.StackOf(employee).ItemsCount);
        Assert.Equal(2, p.Packages);
        Assert.True(employee.employeeNavmeshAgent!.Enabled);
        Assert.Equal(PackingFixture.GatewayAt, employee.employeeNavmeshAgent.Destination);
        Assert.True(employee.employeeAnimator!.GetBool("StackWalk"));
        Walking.StepUntil(p.F, () => Walking.Ground(employee.Transform.Position, PackingFixture.GatewayAt) < 0.1f, 15f);
        Assert.Equal(1, Carriers.StackOf(employee).ItemsCount);
        Assert.Equal(2, p.Packages);
    }

    [Fact]
    public void A_package_employee_arriving_while_another_is_served_is_sent_on_and_one_finding_an_empty_shelf_goes_to_rest()
    {
        var p = new PackingFixture();
        p.Maker.SpawnPackageOnCounter();
        var first = p.Hire(EmployeeType.ToPickPackages, PackingFixture.MakerAt);
        var second = p.Hire(EmployeeType.ToPickPackages, PackingFixture.MakerAt);

        p.Maker.OnPlayerEnter(first.GameObject);
        p.Maker.OnPlayerEnter(second.GameObject);
        var sentTo = second.employeeNavmeshAgent!.Destination;
        // Either destination is accepted for an employee turned away, so the test does not fix
        // which one is chosen.
        Assert.Contains(sentTo, new[] { PackingFixture.GatewayAt, PackingFixture.SleepAt });

        Walking.StepUntil(p.F, () => !p.Maker.employeeHandling, 5f);
        Assert.Equal(1, Carriers.StackOf(first).ItemsCount);
        Assert.Equal(0, p.Packages);

        var third = p.Hire(EmployeeType.ToPickPackages, PackingFixture.MakerAt);
        p.Maker.OnPlayerEnter(third.GameObject);
        // With the shelf empty the third employee never holds the maker, which stays free for
        // others.
        Assert.False(p.Maker.employeeHandling);
        Assert.Equal(PackingFixture.SleepAt, third.employeeNavmeshAgent!.Destination);
    }
}
