using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Interface;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

/// <summary>The player and employees as the drive-through's stations meet them, on any scene.</summary>
internal static class Carriers
{
    public static readonly SpecialBackpack.Resource[] Resources =
    [
        new(SpecialBackpack.ResourceType.Burger, Walking.Burger),
        new(SpecialBackpack.ResourceType.Plate, Walking.Plate),
        new(SpecialBackpack.ResourceType.Package, new Template("Package", root => root.AddComponent<Fruit>().resourceType = SpecialBackpack.ResourceType.Package)),
    ];

    /// <summary>
    /// The player: a body the stations' volumes notice, its own trigger for hand-overs, a stack of
    /// ten that shows burgers, plates and packages, the picker with a capacity of <paramref name="capacity"/>
    /// and the "max" sign, and the carrying animation.
    /// </summary>
    public static PlayerPicker Player(Scene scene, Vector3 at, int capacity = 5)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        Walking.Body(player);
        player.AddComponent<Trigger>();
        player.AddComponent<Animator>();
        player.AddComponent<PlayerAnimations>();
        var picker = player.AddComponent<PlayerPicker>();
        picker._specialBackpack = Stack(player, 10);
        picker._playerCapacity = [capacity];
        var sign = scene.CreateObject("Max Sign", player.Transform);
        sign.AddComponent<Canvas>().Mode = CanvasMode.World;
        picker._MaxText = sign.AddComponent<CanvasGroup>();
        picker._MaxText.Alpha = 0;
        return picker;
    }

    /// <summary>A hired worker with a walking agent, its animator and a stack of <paramref name="slots"/>, alive from the next frame.</summary>
    public static Employee Employee(Scene scene, EmployeeType type, Vector3 at, Transform workplace, Transform sleepPoint, int capacity = 3, int slots = 4)
    {
        using var batch = scene.BeginBuild();
        var obj = scene.CreateObject($"{type} worker");
        obj.Tag = "Employee";
        obj.Transform.Position = at;
        Walking.Walker(obj);
        obj.AddComponent<Animator>();
        var trigger = obj.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Item"];
        var employee = obj.AddComponent<Employee>();
        employee._specialBackpack = Stack(obj, slots);
        employee._capacity = [capacity];
        employee._employeeType = type;
        employee.sleepingParticles = scene.CreateObject("Zzz", obj.Transform);
        employee.sleepingParticles.SetActive(false);
        var destinations = obj.AddComponent<AvailableDestinations>();
        destinations._burgerMachine = workplace;
        destinations._packageMachine = workplace;
        destinations._sleepPoint = sleepPoint;
        destinations._trashBox = sleepPoint;
        return employee;
    }

    public static SpecialBackpack Stack(GameObject owner, int slots)
    {
        var stack = owner.AddComponent<SpecialBackpack>();
        stack._resources = Resources;
        stack._spawnPoints = [.. Enumerable.Range(0, slots).Select(i =>
        {
            var anchor = owner.Scene.CreateObject($"Slot{i}", owner.Transform).Transform;
            anchor.LocalPosition = new Vector3(0f, 1f + 0.3f * i, 0.4f);
            return anchor;
        })];
        return stack;
    }

    public static SpecialBackpack StackOf(Component carrier) => carrier.GetComponent<SpecialBackpack>()!;
}
