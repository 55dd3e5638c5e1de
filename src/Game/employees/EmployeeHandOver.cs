using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// How a station serves the workers that walk into it, one at a time: the worker is stopped (its
/// agent off, standing with or without its stack), items move between it and the station one
/// flight at a time, each after the last has landed, and the worker is sent on; the station is
/// free for the next worker half a second later. Which item moves, and where the worker goes
/// next, are the station's (<see cref="IEmployeeDropOff"/>, <see cref="IEmployeePickUp"/>).
/// </summary>
internal static class EmployeeHandOver
{
    public const float ReleaseDelaySeconds = 0.5f;

    /// <summary>The worker that walked in, if it has the role the station serves.</summary>
    public static Employee? Arriving(GameObject other, EmployeeType role)
    {
        var worker = other.GetComponent<Employee>();
        return worker != null && worker._employeeType == role ? worker : null;
    }

    /// <summary>The worker an object is, while the object still stands.</summary>
    public static Employee? EmployeeOf(GameObject? obj) => obj.IsAlive() ? obj!.GetComponent<Employee>() : null;

    /// <summary>Stops a worker that came to take items: agent off, standing still.</summary>
    public static void Hold(Employee worker)
    {
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.StopWalking();
    }

    /// <summary>Stops a worker that came to put items down: agent off, standing with its stack (lowered first at the package counter).</summary>
    public static void HoldWithStack(Employee? worker, bool lowerStack = false)
    {
        if (worker == null) return;
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        if (lowerStack) worker.employeeAnimator?.SetBool("Stack", false);
        worker.employeeAnimator?.SetBool("StackWalk", false);
        worker.employeeAnimator?.SetBool("StackIdle", true);
    }

    /// <summary>Sends a worker on walking, its agent on again and pointed at <paramref name="destination"/>.</summary>
    public static void WalkOn(Employee worker, Transform? destination)
    {
        worker.SendTo(destination);
        worker.StartWalking();
    }

    /// <summary>The agent switched back on (a station stops it while it hands items over) and pointed at the place, if the place still stands.</summary>
    public static void SendTo(this Employee worker, Transform? destination)
    {
        worker.EnableAgent();
        if (destination.IsAlive()) worker.employeeNavmeshAgent?.SetDestination(destination!.Position);
    }

    public static void EnableAgent(this Employee worker)
    {
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = true;
    }

    /// <summary>A worker walking into a counter: sent round at once while another is served, else taken in and stopped, and its visit begun.</summary>
    public static void Arrive(IEmployeeDropOff station, GameObject other)
    {
        var worker = Arriving(other, station.Role);
        if (worker == null) return;
        if (station.Busy)
        {
            WalkOn(worker, station.Bypass());
            return;
        }
        station.Busy = true;
        station.Served = other;
        station.StopWalkingEmployee();
        station.ManageItemsByEmployee();
    }

    /// <summary>
    /// The served worker's visit at a counter that takes one kind of item: it unloads when it
    /// carries that kind (<paramref name="taken"/>, asked only of a worker carrying something);
    /// otherwise it walks on to <paramref name="elsewhere"/> (asked only then) at once, since one
    /// kept standing would shut the counter to every other worker.
    /// </summary>
    public static void UnloadOrWalkOn<TCounter>(TCounter counter, Func<SpecialBackpack.ResourceType> taken, Func<Transform?> elsewhere)
        where TCounter : Component, IEmployeeDropOff
    {
        var worker = EmployeeOf(counter.Served);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null)
        {
            counter.Busy = false;
            return;
        }
        if (stack.ItemsCount > 0 && stack.ShowedItemsType == taken())
        {
            counter.StartRoutine(Unload(counter));
            return;
        }
        WalkOn(worker, elsewhere());
        counter.Busy = false;
    }

    /// <summary>
    /// The served worker puts its items down: once the station's other runs are done, one flies
    /// at a time while the station still wants one and the stack has one; then the worker is sent
    /// on, and the station lets go half a second later.
    /// </summary>
    public static IEnumerator Unload(IEmployeeDropOff station)
    {
        var worker = EmployeeOf(station.Served);
        yield return station.WaitTurn();
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null || !worker.IsAlive())
        {
            station.Busy = false;
            yield break;
        }

        station.Claim();
        // Counted once: a sale landing meanwhile frees a slot this worker's items were not meant for.
        int target = stack.ItemsCount + station.Count;
        while (station.Wants(target) && stack.ItemsCount > 0)
        {
            var flight = station.PutDown(worker, stack);
            yield return Wait.Until(() => flight.Landed);
        }

        if (worker.IsAlive()) station.SendOn(worker, stack);
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        station.LetGo();
        station.Busy = false;
    }

    /// <summary>
    /// The served worker takes at most one item: one already carrying is pointed onward at once;
    /// the item flies to it if the shelf still has one, the worker is still inside and has room,
    /// and then it is sent on; a worker with nothing at an empty shelf goes to rest. The station
    /// lets go half a second later.
    /// </summary>
    public static IEnumerator GiveOne(IEmployeePickUp station)
    {
        yield return station.WaitTurn();
        var worker = EmployeeOf(station.Served);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null)
        {
            station.Free();
            yield break;
        }

        if (stack.ItemsCount > 0 && worker.employeeNavmeshAgent is { Enabled: false }) worker.SendTo(station.Onward);
        if (station.Count > 0 && !stack.IsBackpackFull() && stack.ItemsCount < worker.CapacityToPick && station.StillInside)
        {
            yield return station.HandOne(worker);
            if (worker.IsAlive())
            {
                worker.StackWalking();
                worker.SendTo(station.NextDestination());
            }
        }
        else if (station.Count == 0 && stack.ItemsCount == 0)
        {
            worker.StopWalking();
            worker.SendTo(station.Rest);
        }
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        station.Free();
    }
}
