using Game.Core.Figures;
using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.Offices.OfficesLayout;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// The HR office: the room with its door, the desk where standing opens the staff panel, the
/// staff's rest mat, the point new staff start from and the hiring itself, which makes one worker
/// per level of the hiring upgrade from the employee template and brings the hired back at
/// every start. Where the workers go is filled in once every station is built (<see cref="OfficesBuilder.LinkStaff"/>).
/// </summary>
public static class HiringOfficeBuilder
{
    public const string Name = "HR Office";
    public const string DoorSign = "STAFF";
    public const string DeskSign = "Hire staff";

    private static readonly Engine.Mathematics.Color Carpet = Rgb(150, 200, 150);

    public static readonly FigureLook Clerk = new()
    {
        Shirt = Rgb(245, 245, 250),
        Trousers = Rgb(60, 64, 84),
        Hair = Rgb(40, 30, 26),
    };

    public sealed record Parts(GameObject Root, OfficeRoomBuilder.Parts Room, DeskBuilder.Parts Desk, RestSpotBuilder.Parts RestSpot,
        Transform Spawn, UpgradeWokers Hiring, EmployeeBuilder.Destinations Destinations);

    public static Parts Build(RestaurantSite site, Transform parent)
    {
        var scene = site.Scene;
        var room = OfficeRoomBuilder.Build(scene, parent, Name, Hr, Carpet, DoorSign);
        var t = room.Root.Transform;
        var desk = DeskBuilder.Build(scene, t, Hr.Desk, Hr.DeskSpot, site.Hud.Staff.Panel, Clerk, DeskSign);
        // The mat lies along the partition, its bench against it.
        var rest = RestSpotBuilder.Build(scene, t, HrRestSpot, 180f);

        var spawn = Node(scene, "Staff Spawn", t, StaffSpawn);
        spawn.Transform.LocalRotation = EngineMath.FromEuler(0, 90f, 0);
        var destinations = new EmployeeBuilder.Destinations { SleepPoint = rest.Point };
        var settings = EmployeeBuilder.Settings.Standard;

        // The workers are made under the hiring object, which stays where the world's origin is.
        var staff = Node(scene, "Staff", t, Vector3.Zero);
        var hiring = staff.AddComponent<UpgradeWokers>();
        hiring._employeeUpgradable = site.Hud.Hiring;
        hiring._employeePrefab = EmployeeBuilder.Template(settings, destinations);
        hiring._spawnPosition = spawn.Transform;
        hiring._grounds = RestaurantLayout.Grounds;
        return new Parts(room.Root, room, desk, rest, spawn.Transform, hiring, destinations);
    }
}
