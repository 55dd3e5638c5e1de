/*
 * Checks what package employees do around the outdoor counter: one unloads while another is
 * diverted, and one crossing the way-back zone is redirected to the window. Both tests use a
 * WindowFixture without cars, so delivered packages stay on the counter and can be counted. Hire
 * drops each employee's own route, which leaves the tests to decide where it goes.
 */
using System.Numerics;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.DriveThrough;

public class WindowEmployeeTests
{
    [Fact]
    public void A_package_employee_unloads_at_the_window_while_a_second_is_sent_round_the_bypass()
    {
        var w = new WindowFixture(queueSize: 0);
        w.F.StepSeconds(1f);
        var first = Hire(w, WindowFixture.PlayerAtCounter);
        var second = Hire(w, WindowFixture.PlayerAtCounter + new Vector3(0, 0, 0.5f));
        Carriers.StackOf(first).AddItems(2, ResourceType.Package);
        Carriers.StackOf(second).AddItems(3, ResourceType.Package);

        // Entering by hand fixes the order: the first holds the counter, so the second is sent to
        // the bypass with its three packages untouched.
        w.Counter.OnPlayerEnter(first.GameObject);
        w.Counter.OnPlayerEnter(second.GameObject);
        Assert.Equal(WindowFixture.ByPassAt, second.employeeNavmeshAgent!.Destination);
        Assert.True(second.employeeNavmeshAgent.Enabled);
        Assert.False(first.employeeNavmeshAgent!.Enabled);

        Walking.StepUntil(w.F, () => !w.Counter.employeeHandling, 10f);
        Assert.Equal(2, w.Counter.SpawnPackageCount);
        Assert.Equal(0, Carriers.StackOf(first).ItemsCount);
        Assert.Equal(3, Carriers.StackOf(second).ItemsCount);
        var next = first.employeeNavmeshAgent.Destination;
        // Both rest and the package maker are accepted as the next destination.
        Assert.Contains(next, new[] { WindowFixture.SleepAt, WindowFixture.MakerAt });
        Assert.False(first.employeeAnimator!.GetBool("Stack"));
    }

    [Fact]
    public void An_employee_walking_into_the_way_back_is_turned_toward_the_outdoor_counter()
    {
        var w = new WindowFixture(queueSize: 0);
        var zone = Walking.Zone(w.F, "Way Back", new Vector3(-8, 0, -4), 1.5f, "Employee");
        zone.AddComponent<BackToGateway>()._gateWayCounter = w.GatewayPoint;
        var employee = Hire(w, new Vector3(-8, 0, -10));
        Carriers.StackOf(employee).AddItems(1, ResourceType.Package);
        // The route from Z -10 to Z 4 passes through the zone at Z -4, so the employee is caught
        // on its way elsewhere.
        employee.employeeNavmeshAgent!.SetDestination(new Vector3(-8, 0, 4));

        Walking.StepUntil(w.F, () => zone.GetComponent<BackToGateway>()!.employee != null, 10f);
        Assert.Same(employee.GameObject, zone.GetComponent<BackToGateway>()!.employee);
        Assert.Equal(WindowFixture.PlayerAtCounter, employee.employeeNavmeshAgent.Destination);
        Assert.True(employee.employeeAnimator!.GetBool("Walk"));

        // It walks on to the window, where the counter takes its package.
        Walking.StepUntil(w.F, () => w.Counter.SpawnPackageCount == 1, 15f);
    }

    private static Employee Hire(WindowFixture w, Vector3 at)
    {
        var employee = Carriers.Employee(w.F.Scene, EmployeeType.ToPickPackages, at, w.MakerPoint, w.SleepPoint);
        // The step lets the employee start and set off for its job, so there is a route for the
        // reset to drop.
        w.F.Step();
        // Keep it where it was hired: the test walks it itself.
        employee.employeeNavmeshAgent!.ResetPath();
        return employee;
    }
}
