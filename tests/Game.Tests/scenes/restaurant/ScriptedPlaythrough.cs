using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A focused player's way through the restaurant, played by the scripted carrier, which jumps
/// from station to station: it does the rounds, pays into the next step's zone as soon as the
/// balance covers it, and buys upgrades and staff the way the automatic player does (an upgrade
/// the money left after the next step covers, or one that costs a small share of that step).
/// The game minute each step and each upgrade level was bought is kept.
/// </summary>
internal sealed class ScriptedPlaythrough
{
    // Frames a bit longer than the game's own: a whole playthrough stays a few seconds of wall time.
    public const float Frame = 1f / 30f;
    // Seconds between two looks at the balance, and a click's time on a panel button.
    private const float LookSeconds = 0.5f;
    private const float ClickSeconds = 1f;
    // The automatic player's rule for an upgrade bought while saving up for a step.
    private const float SmallShare = 0.25f;

    private readonly RestaurantRun _run;
    private readonly float _startedAt;
    private ScriptedCarrier? _carrier;

    public ScriptedPlaythrough(IReadOnlyList<UnlockStepRow> bought, int money, int? seed = null)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, bought, money);
        _run = new RestaurantRun(store, new AdvertSettings { InterstitialsEnabled = false }, seed);
        _startedAt = _run.Scene.Time.Now;
        _startMoney = money;
        foreach (var row in bought) _opened[row.Id] = 0f;
        _steps = RestaurantProgression.UnlockSteps.ToDictionary(r => r.Id, _run.Step);
        _upgrades = _run.Scene.FindComponents<UpgradableItem>(includeInactive: true).ToList();
    }

    private readonly Dictionary<int, UnlockableItem> _steps;
    private readonly List<UpgradableItem> _upgrades;

    private UnlockableItem Step(UnlockStepRow row) => _steps[row.Id];

    public RestaurantRun Run => _run;

    /// <summary>Game minutes since the start.</summary>
    public float Minutes => (_run.Scene.Time.Now - _startedAt) / 60f;

    private readonly Dictionary<int, float> _opened = [];

    /// <summary>The minute each step bought in this run opened, in the order they opened, with the money earned by then.</summary>
    public List<(UnlockStepRow Row, float Minute, int Earned)> Opened { get; } = [];

    /// <summary>The money earned by every half minute.</summary>
    public List<int> Timeline { get; } = [];

    /// <summary>Money paid for steps and upgrades in this run.</summary>
    public int Spent { get; private set; }

    /// <summary>Money earned in this run, spent or not.</summary>
    public int Earned => _run.Money + Spent - _startMoney;

    private int _startMoney;

    /// <summary>The minute each upgrade level was bought, with its price.</summary>
    public List<(string Name, int Level, int Price, float Minute)> Upgrades { get; } = [];

    public bool AllOpen => _steps.Values.All(s => s.IsUnlocked);

    /// <summary>Plays until every step is open or <paramref name="minutes"/> of game time have passed; false if some step stayed shut.</summary>
    public bool PlayToTheEnd(float minutes)
    {
        float end = _run.Scene.Time.Now + minutes * 60f;
        float lookAt = 0;
        StartCarrier();
        while (_run.Scene.Time.Now < end && !AllOpen)
        {
            StepFrame();
            if (_run.Scene.Time.Now < lookAt) continue;
            lookAt = _run.Scene.Time.Now + LookSeconds;
            NoteOpenedSteps();
            if (Minutes >= Timeline.Count * 0.5f) Timeline.Add(Earned);
            if (!PayIntoNextStep()) BuyAnUpgrade();
        }
        NoteOpenedSteps();
        StopCarrier();
        return AllOpen;
    }

    /// <summary>The cheapest step's zone still waiting for money.</summary>
    private UnlockableItem? NextStep() => _steps.Values
        .Where(i => !i.IsUnlocked && i._placement is { } z && z.IsActive && z.IsShowed)
        .OrderBy(i => i._price)
        .FirstOrDefault();

    private int Waiting => NextStep()?._price ?? 0;

    private bool PayIntoNextStep()
    {
        var step = NextStep();
        if (step == null || step._price > _run.Money) return false;
        StopCarrier();
        _run.StandIn(step._placement!);
        _run.WaitFor(() => step.IsUnlocked || _run.Money == 0, 20f);
        _run.LeaveStation();
        if (step.IsUnlocked) WaitForTour();
        NoteOpenedSteps();
        StartCarrier();
        return true;
    }

    private void BuyAnUpgrade()
    {
        int money = _run.Money, waiting = Waiting;
        var item = _upgrades
            .Where(u => u.IsActive && !u.IsAtMaxLevel && u._buttonBuy?.Button is { Interactable: true } && u._currentPrice <= money)
            .Where(u => waiting == 0 || u._currentPrice <= money - waiting || u._currentPrice <= waiting * SmallShare)
            .OrderBy(u => u._currentPrice)
            .FirstOrDefault();
        if (item == null || !IsOpen(item)) return;
        int price = item._currentPrice;
        int level = item.UpgradeLevel;
        item.TryToUpgradeItem();
        if (item.UpgradeLevel == level) return;
        Spent += price;
        Upgrades.Add((item.Name, item.UpgradeLevel, price, Minutes));
        float until = _run.Scene.Time.Now + ClickSeconds;
        while (_run.Scene.Time.Now < until) StepFrame();
    }

    // The upgrades wait behind their office: the staff's behind the HR office, the rest behind the upgrade office.
    private bool IsOpen(UpgradableItem item) => item._id == RestaurantProgression.Hiring.Id
        ? Step(RestaurantProgression.HrOffice).IsUnlocked
        : Step(RestaurantProgression.UpgradeOffice).IsUnlocked;

    private void WaitForTour()
    {
        _run.WaitForTourEnd();
    }

    private void NoteOpenedSteps()
    {
        foreach (var row in RestaurantProgression.UnlockSteps)
        {
            if (_opened.ContainsKey(row.Id) || !Step(row).IsUnlocked) continue;
            _opened[row.Id] = Minutes;
            Spent += row.Price;
            Opened.Add((row, Minutes, Earned));
        }
        // A cashier at the spot serves by itself once bought.
        if (_carrier != null) _carrier._serveAtCashier = !Step(RestaurantProgression.Cashier).IsUnlocked;
    }

    private void StartCarrier()
    {
        _carrier = _run.Scene.CreateObject("Scripted Carrier").AddComponent<ScriptedCarrier>();
        _carrier._serveAtCashier = !Step(RestaurantProgression.Cashier).IsUnlocked;
    }

    private void StopCarrier()
    {
        if (_carrier == null) return;
        _carrier.GameObject.Destroy();
        _carrier = null;
        _run.F.Step(dt: Frame);
        _run.LeaveStation();
    }

    private void StepFrame()
    {
        // The break comes after ten minutes of play; the player closes it, as a person does.
        if (_run.Scene.Time.TimeScale == 0f) _run.Scene.FindComponent<RelexPanel>()?.HideRelexPanel();
        _run.F.Step(dt: Frame);
    }

    /// <summary>The steps' and upgrades' minutes, one line each, for the test's output.</summary>
    public string Table()
    {
        var lines = Opened.Select(o => $"{o.Row.Name,-24} {o.Minute,6:0.0} min  earned {o.Earned}");
        var ups = Upgrades.Select(u => $"  upgrade {u.Name} -> {u.Level} for {u.Price} at {u.Minute:0.0} min");
        return string.Join(Environment.NewLine, lines.Concat(ups));
    }
}
