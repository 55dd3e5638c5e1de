using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Testing;

/// <summary>
/// The tests' quick player, beside the automatic player (which plays through the stick and the
/// pointer as a person does): it puts the player where it wants to be, so a test about the stations
/// runs exactly and fast. It steps the player into one station's volume after another, as a player
/// walking there would arrive, and waits there as long as a player would: burgers from the machine
/// to the counter (and, while no cashier is hired, a stand at the cashier spot), plates from every
/// table that has some to the trash box (waking whoever fell asleep there), and the notes from every
/// pile that holds any. Where the drive-through is open it also does package rounds: every other
/// load of burgers goes to the package counter instead, and what waits on the maker's shelf is
/// taken to the outdoor counter before the next load is fetched. Stations are found by their
/// components, so it works on whatever the scene or a fixture built; where no burger machine stands
/// (the drive-through on its own) it is handed <see cref="BurgersPerLoad"/> burgers a load, as from
/// a machine. With <see cref="Spends"/> it also pays into the next step and buys upgrades
/// (<see cref="Spending"/>).
/// </summary>
public sealed class ScriptedPlayer : Component
{
    public const float LongestWaitSeconds = 8f;
    public const float PileVisitSeconds = 1.8f;
    public const float CashierVisitSeconds = 12f;

    // Seconds between two looks at the balance while spending, and a click's time on a buy button.
    public const float SpendLookSeconds = 0.5f;
    public const float ClickSeconds = 1f;
    public const float PaySeconds = 20f;
    public const float TourSeconds = 30f;

    public GameObject? Player { get; set; }

    /// <summary>Where the player waits between two visits: a corner of the first room that no volume reaches.</summary>
    public Vector3 Aside { get; set; } = new(10f, 0, 1.5f);

    /// <summary>Whether the counter, once filled, is served from the cashier spot, for a restaurant whose cashier is not hired yet.</summary>
    public bool ServeAtCashier { get; set; }

    /// <summary>For tests of the drive-through: every load of burgers goes to the package counter, none to the sales counter.</summary>
    public bool EveryLoadToPackages { get; set; }

    /// <summary>Burgers handed to the player for a load where no burger machine stands; 0 leaves loads to the machines.</summary>
    public int BurgersPerLoad { get; set; }

    /// <summary>Whether it pays into each step as soon as the balance covers it and buys upgrades on the way, as a focused player does.</summary>
    public bool Spends { get; set; }

    /// <summary>How many rounds were finished.</summary>
    public int Rounds { get; private set; }

    /// <summary>Packages put down at the outdoor counters so far, the visit going on included.</summary>
    public int PackagesDelivered => _delivered + (_deliveringFrom > 0 ? _deliveringFrom - _stack!.ItemsCount : 0);

    /// <summary>Raised for every upgrade level bought while spending, with its price.</summary>
    public event Action<UpgradableItem, int>? UpgradeBought;

    private SpecialBackpack? _stack;
    private RoutineHandle? _rounds;
    private int _delivered;
    private int _deliveringFrom;

    protected override void OnFirstActivate()
    {
        Player ??= Scene.FindWithTag("Player");
        _stack = Player?.GetComponent<SpecialBackpack>();
        if (Player == null || _stack == null) return;
        _rounds = StartRoutine(DoRounds());
        if (Spends) StartRoutine(Spend());
    }

