using Engine.Animation;
using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Game.Testing;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The restaurant running on its own for ten minutes of game time, its cashier bought, with the
/// scripted player doing the rounds: every customer goes the whole way and is removed in
/// the street, the queue keeps filling, and the balance grows by exactly what the piles paid.
/// </summary>
public class RestaurantDayTests
{
    private const float Minutes = 10f;
    // Frames a bit longer than the game's own: the run stays a few seconds of wall time.
    private const float Frame = 1f / 30f;
    private const float SampleSeconds = 0.25f;
    // Far longer than any customer needs from the street to the table and out again.
    private const float LongestVisitSeconds = 180f;

    [Fact]
    public void With_the_cashier_bought_ten_minutes_pass_with_nobody_stuck_and_a_restart_brings_every_bought_step_back_at_once()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        AssertBoughtStepsStand(run, RestaurantTestSave.FirstRoomWithCashier);
        Assert.Empty(run.Problems);

        var carrier = run.Scene.CreateObject("Scripted Player").AddComponent<ScriptedPlayer>();
        var watch = new CustomerWatch();
        var piles = run.Scene.FindComponents<MoneyPack>().Where(p => p.moneyAtPlace != MoneyAtPlace.MainDoor).ToList();
        Assert.NotEmpty(piles);
        var landed = new NoteCount(piles);
        int moneyAtStart = run.Money;
        float nextSample = 0;
        float end = run.Scene.Time.Now + Minutes * 60f;
        int? spawnedAMinuteBeforeEnd = null;
        var breakPanel = run.Scene.FindComponent<RelexPanel>()!;
        while (run.Scene.Time.Now < end)
        {
            // The break comes after ten minutes of play; the player closes it, as a person does.
            if (run.Scene.Time.TimeScale == 0f) breakPanel.HideRelexPanel();
            run.F.Step(dt: Frame);
            landed.Update();
            if (run.Scene.Time.Now < nextSample) continue;
            nextSample = run.Scene.Time.Now + SampleSeconds;
            watch.Sample(run.Scene);
            if (end - run.Scene.Time.Now < 60f) spawnedAMinuteBeforeEnd ??= watch.Spawned;
        }
        // The carrier stops; what it picked up last is paid in within a second.
        carrier.GameObject.Destroy();
        run.F.Step(dt: Frame);
        run.LeaveStation();
        float settled = run.Scene.Time.Now + 1f;
        while (run.Scene.Time.Now < settled)
        {
            if (run.Scene.Time.TimeScale == 0f) breakPanel.HideRelexPanel();
            run.F.Step(dt: Frame);
            landed.Update();
        }
        watch.Sample(run.Scene);

        Assert.Empty(run.Problems);
        Assert.True(carrier.Rounds > 20, $"the carrier did only {carrier.Rounds} rounds");
        // Served, seated, fed, gone: everyone who left went the whole way.
        Assert.True(watch.Removed.Count >= 15, $"only {watch.Removed.Count} of {watch.Spawned} customers went the whole way");
        Assert.All(watch.Removed, c => Assert.True(c.Held && c.Sat && c.Full, $"{c.Name} left without {c.Missing}"));
        var stuck = watch.Alive.Where(c => run.Scene.Time.Now - c.FirstSeen > LongestVisitSeconds).ToList();
        Assert.True(stuck.Count == 0, $"stuck for over {LongestVisitSeconds} s: {string.Join(", ", stuck.Select(c => $"{c.Name} ({c.Missing})"))}");
        Assert.True(watch.Spawned > spawnedAMinuteBeforeEnd, "nobody new came in the last minute: the queue stopped filling");
        Assert.True(watch.Spawned - watch.Removed.Count <= CustomerWatch.MostAtOnce, $"{watch.Spawned - watch.Removed.Count} customers are left over");
        // Money comes only from notes that landed in a pile and were picked up, one each.
        Assert.Equal(landed.Landed - landed.Resting, run.Money - moneyAtStart);
        Assert.True(run.Money - moneyAtStart > 100, $"the restaurant earned only {run.Money - moneyAtStart}");
        run.Quit();

