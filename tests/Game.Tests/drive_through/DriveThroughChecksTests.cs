/*
 * Checks the set-up reports of the drive-through: a sound arrangement logs no errors or warnings,
 * and an order larger than a car's stack is named in a warning.
 */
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

    [Fact]
    public void A_car_whose_order_cannot_fit_its_stack_is_reported()
    {
        // The second order size is one more than the roof can hold, so it can never be completed.
        var lane = new LaneFixture(queueSize: 1, orderSizes: [2, VehicleTemplates.RoofSlots + 1]);
        lane.F.Step(2);

        Assert.Contains($"Vehicle Drive Through: an order of {VehicleTemplates.RoofSlots + 1} does not fit the stack of {VehicleTemplates.RoofSlots}.", lane.F.Warnings);
    }
}