    private IEnumerator DoRounds()
    {
        // Counted afresh whenever the rounds start again (after a payment), as a player starting over does.
        for (int round = 0; ; round++)
        {
            // Packages first: a shelf left full stops the packer, and the hands must be free for burgers.
            // Until the outdoor counter is bought nobody buys packages, so none are made.
            bool windowOpen = Scene.FindComponents<GatewayPackageCounter>().Any(w => w.GameObject.ActiveInHierarchy);
            foreach (var maker in windowOpen ? Scene.FindComponents<PackageMaker>().ToList() : [])
            {
                if (maker.SpawnPackageCount == 0 || _stack!.ItemsCount > 0 && !Carries(SpecialBackpack.ResourceType.Package)) continue;
                yield return Visit(maker, () => _stack!.IsBackpackFull() || _stack.ItemsCount > 0 && !maker.playerTriggered);
            }
            foreach (var window in Scene.FindComponents<GatewayPackageCounter>().ToList())
            {
                if (!Carries(SpecialBackpack.ResourceType.Package)) continue;
                _deliveringFrom = _stack!.ItemsCount;
                yield return Visit(window, () => !window.playerTriggered && (_stack!.ItemsCount == 0 || IsFull(window)));
                _delivered += _deliveringFrom - _stack!.ItemsCount;
                _deliveringFrom = 0;
            }

            // No more burgers than the counter they go to has room for, as a careful player does:
            // nothing else takes them, and hands full of burgers cannot clear the plates that free
            // the seats. One more may still be in flight when the player steps away.
            var packing = windowOpen ? Scene.FindComponents<BurgerPackageCounter>().ToList() : [];
            bool packageRound = packing.Count > 0 && (EveryLoadToPackages || round % 2 == 1 || Scene.FindComponent<BurgerCounter>() == null);
            int room = packageRound
                ? packing.Sum(c => c._burgerSpawnPoints.Length - c.SpawnBurgerCount)
                : Scene.FindComponents<BurgerCounter>().Sum(c => c._burgerSpawnPoints.Length - c.SpawnBurgerCount);
            var machines = Scene.FindComponents<HamBurgerMachine>().ToList();
            foreach (var machine in machines)
            {
                if (room < 2 || _stack!.ItemsCount > 0) break;
                yield return Visit(machine, () => _stack!.IsBackpackFull() || _stack.ItemsCount >= room - 1
                    || (machine.SpawnBurgerCount == 0 && Carries(SpecialBackpack.ResourceType.Burger)));
            }
            if (machines.Count == 0 && BurgersPerLoad > 0 && room >= 2 && _stack!.ItemsCount == 0)
                _stack.AddItems(Math.Min(BurgersPerLoad, room), SpecialBackpack.ResourceType.Burger);
            foreach (var counter in packageRound ? packing : [])
            {
                if (!Carries(SpecialBackpack.ResourceType.Burger)) continue;
                yield return Visit(counter, () => !counter._fillingStock && (_stack!.ItemsCount == 0 || counter.SpawnBurgerCount == counter._burgerSpawnPoints.Length));
            }
            foreach (var counter in Scene.FindComponents<BurgerCounter>().ToList())
            {
                if (Carries(SpecialBackpack.ResourceType.Burger)) yield return Visit(counter, () => _stack!.ItemsCount == 0);
            }
            if (ServeAtCashier)
            {
                foreach (var cashier in Scene.FindComponents<Cashier>().ToList())
                {
                    var counter = Scene.FindComponents<BurgerCounter>().FirstOrDefault();
                    yield return Visit(cashier, () => counter == null || counter.SpawnBurgerCount == 0, CashierVisitSeconds);
                }
            }
            foreach (var table in Scene.FindComponents<EatingTable>().ToList())
            {
                // A customer asleep at a table is woken by someone standing there.
                if (table.isSleeping) yield return Visit(table, () => !table.isSleeping);
                if (table._spawnedPlate.Count == 0 || _stack!.ItemsCount > 0 && !Carries(SpecialBackpack.ResourceType.Plate)) continue;
                yield return Visit(table, () => table._spawnedPlate.Count == 0 || _stack!.IsBackpackFull());
            }
            foreach (var trash in Scene.FindComponents<TrashBox>().ToList())
            {
                if (Carries(SpecialBackpack.ResourceType.Plate)) yield return Visit(trash, () => _stack!.ItemsCount == 0);
            }
            foreach (var pile in Scene.FindComponents<MoneyPack>().ToList())
            {
                if (pile.notePrefabList.Count == 0) continue;
                yield return Visit(pile, () => false, PileVisitSeconds);
            }
            Rounds++;
            yield return Wait.ForSeconds(0.2f);
        }
    }

