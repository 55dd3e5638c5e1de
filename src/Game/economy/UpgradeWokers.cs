using System.Globalization;
using Engine.Persistence;

namespace Velmora.SimpleGame;

/// <summary>
/// The hiring office: every level of <see cref="_employeeUpgradable"/> hires one employee at
/// <see cref="_spawnPosition"/>, whose job follows from the order of hiring (at most five). The
/// count lives in the save record; each employee's place and heading are written to the store on
/// pause, resume and quit, and at the next start the same employees come back where they stood.
/// </summary>
public sealed class UpgradeWokers : Component
{
    public const int MaxEmployees = 5;


    public string objectPositionKey = "ObjectPosition";
    public string objectRotationKey = "ObjectRotation";
    public UpgradableItem? _employeeUpgradable;
    public Template? _employeePrefab;
    public Transform? _spawnPosition;

    /// <summary>Where employees can stand; one stored outside it (or not a number) comes back at the spawn point. Null: anywhere finite.</summary>
    public Bounds? _grounds;

    public List<GameObject> allEmployees = [];
    public int employeeNumber;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _employeeUpgradable?.OnUpgradeItem.AddListener(UpgradeEmployeeCount);
        EmployeesUpgradeCount();
    }

    protected override void OnPause(bool paused) => SavePositions();

    protected override void OnQuit() => SavePositions();

    /// <summary>One hire was bought (with money or for an advert); the new level is the number hired.</summary>
    public void UpgradeEmployeeCount(int level)
    {
        InstantiateNewEmployee();
        if (SaveSystem.Instance is not { } save) return;
        save.Data.EmployeeCount = level;
        save.SaveData();
    }

    /// <summary>Hires the next employee at the spawn point, with its job set before it comes to life.</summary>
    public void InstantiateNewEmployee()
    {
        if (employeeNumber >= MaxEmployees) return;
        var spawn = _spawnPosition ?? Transform;
        var employee = Create(spawn.Position, spawn.Rotation, employeeNumber);
        if (employee == null) return;
        employeeNumber++;
        allEmployees.Add(employee);
    }

    /// <summary>
    /// Brings back the employees of the save record, each where it was last stored. One stored off
    /// the grounds comes back at the spawn point instead; one log line names them all.
    /// </summary>
    public void EmployeesUpgradeCount()
    {
        // No more come back than can be hired: a damaged count of millions must not fill the restaurant.
        int count = Math.Min(SaveSystem.Instance?.Data.EmployeeCount ?? 0, MaxEmployees);
        var store = Scene.Platform.Store;
        var spawn = _spawnPosition ?? Transform;
        var offGrounds = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // An employee hired after the last save was never stored: it comes back where it was hired.
            var position = ReadVector(store, objectPositionKey, i) ?? spawn.Position;
            var rotation = ReadVector(store, objectRotationKey, i) is { } angles && SavedPlace.IsUsable(angles, null) ? EngineMath.FromEuler(angles) : spawn.Rotation;
            if (!SavedPlace.IsUsable(position, _grounds))
            {
                offGrounds.Add($"{i} at {SavedPlace.Describe(position)}");
                position = spawn.Position;
                rotation = spawn.Rotation;
            }
            var employee = Create(position, rotation, i);
            if (employee != null) allEmployees.Add(employee);
        }
        employeeNumber = allEmployees.Count;
        if (offGrounds.Count > 0)
        {
            Log.Warning($"Upgrade Wokers: the saved {(offGrounds.Count == 1 ? "position of employee" : "positions of employees")} {string.Join(", ", offGrounds)} {(offGrounds.Count == 1 ? "is" : "are")} outside the restaurant's grounds; {(offGrounds.Count == 1 ? "it starts" : "they start")} at the spawn point.");
        }
    }

    /// <summary>Writes every hired employee's position and heading (degrees in [0, 360)) and flushes the store.</summary>
    public void SavePositions()
    {
        int count = Math.Min(SaveSystem.Instance?.Data.EmployeeCount ?? 0, allEmployees.Count);
        if (count == 0) return;
        var store = Scene.Platform.Store;
        for (int i = 0; i < count; i++)
        {
            var employee = allEmployees[i];
            if (!employee.IsAlive()) continue;
            WriteVector(store, objectPositionKey, i, employee.Transform.Position);
            WriteVector(store, objectRotationKey, i, employee.Transform.EulerAngles);
        }
        store.Flush();
    }

    /// <summary>The store key of one axis of one employee, such as "ObjectPositionX0".</summary>
    public static string Key(string prefix, char axis, int index) => prefix + axis + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The job of the hire with this index (0 the first), for the first five hires.</summary>
    public static EmployeeType RoleAt(int index) => index switch
    {
        0 or 2 => EmployeeType.ToPickBurgers,
        1 or 4 => EmployeeType.ToHandleTable,
        3 => EmployeeType.ToPickPackages,
        _ => EmployeeType.None,
    };

    private GameObject? Create(Vector3 position, Quaternion rotation, int index)
    {
        if (_employeePrefab == null) return null;
        // The job must be in place before the employee's own first activation reads it.
        using var batch = Scene.BeginBuild();
        var employee = Scene.Instantiate(_employeePrefab, position, rotation, Transform);
        var worker = employee.GetComponent<Employee>();
        if (worker != null && index < MaxEmployees) worker._employeeType = RoleAt(index);
        employee.SetActive(true);
        return employee;
    }

    private static Vector3? ReadVector(KeyValueStore store, string prefix, int index)
    {
        string x = Key(prefix, 'X', index), y = Key(prefix, 'Y', index), z = Key(prefix, 'Z', index);
        if (!store.HasKey(x) || !store.HasKey(y) || !store.HasKey(z)) return null;
        return new Vector3(store.GetFloat(x), store.GetFloat(y), store.GetFloat(z));
    }

    private static void WriteVector(KeyValueStore store, string prefix, int index, Vector3 value)
    {
        store.SetFloat(Key(prefix, 'X', index), value.X);
        store.SetFloat(Key(prefix, 'Y', index), value.Y);
        store.SetFloat(Key(prefix, 'Z', index), value.Z);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Upgrade Wokers");
        if (_employeeUpgradable == null) check.Error("employee upgradable is null");
        else if (_employeeUpgradable._maxUpgradeLevel > MaxEmployees)
            check.Warn($"the employee upgrade reaches level {_employeeUpgradable._maxUpgradeLevel}, but at most {MaxEmployees} employees are hired");
        check.Carries<Employee>(_employeePrefab, "employee prefab", "employee");
        check.NotNull(_spawnPosition, "spawn position");
    }
}
