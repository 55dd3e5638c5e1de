using Game.Scenes.Restaurant.DriveThrough;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Connects stations built on their own: the arrows that hand the first-run hints from one to
/// the next, and the points where each sends the workers and customers it is done with.
/// </summary>
public static class StationLinks
{
    /// <summary>
    /// The machine and the counter point at each other (arrows and employee destinations); burger
    /// workers they send away rest at <paramref name="restPoint"/>.
    /// </summary>
    public static void Kitchen(BurgerMachineBuilder.Parts machine, SalesCounterBuilder.Parts counter, Transform restPoint)
    {
        machine.Machine._burgerCounterArrow = counter.Arrow;
        machine.Machine._counterTransform = counter.FillPoint;
        machine.Machine._sleepingPoint = restPoint;
        counter.Counter._burgerFactoryArrow = machine.Arrow;
        counter.Counter._burgerMachine = machine.CarrierPoint;
        counter.Counter._sleepingPoint = restPoint;
    }

    /// <summary>The machine and the counter send burger workers on to the package counter too, to <paramref name="packageCounter"/> in front of it.</summary>
    public static void PackageCounter(BurgerMachineBuilder.Parts machine, SalesCounterBuilder.Parts counter, Transform packageCounter)
    {
        machine.Machine._packageCounterTransform = packageCounter;
        counter.Counter._packageCounter = packageCounter;
    }

    /// <summary>The package maker sends its workers on to the window, to the outdoor counter's room side.</summary>
    public static void DriveThrough(PackageStationsBuilder.Parts packing, OutdoorCounterBuilder.Parts window) =>
        packing.Maker._counterGatewayTransform = window.Front;

    /// <summary>
    /// Adds the table to the counter's search (after the tables already there) and gives it the
    /// trash box its workers carry plates to and the machine it sends them to while a customer sleeps.
    /// </summary>
    public static void Table(EatingTableBuilder.Parts table, SalesCounterBuilder.Parts counter, BurgerMachineBuilder.Parts machine, TrashBoxBuilder.Parts trash)
    {
        counter.Tables._availableTabels = [.. counter.Tables._availableTabels, table.Root];
        table.Table._trashArrow = trash.Arrow;
        table.Table._trashBox = trash.DropPoint;
        table.Table._burgerMachine = machine.CarrierPoint;
    }

    /// <summary>
    /// Points the hired workers' destinations at the stations: the machine's carrier point, the
    /// trash box's drop point, the point in front of the package maker and the tables in the order
    /// the counter searches them; a station not given leaves its destination as it is.
    /// </summary>
    public static void Workers(EmployeeBuilder.Destinations destinations, BurgerMachineBuilder.Parts? machine, TrashBoxBuilder.Parts? trash,
        Transform? packageMaker, IEnumerable<EatingTableBuilder.Parts>? tables)
    {
        if (machine != null) destinations.BurgerMachine = machine.CarrierPoint;
        if (packageMaker != null) destinations.PackageMachine = packageMaker;
        if (trash != null) destinations.TrashBox = trash.DropPoint;
        if (tables == null) return;
        destinations.Tables.Clear();
        destinations.Tables.AddRange(tables.Select(t => t.Root));
    }
}