    /// <summary>
    /// Every look at the balance: pays into the next step once it covers the price (the rounds stop
    /// meanwhile and start over after the step's tour), else buys an upgrade the spending rule allows.
    /// </summary>
    private IEnumerator Spend()
    {
        var steps = Scene.FindComponents<UnlockableItem>(includeInactive: true).ToList();
        var upgrades = Scene.FindComponents<UpgradableItem>(includeInactive: true).ToList();
        while (true)
        {
            int money = Spending.Money;
            if (Spending.NextStep(steps) is { } step && step._price <= money)
            {
                StopRoutine(_rounds);
                yield return Pay(step);
                _rounds = StartRoutine(DoRounds());
                // The balance is looked at again at once: what is left may buy something.
                continue;
            }
            var item = Spending.UpgradeToBuy(upgrades, steps, money);
            int price = item?._currentPrice ?? 0, level = item?.UpgradeLevel ?? 0;
            item?.TryToUpgradeItem();
            if (item != null && item.UpgradeLevel != level)
            {
                UpgradeBought?.Invoke(item, price);
                yield return Wait.ForSeconds(ClickSeconds);
                continue;
            }
            yield return Wait.ForSeconds(SpendLookSeconds);
        }
    }

    /// <summary>Stands on the step's zone until it opens or the money runs out, then waits for its camera tour to end.</summary>
    private IEnumerator Pay(UnlockableItem step)
    {
        PutPlayer(Aside);
        yield return null;
        PutPlayer(FloorPointOf(step._placement!));
        yield return null;
        float end = Time.Now + PaySeconds;
        yield return Wait.Until(() => step.IsUnlocked || Spending.Money == 0 || Time.Now >= end);
        PutPlayer(Aside);
        yield return null;
        if (!step.IsUnlocked) yield break;
        yield return Wait.ForSeconds(1f);
        var camera = Scene.FindComponent<PlayerCamera>();
        end = Time.Now + TourSeconds;
        yield return Wait.Until(() => (camera == null || camera.Enabled) && Scene.FindComponents<UnlockItem>().All(u => !u.isMoving) || Time.Now >= end);
    }

    private static bool IsFull(GatewayPackageCounter window) => window.SpawnPackageCount >= window._packageSpawnPoints.Length;

    private bool Carries(SpecialBackpack.ResourceType type) => _stack!.ItemsCount > 0 && _stack.ShowedItemsType == type;

    /// <summary>Stands in the station's volume until <paramref name="done"/> holds or the wait runs out.</summary>
    private IEnumerator Visit(Component station, Func<bool> done, float seconds = LongestWaitSeconds)
    {
        if (!station.IsAlive() || !station.GameObject.ActiveInHierarchy) yield break;
        PutPlayer(FloorPointOf(station));
        float end = Time.Now + seconds;
        yield return Wait.Until(() => done() || Time.Now >= end || !station.IsAlive());
        // Out of the volume before the next visit, so every visit is a new arrival.
        Player!.Transform.Position = Aside;
        yield return Wait.ForSeconds(0.1f);
    }

    private void PutPlayer(Vector3 point)
    {
        var body = Player!.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        Player.Transform.Position = point;
    }

    /// <summary>The floor under the middle of the station's own trigger volume (its object's place when it has none).</summary>
    public static Vector3 FloorPointOf(Component station)
    {
        foreach (var box in station.GameObject.GetComponents<BoxCollider>())
        {
            if (!box.IsTrigger) continue;
            var centre = Vector3.Transform(box.Center, station.Transform.Rotation) + station.Transform.Position;
            return centre with { Y = 0 };
        }
        return station.Transform.Position with { Y = 0 };
    }
}
