using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

public class DriveThroughChecksTests
{
    [Fact]
    public void Stations_set_up_as_the_drive_through_needs_them_report_nothing()
    {
        var w = new WindowFixture(queueSize: 3, packing: true);
        w.F.StepSeconds(2f);

        Assert.Empty(w.F.Errors);
        Assert.Empty(w.F.Warnings);
    }

    [Theory]
    [InlineData(typeof(VehiclesManager), "Vehicles Manager: vehicle prefab is null.")]
    [InlineData(typeof(VehicleDriveThrough), "Vehicle Drive Through: navigation agent is null.")]
    [InlineData(typeof(BurgerPackageCounter), "Burger Package Counter: package maker is null.")]
    [InlineData(typeof(PackageMaker), "Package Maker: package place points is empty.")]
    [InlineData(typeof(GatewayPackageCounter), "Gateway Package Counter: money pack is null.")]
    [InlineData(typeof(BackToGateway), "Back To Gateway: gate way counter is null.")]
    public void A_bare_station_reports_its_missing_parts_and_keeps_running(Type type, string line)
    {
        var f = new GameFixture();
        var obj = f.Scene.CreateObject("Bare");
        typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!.MakeGenericMethod(type).Invoke(obj, null);
        f.StepSeconds(2f);

        Assert.Contains(line, f.Errors);
    }

    [Fact]
    public void A_car_whose_order_cannot_fit_its_stack_is_reported()
    {
        var lane = new LaneFixture(queueSize: 1, orderSizes: [2, VehicleTemplates.RoofSlots + 1]);
        lane.F.Step(2);

        Assert.Contains($"Vehicle Drive Through: an order of {VehicleTemplates.RoofSlots + 1} does not fit the stack of {VehicleTemplates.RoofSlots}.", lane.F.Warnings);
    }
}
