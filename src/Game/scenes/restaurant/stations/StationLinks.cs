using Engine.Core;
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
    /// workers they send away go to <paramref name="packageCounter"/> or rest at <paramref name="restPoint"/>.
    /// </summary>
    public static void Kitchen(BurgerMachineBuilder.Parts machine, SalesCounterBuilder.Parts counter, Transform packageCounter, Transform restPoint)
    {
        machine.Machine._burgerCounterArrow = counter.Arrow;
        machine.Machine._counterTransform = counter.FillPoint;
        machine.Machine._packageCounterTransform = packageCounter;
        machine.Machine._sleepingPoint = restPoint;
        counter.Counter._burgerFactoryArrow = machine.Arrow;
        counter.Counter._burgerMachine = machine.CarrierPoint;
        counter.Counter._packageCounter = packageCounter;
        counter.Counter._sleepingPoint = restPoint;
    }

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

    /// <summary>Points the workers' destinations at the stations, the table list included.</summary>
    public static void Workers(EmployeeBuilder.Destinations destinations, BurgerMachineBuilder.Parts machine, TrashBoxBuilder.Parts trash,
        Transform packageMaker, Transform restPoint, IEnumerable<EatingTableBuilder.Parts> tables)
    {
        destinations.BurgerMachine = machine.CarrierPoint;
        destinations.PackageMachine = packageMaker;
        destinations.SleepPoint = restPoint;
        destinations.TrashBox = trash.DropPoint;
        destinations.Tables.Clear();
        destinations.Tables.AddRange(tables.Select(t => t.Root));
    }
}