        var next = new RestaurantRun(store);
        AssertBoughtStepsStand(next, RestaurantTestSave.FirstRoomWithCashier);
        Assert.Empty(next.Problems);
    }

    /// <summary>In the first frame every bought step's thing stands at full size and its zone is gone; the next step's zone is out.</summary>
    private static void AssertBoughtStepsStand(RestaurantRun run, IReadOnlyList<UnlockStepRow> bought)
    {
        foreach (var row in bought)
        {
            var step = run.Step(row);
            Assert.True(step.IsUnlocked, row.Name);
            var reveal = step.GetComponent<UnlockItem>()!;
            Assert.True(reveal._itemToShow!.ActiveInHierarchy, $"{row.Name}: its thing is hidden");
            Assert.Equal(System.Numerics.Vector3.One, reveal._itemToShow.Transform.LocalScale);
            Assert.False(step._placement!.GameObject.ActiveInHierarchy, $"{row.Name}: its zone is still out");
        }
        Assert.True(run.Step(RestaurantProgression.Table2)._placement!.GameObject.ActiveInHierarchy, "the second table's zone is not out");
    }

    /// <summary>
    /// Counts the notes paid into the piles: every note a station pays flies in as a new child of
    /// the pile and lies down on it when it lands, so the flights seen, less those still in the
    /// air, are the notes that landed.
    /// </summary>
    private sealed class NoteCount(List<MoneyPack> piles)
    {
        private readonly Dictionary<MoneyPack, HashSet<Transform>> _fixed = piles.ToDictionary(p => p, p => p.Transform.Children.ToHashSet());
        private readonly HashSet<GameObject> _flights = [];

        public int Landed => _flights.Count(f => !f.IsAlive());
        public int Resting => piles.Sum(p => p.notePrefabList.Count);

        public void Update()
        {
            foreach (var pile in piles)
            {
                foreach (var child in pile.Transform.Children)
                {
                    if (!_fixed[pile].Contains(child)) _flights.Add(child.GameObject);
                }
            }
        }
    }

    /// <summary>What became of every customer: when it was first seen, and which stages of its visit it reached.</summary>
    private sealed class CustomerWatch
    {
        // The queue, every chair of the first room's tables, and a few on their way out.
        public const int MostAtOnce = 4 + 16 + 8;

        private readonly Dictionary<Customer, Visit> _visits = [];

        public int Spawned => _visits.Count;
        public List<Visit> Removed { get; } = [];
        public List<Visit> Alive => [.. _visits.Values.Where(v => !v.Gone)];

        public void Sample(Scene scene)
        {
            foreach (var customer in scene.FindComponents<Customer>())
            {
                if (!_visits.TryGetValue(customer, out var visit))
                {
                    visit = new Visit($"customer {_visits.Count + 1}", scene.Time.Now);
                    _visits[customer] = visit;
                }
                visit.Held |= customer.HungerStatus == CustomerHungerStatus.Holding;
                visit.Sat |= customer.GetComponentInChildren<Animator>(includeInactive: true)?.GetBool("Sitting") == true;
                visit.Full |= customer.HungerStatus == CustomerHungerStatus.Full;
            }
            foreach (var (customer, visit) in _visits)
            {
                if (visit.Gone || !customer.IsDestroyed) continue;
                visit.Gone = true;
                Removed.Add(visit);
            }
        }
    }

    private sealed class Visit(string name, float firstSeen)
    {
        public string Name { get; } = name;
        public float FirstSeen { get; } = firstSeen;
        public bool Held { get; set; }
        public bool Sat { get; set; }
        public bool Full { get; set; }
        public bool Gone { get; set; }

        public string Missing => !Held ? "being served" : !Sat ? "sitting down" : !Full ? "eating" : "leaving";
    }
}
