using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// Carrying the plates away from one <see cref="EatingTable"/>: the player's routine (every trashed
/// chair, every 2 seconds while the player stays), the table worker's (one plate per visit, then to
/// the trash box), giving the seat back, and waking a sleeping customer first. Its state lives on
/// the table; this only runs it.
/// </summary>
internal sealed class TablePlates(EatingTable table)
{
    public const float PlayerPassSeconds = 2f;
    public const float EmployeeEndSeconds = 0.25f;
    public const float ChairTurnSeconds = 0.25f;
    public const float WakeSeconds = 3f;
    public const string ThrowTrashText = "Throw trash!";

    private Scene Scene => table.Scene;

    private SpecialBackpack.ResourceType PlateType =>
        table._platePrefabToAnimate?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Plate;

    /// <summary>
    /// While the player stays: every trashed chair's plate flies to the player's stack, unless the
    /// player carries something else. The table does not ask about room: a plate the full stack
    /// cannot take is gone all the same.
    /// </summary>
    public IEnumerator PickEmptyPlatesFromTableByPlayer()
    {
        // A plate from an earlier visit may still be in the air; its chair is trashed until it lands.
        if (!FlightLanded()) yield return Wait.Until(FlightLanded);
        while (table.playerStayed)
        {
            if (table.isSleeping)
            {
                // Someone fell asleep while the player stood here: it is woken first, as on arrival.
                table.AwakeCustomer();
                yield break;
            }
            var receiver = table.player;
            var stack = StackOf(receiver);
            if (stack != null && (stack.ItemsCount == 0 || stack.ShowedItemsType == PlateType))
            {
                for (int i = 0; i < table._eatingChairs.Length; i++)
                {
                    if (table.isSleeping) break;
                    var chair = table._eatingChairs[i];
                    if (chair == null || chair.properties.chairStatus != ChairStatus.Trashed) continue;
                    bool launched = LaunchPlate(stack.SpawnPoint(), receiver, byEmployee: false, () =>
                    {
                        chair.properties.chairStatus = ChairStatus.Vaccant;
                        ResetTable(chair.properties.chairNumber);
                    });
                    if (!launched) break;
                    yield return Wait.Until(FlightLanded);
                    yield return null;
                }
            }
            // A sleeper found during the pass is seen to at once, at the top of the loop.
            if (!table.isSleeping) yield return Wait.ForSeconds(PlayerPassSeconds);
        }
        yield return null;
    }

    /// <summary>
    /// The table worker's visit: it waits while the player is here, then carries one plate away
    /// and heads for the trash box; with nothing to carry it is sent on to its next job.
    /// </summary>
    public IEnumerator PickEmptyPlatesFromTableByEmployee()
    {
        yield return Wait.While(() => table.playerStayed);
        if (!FlightLanded()) yield return Wait.Until(FlightLanded);
        var worker = table.employee.IsAlive() ? table.employee!.GetComponent<Employee>() : null;
        if (worker != null) yield return ClearOnePlate(worker);
        yield return Wait.ForSeconds(EmployeeEndSeconds);
        table.employeeHandling = false;
    }

    /// <summary>Removes the plate from the table's list and the scene, if there is one.</summary>
    public void OnPickupPlate(GameObject? plate) => RemovePlate(plate);

    public void OnPickupByEmployee(GameObject? plate) => RemovePlate(plate);

    /// <summary>
    /// A cleared chair turns back and gives its seat back; the first plate ever cleared leads the
    /// player on to the trash box.
    /// </summary>
    public void ResetTable(int chairNumber)
    {
        var chair = EatingTable.PointAt(table._chairs, chairNumber);
        var normal = EatingTable.PointAt(table._chairNormalPositions, chairNumber);
        if (chair != null && normal != null) table.StartRoutine(TurnChair(chair, normal.Rotation));
        table.reservationCount = Math.Max(0, table.reservationCount - 1);
        if (!table.emptyTableTextShown) ShowThrowTrashHint();
        if (table._spawnedBurger.Count > 0 && table._allCustomers.Count == 0)
        {
            // Burgers left by customers who were sent off while still putting them down.
            foreach (var burger in table._spawnedBurger)
            {
                if (burger.IsAlive()) burger.GameObject.Destroy();
            }
            table._spawnedBurger.Clear();
        }
        table.tableStatus = TableStatus.Vaccant;
    }

