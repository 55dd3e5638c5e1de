using Engine.Diagnostics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Autoplay.Watch;

/// <summary>
/// Watches a playthrough from outside the game: how many of the scene's unlock steps and upgrade
/// levels are open (counted from the scene, so it grows with the restaurant), whether the money
/// adds up (<see cref="MoneyLedger"/>), and whether anybody is stuck (<see cref="StuckWatch"/>).
/// Every problem is logged as an error once, and kept in <see cref="Problems"/>. Call
/// <see cref="Observe"/> after every frame.
/// </summary>
public sealed class PlaythroughWatch
{
    public const string Title = "Playthrough";
    private const int MaxMoneyReports = 5;

    // Piles, zones and upgrades are built with the scene and only shown later, so a slow look for new ones is enough.
    private const float EveryRefreshSeconds = 5f;

    private readonly Scene _scene;
    private readonly MoneyLedger _ledger = new();
    private readonly StuckWatch _stuck = new();
    private readonly List<string> _problems = [];
    private readonly List<(string, float)> _opened = [];
    private readonly HashSet<UnlockableItem> _seenOpen = [];
    private readonly Dictionary<Type, object> _lists = [];
    private float _listedAt = float.NegativeInfinity;
    private float _everyAt = float.NegativeInfinity;
    private bool _rewardShowing;
    private int _moneyReports;

    public PlaythroughWatch(Scene scene)
    {
        _scene = scene;
        StepsAtStart = -1;
    }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Unlock steps the scene has, and how many are open now and were open at the first look.</summary>
    public int Steps { get; private set; }
    public int StepsOpen { get; private set; }
    public int StepsAtStart { get; private set; }

    /// <summary>The unlock steps opened while watched, each with the game second it was first seen open, in that order.</summary>
    public IReadOnlyList<(string Step, float At)> StepsOpened => _opened;

    /// <summary>Game seconds when the last unlock step opened (negative while some are still shut).</summary>
    public float AllOpenAt { get; private set; } = -1f;

    /// <summary>Upgrade levels the scene offers and how many are bought.</summary>
    public int UpgradeLevels { get; private set; }
    public int UpgradeLevelsBought { get; private set; }

    public bool AllStepsOpen => Steps > 0 && StepsOpen == Steps;

    public long StartBalance => _ledger.StartBalance;
    public long MoneyCollected => _ledger.Collected;
    public long MoneyRewarded => _ledger.Rewarded;
    public long MoneySpent => _ledger.PaidIntoZones + _ledger.PaidOnButtons;
    public float LongestAgentWait => _stuck.LongestWait;

    public void Observe()
    {
        float now = _scene.Time.Now;
        if (now - _listedAt >= 0.5f)
        {
            _listedAt = now;
            if (now - _everyAt >= EveryRefreshSeconds || now < _everyAt)
            {
                _everyAt = now;
                _lists.Clear();
            }
            CountProgress(now);
        }

        bool rewardShowing = Every<RewardedCard>().Any(c => c.IsShowing);
        bool rewardEnded = _rewardShowing && !rewardShowing;
        _rewardShowing = rewardShowing;
        // Hidden ones too: a zone may hide in the very frame its last payment lands.
        var money = _ledger.Observe(_scene, now, Every<MoneyPack>(), Every<Placement>(), Every<UpgradableItem>(), Every<UnlockableItem>(), rewardEnded);
        if (money != null && _moneyReports < MaxMoneyReports)
        {
            _moneyReports++;
            Report($"money at {now:0.0} s: {money}");
        }
        if (_scene.Time.FrameCount % 30 == 0)
        {
            foreach (var stuck in _stuck.Observe(_scene.Navigation.Agents, now)) Report(stuck);
        }
    }

    /// <summary>One line on how far the playthrough got.</summary>
    public string Summary()
    {
        string opened = AllOpenAt >= 0 ? $" (the last at {AllOpenAt:0} s)" : "";
        int balance = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        return $"{Title}: {StepsOpen} of {Steps} unlock steps open{opened}; {UpgradeLevelsBought} of {UpgradeLevels} upgrade levels; " +
            $"balance {balance}; at the start {StepsAtStart} steps open and balance {StartBalance}; " +
            $"{MoneyCollected} collected, {MoneyRewarded} from adverts, {MoneySpent} spent; {_problems.Count} problems.";
    }

    private void CountProgress(float now)
    {
        var steps = Every<UnlockableItem>();
        Steps = steps.Count;
        StepsOpen = steps.Count(s => s.IsUnlocked);
        if (StepsAtStart < 0 && SaveSystem.Instance != null && _scene.Time.FrameCount > 1)
        {
            StepsAtStart = StepsOpen;
            _seenOpen.UnionWith(steps.Where(s => s.IsUnlocked));
        }
        else if (StepsAtStart >= 0)
        {
            // One line a step, so a playthrough's log shows its pace.
            foreach (var step in steps)
            {
                if (!step.IsUnlocked || !_seenOpen.Add(step)) continue;
                _opened.Add((step.GameObject.Name, now));
                _scene.Log.Write(LogLevel.Info, $"{Title} step: {step.GameObject.Name} open at {now:0} s.");
            }
        }
        if (AllStepsOpen && AllOpenAt < 0) AllOpenAt = now;
        var upgrades = Every<UpgradableItem>();
        UpgradeLevels = upgrades.Sum(u => u._maxUpgradeLevel);
        UpgradeLevelsBought = upgrades.Sum(u => Math.Min(u.UpgradeLevel, u._maxUpgradeLevel));
    }

    private List<T> Every<T>() where T : Component
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            list = _scene.FindComponents<T>(includeInactive: true).ToList();
            _lists[typeof(T)] = list;
        }
        return (List<T>)list;
    }

    private void Report(string problem)
    {
        _problems.Add(problem);
        _scene.Log.Write(LogLevel.Error, $"{Title}: {problem}");
    }
}
