using Engine.Core;
using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// Points the workers at the stations, once every area is built: the machine's carrier point, the
/// package maker's point (through the outdoor counter, which knows it), the trash box's drop point
/// and the tables in the order the counter searches them. The stations are found by their
/// components and the points they already hand their own visitors, so it works on whatever the
/// areas built; a station not built leaves its destination empty.
/// </summary>
public static class StaffLinks
{
    public static void Fill(Scene scene, EmployeeBuilder.Destinations destinations)
    {
        var counter = First<BurgerCounter>(scene);
        destinations.BurgerMachine = counter?._burgerMachine ?? First<HamBurgerMachine>(scene)?.Transform;

        var tables = First<CheckAvailableTables>(scene)?._availableTabels.OfType<GameObject>().ToList();
        if (tables == null || tables.Count == 0) tables = [.. scene.FindComponents<EatingTable>(includeInactive: true).Select(t => t.GameObject)];
        destinations.Tables.Clear();
        destinations.Tables.AddRange(tables);

        var table = tables.Select(t => t.GetComponent<EatingTable>()).FirstOrDefault(t => t?._trashBox != null);
        destinations.TrashBox = table?._trashBox ?? First<TrashBox>(scene)?.Transform;

        destinations.PackageMachine = First<GatewayPackageCounter>(scene)?._packageMakingPoint ?? First<PackageMaker>(scene)?.Transform;
    }

    private static T? First<T>(Scene scene) where T : Component => scene.FindComponents<T>(includeInactive: true).FirstOrDefault();
}
