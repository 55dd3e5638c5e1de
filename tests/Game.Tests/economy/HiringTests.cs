/*
 * Covers hiring employees through the staff upgrade and bringing them back at the next start.
 * HiringRig builds a started game; its Hire raises the upgrade, and the office answers with a new
 * employee. A second rig over the same KeyValueStore plays the restart. The employee count is
 * saved with the hire itself, while places are written when the scene is told of a pause, resume
 * or quit, so a test that expects a saved place must send one of these first.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Persistence;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class HiringTests
{
    /// <summary>
    /// The job depends on the position in the hiring order: hires 0 and 2 pick burgers, 1 and 4
    /// handle tables, 3 picks packages.
    /// </summary>
    private static readonly EmployeeType[] _fiveRoles =
        [EmployeeType.ToPickBurgers, EmployeeType.ToHandleTable, EmployeeType.ToPickBurgers, EmployeeType.ToPickPackages, EmployeeType.ToHandleTable];

    [Fact]
    public void Each_hire_adds_one_employee_at_the_spawn_point_with_the_job_of_its_hiring_order()
    {
        var rig = new HiringRig();
        // Hire raises the upgrade five times before stepping a single frame, so several hires
        // between two frames must all come through.
        rig.Hire(5);

        Assert.Equal(_fiveRoles, rig.Roles);
        // The probe noted the job at first activation. This fails if the office activates an
        // employee before giving it its job, even when the final job is right.
        Assert.Equal(_fiveRoles, rig.Employees.Select(e => e.GetComponent<HiringRig.RoleProbe>()!.RoleAtFirstActivation));
        Assert.All(rig.Employees, e =>
        {
            Assert.True(e.ActiveInHierarchy);
            Assert.Equal(rig.Office.Transform, e.Transform.Parent);
            Assert.Equal(HiringRig.SpawnAt, e.Transform.Position);
            // Compared to three decimals, because the heading is turned into a rotation and back.
            Assert.Equal(HiringRig.SpawnHeading, e.Transform.EulerAngles.Y, 3);
        });
        Assert.Equal(5, rig.Office.employeeNumber);
        Assert.Equal(5, rig.SavedCount);
    }

    [Fact]
    public void A_hire_beyond_the_fifth_creates_nobody()
    {
        var rig = new HiringRig();
        rig.Hire(5);
        // Calls the office directly, since the rig's upgrade stops at level 5 and could not ask
        // for a sixth hire.
        rig.Office.UpgradeEmployeeCount(6);
        rig.F.Step();

        Assert.Equal(5, rig.Employees.Count);
        // Counting by tag as well catches an extra employee that exists in the scene but was left
        // out of the office's list.
        Assert.Equal(5, rig.F.Scene.FindAllWithTag("Employee").Count());
    }

    [Fact]
    public void A_saved_count_past_the_fifth_hire_brings_back_five_employees()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The saved count is untrusted input: without a limit at start, this value would ask for a
        // million employees.
        store.SetString(Velmora.SaveSystem.DataKey, "{\"EmployeeCount\":1000000}");

        var rig = new HiringRig(store);

        Assert.Equal(UpgradeWokers.MaxEmployees, rig.Employees.Count);
        Assert.Equal(UpgradeWokers.MaxEmployees, rig.F.Scene.FindAllWithTag("Employee").Count());
    }

    [Fact]
    public void After_a_restart_with_two_hired_the_next_hires_carry_on_the_hiring_order()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // This game gets neither pause nor quit, so the two employees of the next start rest on
        // the count saved by hiring.
        new HiringRig(store).Hire(2);

        var next = new HiringRig(store);
        Assert.Equal([EmployeeType.ToPickBurgers, EmployeeType.ToHandleTable], next.Roles);
        Assert.Equal(2, next.Office.employeeNumber);

        next.Hire();
        Assert.Equal(3, next.Office.employeeNumber);
        Assert.Equal(EmployeeType.ToPickBurgers, next.Roles.Last());
        Assert.Equal(3, next.SavedCount);
        next.Employees[2].Transform.Position = new Vector3(6, 0, 6);
        next.F.Scene.NotifyPause(true);
        // Keys end in the employee's index, so the third employee uses 2, and no key 3 exists
        // while three are employed. The default of -1 tells a missing key from a stored value.
        Assert.Equal(6f, store.GetFloat("ObjectPositionX2", -1));
        Assert.False(store.HasKey("ObjectPositionX3"));
        next.Hire();
        Assert.Equal(EmployeeType.ToPickPackages, next.Roles.Last());
        Assert.Equal(4, next.Employees.Count);
    }

    [Fact]
    public void Places_are_written_on_pause_resume_and_quit_with_the_values_of_each_moment_and_read_back_at_the_next_start()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new HiringRig(store);
        rig.Hire(2);
        var first = rig.Employees[0].Transform;
        var second = rig.Employees[1].Transform;

        first.SetPositionAndRotation(new Vector3(1, 0, 2), EngineMath.FromEuler(0, 270, 0));
        rig.F.Scene.NotifyPause(true);
        Assert.Equal((1f, 0f, 2f), (store.GetFloat("ObjectPositionX0", -1), store.GetFloat("ObjectPositionY0", -1), store.GetFloat("ObjectPositionZ0", -1)));
        Assert.Equal((0f, 270f, 0f), (store.GetFloat("ObjectRotationX0", -1), store.GetFloat("ObjectRotationY0", -1), store.GetFloat("ObjectRotationZ0", -1)), new RoundedTriple());

        first.Position = new Vector3(5, 0, 6);
        // The employee moved between pause and resume, so the 5 read below can come only from the
        // write on resume; the pause stored 1.
        rig.F.Scene.NotifyPause(false);
        Assert.Equal(5f, store.GetFloat("ObjectPositionX0"));

        first.Position = new Vector3(-7, 0, 8);
        second.SetPositionAndRotation(new Vector3(9, 0, -3), EngineMath.FromEuler(0, 45, 0));
        rig.F.Scene.NotifyQuit();

        // Both employees moved again before the quit, so the values read back must be those of the
        // last write, each under its own index.
        var next = new HiringRig(store);
        Assert.Equal(new Vector3(-7, 0, 8), next.Employees[0].Transform.Position);
        Assert.Equal(270f, next.Employees[0].Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(9, 0, -3), next.Employees[1].Transform.Position);
        Assert.Equal(45f, next.Employees[1].Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Employees_saved_off_the_grounds_come_back_at_the_spawn_point_with_one_line_and_the_others_where_they_stood()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new HiringRig(store);
        rig.Hire(3);
        // All three still stand at the spawn point (3, 0, 4), so every stored coordinate not
        // overwritten below keeps that value.
        rig.F.Scene.NotifyQuit();
        // A hand-edited or damaged store: one far away, one high in the sky; the third stays sound.
        store.SetFloat("ObjectPositionX0", 1e30f);
        store.SetFloat("ObjectPositionY1", 400f);
        // Unlike 1e30 and the height of 400, 7 lies within the grounds, which reach 50 m each way
        // and 5 m up, so this place is kept.
        store.SetFloat("ObjectPositionX2", 7f);

        var next = new HiringRig(store);

        Assert.Equal(HiringRig.SpawnAt, next.Employees[0].Transform.Position);
        Assert.Equal(HiringRig.SpawnHeading, next.Employees[0].Transform.EulerAngles.Y, 3);
        Assert.Equal(HiringRig.SpawnAt, next.Employees[1].Transform.Position);
        Assert.Equal(7f, next.Employees[2].Transform.Position.X);
        // Two employees are sent back, yet one line covers both. The rig runs with showWarnings
        // off, so this line does not depend on that switch.
        string line = Assert.Single(next.F.Warnings, w => w.StartsWith("Upgrade Wokers:", StringComparison.Ordinal));
        Assert.Contains("employees 0 at (1E+30, 0, 4), 1 at", line);
        // The bad place is not saved again.
        next.F.Scene.NotifyQuit();
        Assert.Equal(HiringRig.SpawnAt.X, store.GetFloat("ObjectPositionX0"));
    }

    [Fact]
    public void An_employee_hired_after_the_last_save_comes_back_at_the_spawn_point_not_at_the_origin()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new HiringRig(store);
        rig.Hire(2);
        rig.Employees[0].Transform.Position = new Vector3(-4, 0, -4);
        rig.F.Scene.NotifyPause(true);
        rig.Hire();
        rig.Employees[2].Transform.Position = new Vector3(12, 0, 12);
        // The game ends here without a pause or quit.

        var next = new HiringRig(store);
        // The count of three was saved at the hire, but the third place was not. Reading its
        // absent keys as 0 would put the employee at the origin, hence the fallback to the spawn
        // point.
        Assert.Equal(3, next.Employees.Count);
        Assert.Equal(new Vector3(-4, 0, -4), next.Employees[0].Transform.Position);
        Assert.Equal(HiringRig.SpawnAt, next.Employees[2].Transform.Position);
        Assert.Equal(HiringRig.SpawnHeading, next.Employees[2].Transform.EulerAngles.Y, 3);
        Assert.Equal(EmployeeType.ToPickBurgers, next.Roles.Last());
    }

    [Fact]
    public void With_nobody_hired_nothing_is_created_at_start_and_nothing_is_written_on_pause()
    {
        var rig = new HiringRig();
        rig.F.Scene.NotifyPause(true);
        rig.F.Scene.NotifyQuit();

        Assert.Empty(rig.Employees);
        Assert.Empty(rig.F.Scene.FindAllWithTag("Employee"));
        // With no employees there is no index 0 to write, so a pause and a quit leave no place
        // behind.
        Assert.False(rig.Store.HasKey("ObjectPositionX0"));
    }

    [Fact]
    public void The_office_reports_a_missing_template_and_an_upgrade_with_more_levels_than_hires()
    {
        var rig = new HiringRigWithFaults();

        Assert.Contains("Upgrade Wokers: employee prefab is null.", rig.F.Errors);
        Assert.Contains("Upgrade Wokers: the employee upgrade reaches level 7, but at most 5 employees are hired.", rig.F.Warnings);
    }

    /// <summary>
    /// A separate build, because HiringRig supplies a template and a five-level upgrade. Here the
    /// template is left unset and the upgrade has 7 levels, two more than the office hires.
    /// </summary>
    private sealed class HiringRigWithFaults
    {
        public HiringRigWithFaults()
        {
            TestSystems.ResetStatics();
            F = new GameFixture();
            F.BuildCore(extra: f =>
            {
                var staff = f.Add<Velmora.UpgradableItem>("Staff Upgrade");
                staff._maxUpgradeLevel = 7;
                var office = f.Add<UpgradeWokers>("HR Office");
                office._employeeUpgradable = staff;
                office._spawnPosition = f.Scene.CreateObject("Spawn").Transform;
            });
            F.Step();
        }

        public GameFixture F { get; }
    }

    /// <summary>
    /// Compares angles with a tolerance of 0.001 per component, since they pass through a rotation
    /// and do not return exactly.
    /// </summary>
    private sealed class RoundedTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Triples that count as equal may differ in their bits, so a hash of the values could
        /// break the rule that equal items share a hash; a constant keeps it.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