    /// <summary>Turns the chair back to its normal rotation over a quarter second; it stays where it was pushed.</summary>
    public IEnumerator TurnChair(Transform chair, Quaternion target)
    {
        var from = chair.Rotation;
        float timer = 0f;
        while (true)
        {
            timer += table.Time.DeltaTime;
            if (chair.IsAlive()) chair.Rotation = Quaternion.Slerp(from, target, EngineMath.Clamp01(timer / ChairTurnSeconds));
            if (timer >= ChairTurnSeconds) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// The player (or a served worker) standing here fills the sleeper's timer over 3 seconds;
    /// leaving before it is full loses all progress. Once woken the customer goes home and the
    /// plates can be taken.
    /// </summary>
    public IEnumerator Awakening()
    {
        var sleeper = table.sleepingCustomer;
        // Counted here rather than read back from the timer image, whose fill a new customer may start full.
        float timer = 0f;
        float amount = 0f;
        while ((table.playerStayed || table.employeeHandling) && amount < 1f)
        {
            sleeper?.ShowAwakeningTimer(true);
            timer += table.Time.DeltaTime;
            amount = EngineMath.Clamp01(timer / WakeSeconds);
            SetFill(sleeper, amount);
            yield return null;
        }
        if (amount < 1f)
        {
            sleeper?.ShowAwakeningTimer(false);
            SetFill(sleeper, 0f);
            yield break;
        }
        table.isSleeping = false;
        if (sleeper.IsAlive()) sleeper!.CustomerAwake();
        if (table.playerStayed) table.StartPlayerPlates();
        else if (table.employeeHandling) table.StartRoutine(table.EmployeePlates());
    }

    /// <summary>Enables the agent and sends it to <paramref name="point"/>, when there is one.</summary>
    public static void SendTo(NavAgent? agent, Transform? point)
    {
        if (agent == null) return;
        agent.Enabled = true;
        if (point.IsAlive()) agent.SetDestination(point!.Position);
    }

    private IEnumerator ClearOnePlate(Employee worker)
    {
        var stack = worker._specialBackpack;
        var agent = worker.employeeNavmeshAgent;
        int carried = stack?.ItemsCount ?? 0;
        if (carried > 0 && agent is { Enabled: false }) SendTo(agent, table._trashBox);
        if (carried > 0 && stack!.ShowedItemsType != PlateType) yield break;
        bool taken = false;
        bool nothingToTake = false;
        for (int i = 0; i < table._eatingChairs.Length; i++)
        {
            if (table.isSleeping)
            {
                // Someone fell asleep meanwhile: as on arriving then, nothing is cleared until it is woken.
                if (!taken) SendTo(agent, table._burgerMachine);
                yield break;
            }
            var chair = table._eatingChairs[i];
            if (chair == null) continue;
            var status = chair.properties.chairStatus;
            if (status == ChairStatus.Trashed && !taken)
            {
                if (!LaunchPlate(worker.Transform, worker.GameObject, byEmployee: true, landed: null)) break;
                yield return Wait.Until(FlightLanded);
                chair.properties.chairStatus = ChairStatus.Vaccant;
                ResetTable(chair.properties.chairNumber);
                worker.StackWalking();
                SendTo(agent, table._trashBox);
                taken = true;
            }
            else if (status == ChairStatus.Vaccant && taken)
            {
                SendTo(agent, table._trashBox);
            }
            else if (status == ChairStatus.Vaccant && (stack?.ItemsCount ?? 0) == 0)
            {
                nothingToTake = true;
            }
        }
        // Sent on once, after the whole table was looked at: sending it on for every free chair
        // would announce it at the next table once per chair.
        if (taken || !nothingToTake) yield break;
        worker.StartWalking();
        worker.availableDestinations?.AssignAvailableDestination();
    }

    /// <summary>
    /// Takes the last plate off the table and flies a copy of it from where it lay to
    /// <paramref name="end"/>; on landing <paramref name="landed"/> runs, the receiver is handed
    /// the copy through its own trigger, and the table's flight flag is set back.
    /// </summary>
    private bool LaunchPlate(Transform end, GameObject? receiver, bool byEmployee, Action? landed)
    {
        if (table._platePrefabToAnimate == null || table._Animation == null) return false;
        table._animationState = AnimationState.Running;
        var plate = table._spawnedPlate.Count > 0 ? table._spawnedPlate[^1] : null;
        var start = plate.IsAlive() ? plate!.Transform.Parent ?? table.Transform : table.Transform;
        var flying = Scene.Instantiate(table._platePrefabToAnimate, table.Transform);
        flying.Transform.Position = start.Position;
        if (byEmployee) OnPickupByEmployee(plate);
        else OnPickupPlate(plate);
        table._Animation.ParabolicAnimation(flying.Transform, start, end, () =>
        {
            landed?.Invoke();
            if (receiver.IsAlive()) receiver!.GetComponent<Trigger>()?.OnEnterTrigger.Invoke(flying);
            table.ChangeAnimationState();
            flying.Destroy();
        }, 0f);
        return true;
    }

    private void RemovePlate(GameObject? plate)
    {
        if (plate == null || !table._spawnedPlate.Remove(plate)) return;
        if (plate.IsAlive()) plate.Destroy();
    }

    private void ShowThrowTrashHint()
    {
        table.emptyTableTextShown = true;
        table._tableArrow?.SetActive(false);
        Tutorial.Instance?.HideTutorialText();
        table._trashArrow?.SetActive(true);
        Tutorial.Instance?.ShowTutorialText(ThrowTrashText);
        if (SaveSystem.Instance is not { } save) return;
        save.Data.EmptyTableTextShown = true;
        save.SaveData();
    }

    private bool FlightLanded() => table._animationState == AnimationState.Complete;

    private static SpecialBackpack? StackOf(GameObject? carrier)
    {
        if (!carrier.IsAlive()) return null;
        return carrier!.GetComponent<PlayerPicker>()?._specialBackpack ?? carrier.GetComponent<SpecialBackpack>();
    }

    private static void SetFill(Customer? sleeper, float amount)
    {
        if (sleeper.IsAlive() && sleeper!.fill != null) sleeper.fill.FillAmount = amount;
    }
}
