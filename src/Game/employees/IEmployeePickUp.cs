using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// A shelf where workers take one item per visit, as <see cref="EmployeeHandOver.GiveOne"/>
/// serves it: the burger machine and the package maker.
/// </summary>
internal interface IEmployeePickUp
{
    /// <summary>The worker being served (the station's <c>employee</c>).</summary>
    GameObject? Served { get; }

    /// <summary>Items on the shelf now.</summary>
    int Count { get; }

    /// <summary>The served worker has not left the volume.</summary>
    bool StillInside { get; }

    /// <summary>Where a worker that already carries items is pointed at once.</summary>
    Transform? Onward { get; }

    /// <summary>Where a worker with nothing at an empty shelf goes.</summary>
    Transform? Rest { get; }

    /// <summary>Waits until nothing else is being put on the shelf.</summary>
    IEnumerator WaitTurn() => Enumerable.Empty<object>().GetEnumerator();

    /// <summary>One item off the shelf and in flight to the worker, until it has landed.</summary>
    IEnumerator HandOne(Employee worker);

    /// <summary>Where the worker goes with its item.</summary>
    Transform? NextDestination();

    /// <summary>The station is free for the next worker.</summary>
    void Free();
}
