using Engine.Core;

namespace Velmora.SimpleGame;

/// <summary>
/// The eating table where customers sit and eat, leaving plates behind. These members are the
/// table's side of the plate workers: the plates lying on it, and the workers sent to clear it.
/// </summary>
public sealed class EatingTable : Component
{
    /// <summary>The dirty plates on the table, in plate-slot order.</summary>
    public List<GameObject> _spawnedPlate = [];

    /// <summary>Workers sent here to clear it that have not arrived yet; one entry per sending.</summary>
    public List<GameObject> _employeesToDealOnly = [];

    /// <summary>True when at least one plate lies on the table.</summary>
    public bool CheckTableIsTrashed() => _spawnedPlate.Count > 0;

    /// <summary>Announces a worker on its way; a worker sent twice is expected twice.</summary>
    public void EmployeesToDealOnly(GameObject employee) => _employeesToDealOnly.Add(employee);

    /// <summary>Uses up one announcement of this worker; false when it was not expected here.</summary>
    public bool CheckEmployeeToDeal(GameObject employee) => _employeesToDealOnly.Remove(employee);
}
