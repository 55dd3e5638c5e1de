using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant;

/// <summary>
/// For tests and the benchmark only: does the player's rounds in a running restaurant without
/// anyone at the keys. It steps the player into one station's volume after another, as a player
/// walking there would, and waits there as long as a player would: burgers from the machine to the
/// counter (and, while no cashier is hired, a stand at the cashier spot), plates from every table
/// that has some to the trash box (waking whoever fell asleep there), and the notes from every pile
/// that holds any. Where the drive-through is open it also does package rounds: every other load
/// of burgers goes to the package counter instead, and what waits on the maker's shelf is taken to
/// the outdoor counter before the next load is fetched. Stations are found by their components, so
/// it works on whatever the scene built.
/// </summary>
public sealed class ScriptedCarrier : Component
{
    public const float LongestWaitSeconds = 8f;
    public const float PileVisitSeconds = 1.8f;
    public const float CashierVisitSeconds = 12f;

    public GameObject? _player;

    /// <summary>Where the player waits between two visits: a corner of the first room that no volume reaches.</summary>
    public Vector3 _aside = new(10f, 0, 1.5f);

    /// <summary>Whether the counter, once filled, is served from the cashier spot, for a restaurant whose cashier is not hired yet.</summary>
    public bool _serveAtCashier;

    /// <summary>For tests of the drive-through: every load of burgers goes to the package counter, none to the sales counter.</summary>
    public bool _everyLoadToPackages;

    /// <summary>How many rounds were finished.</summary>
    public int Rounds { get; private set; }

    private SpecialBackpack? _stack;

    protected override void OnFirstActivate()
    {
        _player ??= Scene.FindWithTag("Player");
        _stack = _player?.GetComponent<SpecialBackpack>();
        if (_player != null && _stack != null) StartRoutine(DoRounds());
    }

    private IEnumerator DoRounds()
    {
        while (true)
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
                yield return Visit(window, () => !window.playerTriggered && (_stack!.ItemsCount == 0 || IsFull(window)));
            }

            // No more burgers than the counter they go to has room for, as a careful player does:
            // nothing else takes them, and hands full of burgers cannot clear the plates that free
            // the seats. One more may still be in flight when the player steps away.
            var packing = windowOpen ? Scene.FindComponents<BurgerPackageCounter>().ToList() : [];
            bool packageRound = packing.Count > 0 && (_everyLoadToPackages || Rounds % 2 == 1 || Scene.FindComponent<BurgerCounter>() == null);
            int room = packageRound
                ? packing.Sum(c => c._burgerSpawnPoints.Length - c.SpawnBurgerCount)
                : Scene.FindComponents<BurgerCounter>().Sum(c => c._burgerSpawnPoints.Length - c.SpawnBurgerCount);
            foreach (var machine in Scene.FindComponents<HamBurgerMachine>().ToList())
            {
                if (room < 2 || _stack!.ItemsCount > 0) break;
                yield return Visit(machine, () => _stack!.IsBackpackFull() || _stack.ItemsCount >= room - 1
                    || (machine.SpawnBurgerCount == 0 && Carries(SpecialBackpack.ResourceType.Burger)));
            }
            foreach (var counter in packageRound ? packing : [])
            {
                if (!Carries(SpecialBackpack.ResourceType.Burger)) continue;
                yield return Visit(counter, () => !counter._fillingStock && (_stack!.ItemsCount == 0 || counter.SpawnBurgerCount == counter._burgerSpawnPoints.Length));
            }
            foreach (var counter in Scene.FindComponents<BurgerCounter>().ToList())
            {
                if (Carries(SpecialBackpack.ResourceType.Burger)) yield return Visit(counter, () => _stack!.ItemsCount == 0);
            }
            if (_serveAtCashier)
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

    private static bool IsFull(GatewayPackageCounter window) => window.SpawnPackageCount >= window._packageSpawnPoints.Length;

    private bool Carries(SpecialBackpack.ResourceType type) => _stack!.ItemsCount > 0 && _stack.ShowedItemsType == type;

    /// <summary>Stands in the station's volume until <paramref name="done"/> holds or the wait runs out.</summary>
    private IEnumerator Visit(Component station, Func<bool> done, float seconds = LongestWaitSeconds)
    {
        if (!station.IsAlive() || !station.GameObject.ActiveInHierarchy) yield break;
        var point = FloorPointOf(station);
        var body = _player!.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        _player.Transform.Position = point;
        float end = Time.Now + seconds;
        yield return Wait.Until(() => done() || Time.Now >= end || !station.IsAlive());
        // Out of the volume before the next visit, so every visit is a new arrival.
        _player.Transform.Position = _aside;
        yield return Wait.ForSeconds(0.1f);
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
