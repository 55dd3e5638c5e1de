using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// A back-to-sleep zone: a worker that walks in empty-handed is sent to rest at the given point.
/// Its volume comes on half a second after the zone does.
/// </summary>
public static class StrayZone
{
    public static EmployeeBackToSleep Build(Scene scene, Transform? parent, Vector3 at, Transform restPoint)
    {
        var zone = Node(scene, "Back To Sleep Zone", parent, at);
        var size = OfficesLayout.StrayZoneSize;
        Volume(zone, new Vector3(0, size.Y / 2f, 0), size, enabled: false, "Employee");
        var back = zone.AddComponent<EmployeeBackToSleep>();
        back._sleepingPoint = restPoint;
        return back;
    }
}
