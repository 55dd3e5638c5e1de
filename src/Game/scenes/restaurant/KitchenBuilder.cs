using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The kitchen along the back wall: the burger machine (bought on its step), the trash box whose
/// first thrown plate reveals the cashier's step, and the rest spot where staff sleep. Built after
/// the first room, it connects the stations of both: the machine and the counter point at each
/// other, and every table sends its plates to the trash box.
/// </summary>
public static class KitchenBuilder
{
    public const string AreaName = "Kitchen";

    /// <summary>The machine, the trash box and the rest spot.</summary>
    public sealed record Parts(GameObject Root, BurgerMachineBuilder.Parts Machine, TrashBoxBuilder.Parts Trash, RestSpotBuilder.Parts Rest);

    /// <summary>
    /// Builds the kitchen, connected to the stations of the first <paramref name="room"/> (unconnected
    /// when it was not built); null once the start-up order is fixed. The package counter is linked
    /// once the drive-through is built (<see cref="DriveThroughBuilder"/>).
    /// </summary>
    public static Parts? Build(RestaurantSite site, MainRoomBuilder.Parts? room)
    {
        var kitchen = site.StartArea(AreaName);
        if (kitchen == null) return null;
        var scene = site.Scene;
        var hud = site.Hud;

        var machine = BurgerMachineBuilder.Build(scene, kitchen.Transform, BurgerMachine, KitchenYaw, BurgerMachineBuilder.Settings.Standard,
            new BurgerMachineBuilder.Hooks(hud.MachineCapacity, hud.MachineGrowTime, site.Trails.IconButton.GameObject, site.Systems.LoadingAdPanel));
        UnlockStepBuilder.Build(site, RestaurantProgression.BurgerMachine, BurgerMachine, kitchen.Transform, machine.Root);

        // The cashier's step stays hidden until the first plate is thrown away; without a first
        // room there is no cashier to reveal, and the box reveals an empty stand-in.
        var cashierStep = room?.CashierStep.GameObject ?? Node(scene, "No Cashier Step", kitchen.Transform, TrashBox);
        var trash = TrashBoxBuilder.Build(scene, kitchen.Transform, TrashBox, KitchenYaw, cashierStep, site.Systems.LoadingAdPanel);
        var rest = RestSpotBuilder.Build(scene, kitchen.Transform, RestSpot, KitchenYaw);

        if (room != null)
        {
            StationLinks.Kitchen(machine, room.Counter, rest.Point);
            foreach (var table in room.Tables) StationLinks.Table(table, room.Counter, machine, trash);
        }
        return new Parts(kitchen, machine, trash, rest);
    }
}
