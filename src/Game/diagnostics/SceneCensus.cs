using System.Globalization;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Diagnostics;

/// <summary>
/// A head count of a running scene, for telling whether anything piles up over long play: the
/// engine's own lists (objects, components, routines, tweens, physics, navigation, voices, store
/// keys), the restaurant's people and things (customers, cars, notes resting on piles, notes and
/// items in the air, plates, burgers, packages), and the live objects by name.
/// </summary>
public sealed record SceneCensus(
    int Objects,
    int Components,
    int Routines,
    int Tweens,
    int Colliders,
    int Contacts,
    int Agents,
    int Voices,
    int StoreKeys,
    int Customers,
    int Cars,
    int Employees,
    int NotesResting,
    int Flying,
    int Plates,
    int Burgers,
    int Packages,
    IReadOnlyList<KeyValuePair<string, int>> ByName)
{
    public static SceneCensus Of(Scene scene)
    {
        var objects = scene.Objects.ToList();
        var byName = objects.GroupBy(o => o.Name, StringComparer.Ordinal)
            .Select(g => KeyValuePair.Create(g.Key, g.Count()))
            .OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
            .ToList();

        var piles = scene.FindComponents<MoneyPack>(includeInactive: true).ToList();
        int resting = piles.Sum(p => p.notePrefabList.Count(n => n.IsAlive()));
        // Every note, resting or flying, is a copy of one of the piles' or zones' note templates.
        var noteNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pile in piles)
        {
            if (pile._notePrefab != null) noteNames.Add(pile._notePrefab.Name);
            if (pile._notePrefabRotating != null) noteNames.Add(pile._notePrefabRotating.Name);
        }
        foreach (var zone in scene.FindComponents<Placement>(includeInactive: true))
        {
            if (zone._notePrefabToAnimate != null) noteNames.Add(zone._notePrefabToAnimate.Name);
        }
        // A note left under a zone that was switched off is not in the air; only those out in the scene count.
        int notes = objects.Count(o => noteNames.Contains(o.Name) && o.ActiveInHierarchy);
        int itemFlights = scene.FindComponents<AnimateBurgers>(includeInactive: true).Sum(a => a.FlightsUnderWay);

        int plates = 0, burgers = 0, packages = 0;
        foreach (var item in scene.FindComponents<Fruit>())
        {
            switch (item.resourceType)
            {
                case SpecialBackpack.ResourceType.Plate: plates++; break;
                case SpecialBackpack.ResourceType.Burger: burgers++; break;
                case SpecialBackpack.ResourceType.Package: packages++; break;
            }
        }

        return new SceneCensus(
            objects.Count,
            scene.FindComponents<Component>(includeInactive: true).Count(),
            scene.Routines.Count,
            scene.Tweens.Count,
            scene.Physics.ColliderCount,
            scene.Physics.ContactCount,
            scene.Navigation.Agents.Count,
            scene.Audio.VoiceCount,
            scene.Platform.Store.Keys.Count,
            scene.FindComponents<Customer>(includeInactive: true).Count(),
            scene.FindComponents<VehicleDriveThrough>(includeInactive: true).Count(),
            scene.FindComponents<Employee>(includeInactive: true).Count(),
            resting,
            Math.Max(0, notes - resting) + itemFlights,
            plates,
            burgers,
            packages,
            byName);
    }

    /// <summary>key=value fields for a log line.</summary>
    public string Fields() => string.Create(CultureInfo.InvariantCulture,
        $"objects={Objects} components={Components} routines={Routines} tweens={Tweens} colliders={Colliders} contacts={Contacts} " +
        $"agents={Agents} voices={Voices} keys={StoreKeys} customers={Customers} cars={Cars} employees={Employees} " +
        $"notes={NotesResting} flying={Flying} plates={Plates} burgers={Burgers} packages={Packages}");

    /// <summary>The live objects by name, most numerous first: "Note=40; Customer 1=3; ...".</summary>
    public string Kinds() => string.Join("; ", ByName.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));
}
