using System.Numerics;
using Engine.Core;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Employees;

/// <summary>
/// A floor with the places workers walk between: the burger machine to the north-east, the package
/// maker to the north-west, the sleeping point to the south-west, the trash box to the south-east,
/// and two eating tables, north and south of the middle (bare tables: the places to clear, none
/// of them a station that takes a worker in). Workers are hired at the middle from the
/// restaurant's employee template.
/// </summary>
internal sealed class EmployeeFixture
{
    public static readonly Vector3 BurgerMachineAt = new(8, 0, 8);
    public static readonly Vector3 PackageMakerAt = new(-8, 0, 8);
    public static readonly Vector3 SleepAt = new(-8, 0, -8);
    public static readonly Vector3 TrashAt = new(8, 0, -8);
    public static readonly Vector3[] TablesAt = [new(0, 0, 6), new(0, 0, -4)];

    public const float WalkSpeed = 3.5f;

    private readonly EmployeeBuilder.Destinations _destinations = new();

    public EmployeeFixture(bool packageCounterOpen = false)
    {
        TestSystems.ResetStatics();
        F = new GameFixture();
        if (packageCounterOpen) F.Store.SetInt(AvailableDestinations.PackageCounterKey, 1);
        Walking.Floor(F);
        BurgerMachine = Walking.Point(F, "BurgerMachine", BurgerMachineAt);
        PackageMaker = Walking.Point(F, "PackageMaker", PackageMakerAt);
        SleepPoint = Walking.Point(F, "SleepPoint", SleepAt);
        TrashBox = Walking.Point(F, "TrashBox", TrashAt);
        Tables = [.. TablesAt.Select((at, i) => Walking.Point(F, $"Table{i}", at).GameObject.AddComponent<EatingTable>())];
        _destinations.BurgerMachine = BurgerMachine;
        _destinations.PackageMachine = PackageMaker;
        _destinations.SleepPoint = SleepPoint;
        _destinations.TrashBox = TrashBox;
        _destinations.Tables.AddRange(Tables.Select(t => t.GameObject));
        F.Step();
    }

    public GameFixture F { get; }
    public Transform BurgerMachine { get; }
    public Transform PackageMaker { get; }
    public Transform SleepPoint { get; }
    public Transform TrashBox { get; }
    public EatingTable[] Tables { get; }

    /// <summary>
    /// Hires a worker at <paramref name="at"/> (the middle by default) from the restaurant's employee
    /// template (its carrying limit drawn from <paramref name="capacity"/>, a stack of
    /// <paramref name="slots"/>), its job set before it comes to life, as the hiring office does.
    /// </summary>
    public Employee Hire(EmployeeType type, int[]? capacity = null, Vector3? at = null, int slots = 4, bool step = true)
    {
        var settings = new EmployeeBuilder.Settings(capacity ?? [3], slots, WalkSpeed);
        var worker = F.Scene.Instantiate(EmployeeBuilder.Template(settings, _destinations), at ?? Vector3.Zero, Quaternion.Identity);
        worker.Name = $"{type} worker";
        var employee = worker.GetComponent<Employee>()!;
        employee._employeeType = type;
        // Full speed at once, so a walk takes its distance over the speed.
        employee.employeeNavmeshAgent!.Acceleration = float.PositiveInfinity;
        if (step) F.Step();
        return employee;
    }

    /// <summary>A plate left on a table, as the table does when a customer leaves.</summary>
    public void LeavePlate(int table) => Tables[table]._spawnedPlate.Add(F.Scene.CreateObject("Plate"));

    /// <summary>What a station does when it takes hold of a worker.</summary>
    public static void Hold(Employee employee)
    {
        employee.StopWalking();
        employee.employeeNavmeshAgent!.Enabled = false;
    }

    /// <summary>A sleeping zone whose collider is authored off, as in the restaurant.</summary>
    public GameObject SleepingZone(Vector3 at, float size = 2f)
    {
        var zone = Walking.Zone(F, "SleepingZone", at, size, "Employee");
        zone.GetComponent<Engine.Physics.BoxCollider>()!.Enabled = false;
        zone.AddComponent<EmployeeSleeping>();
        return zone;
    }

    public static bool IsAt(Employee employee, Vector3 point) => Walking.Ground(employee.Transform.Position, point) < 0.05f;
}
