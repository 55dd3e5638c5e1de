using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// A counter where workers put items down, as <see cref="EmployeeHandOver"/> serves it: the sales
/// counter, the package counter and the outdoor counter.
/// </summary>
internal interface IEmployeeDropOff
{
    /// <summary>The workers it serves.</summary>
    EmployeeType Role { get; }

    /// <summary>A worker is being served (the station's <c>employeeHandling</c>).</summary>
    bool Busy { get; set; }

    /// <summary>The worker being served (the station's <c>employee</c>).</summary>
    GameObject? Served { get; set; }

    /// <summary>Items on the station now.</summary>
    int Count { get; }

    /// <summary>Where a worker arriving while another is served is sent at once.</summary>
    Transform? Bypass();

    /// <summary>Stops the worker just taken in.</summary>
    void StopWalkingEmployee();

    /// <summary>Starts the worker's unloading, or sends it on when there is nothing to unload here.</summary>
    void ManageItemsByEmployee();

    /// <summary>Waits until no other run is moving items onto or off the station.</summary>
    IEnumerator WaitTurn();

    /// <summary>Holds the station against other runs from the first item on; most counters hold it item by item instead.</summary>
    void Claim()
    {
    }

    /// <summary>True while the station takes another item toward <paramref name="target"/> items.</summary>
    bool Wants(int target);

    /// <summary>One item from the worker's stack in flight to its place on the station.</summary>
    TrackedFlight PutDown(Employee worker, SpecialBackpack stack);

    /// <summary>Where the worker goes when the station has taken what it will, and how it walks there.</summary>
    void SendOn(Employee worker, SpecialBackpack stack);

    /// <summary>Lets go of the station's hold on its stock.</summary>
    void LetGo();
}
