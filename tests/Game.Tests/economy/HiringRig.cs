using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Persistence;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

/// <summary>
/// A started game with the hiring office: the staff upgrade (five levels), the office at (20, 0, 0)
/// with its spawn point at (3, 0, 4) facing east, and an employee template whose
/// <see cref="RoleProbe"/> notes the job the employee had at its own first activation. A new rig
/// over the same store is the next start.
/// </summary>
internal sealed class HiringRig
{
    public static readonly Vector3 SpawnAt = new(3, 0, 4);
    public const float SpawnHeading = 90;

    public static readonly Template Worker = new("Worker", root =>
    {
        root.Tag = "Employee";
        root.AddComponent<Employee>();
        root.AddComponent<RoleProbe>();
    });

    /// <summary>The grounds the office is given: 50 m each way from the origin, floor to rooftop.</summary>
    public static readonly Engine.Physics.Bounds Grounds = new(new Vector3(-50, -1, -50), new Vector3(50, 5, 50));

    public HiringRig(KeyValueStore? store = null, bool showWarnings = false)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store, showWarnings);
        F.BuildCore(extra: f =>
        {
            Staff = f.Add<UpgradableItem>("Staff Upgrade");
            Staff._id = 20;
            Staff._maxUpgradeLevel = 5;
            f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(Staff);

            Spawn = f.Scene.CreateObject("Spawn Point").Transform;
            Spawn.SetPositionAndRotation(SpawnAt, EngineMath.FromEuler(0, SpawnHeading, 0));
            Office = f.Add<UpgradeWokers>("HR Office");
            Office.Transform.Position = new Vector3(20, 0, 0);
            Office._employeeUpgradable = Staff;
            Office._employeePrefab = Worker;
            Office._spawnPosition = Spawn;
            Office._grounds = Grounds;
        });
        F.Step();
    }

    public GameFixture F { get; }
    public KeyValueStore Store => F.Store;
    public UpgradableItem Staff { get; private set; } = null!;
    public UpgradeWokers Office { get; private set; } = null!;
    public Transform Spawn { get; private set; } = null!;

    public List<GameObject> Employees => Office.allEmployees;

    public IEnumerable<EmployeeType> Roles => Employees.Select(e => e.GetComponent<Employee>()!._employeeType);

    /// <summary>One hire bought, as the upgrade button does it, then a frame.</summary>
    public void Hire(int count = 1)
    {
        for (int i = 0; i < count; i++) Staff.OnUpgrade();
        F.Step();
    }

    public int SavedCount => SaveSystem.Instance!.Data.EmployeeCount;

    /// <summary>Records the job an employee had when it first came to life.</summary>
    internal sealed class RoleProbe : Component
    {
        public EmployeeType RoleAtFirstActivation { get; private set; } = (EmployeeType)(-1);

        protected override void OnFirstActivate() => RoleAtFirstActivation = GetComponent<Employee>()!._employeeType;
    }
}
