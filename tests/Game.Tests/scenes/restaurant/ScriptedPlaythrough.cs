using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Game.Testing;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A focused player's way through the restaurant, played by the scripted player with its spending
/// on: it does the rounds, pays into the next step's zone as soon as the balance covers it, and
/// buys upgrades and staff the way the automatic player does. Kept here: the game minute each step
/// opened and each upgrade level was bought, and the money earned on the way.
/// </summary>
internal sealed class ScriptedPlaythrough
{
    // Frames a bit longer than the game's own: a whole playthrough stays a few seconds of wall time.
    public const float Frame = 1f / 30f;
    // Seconds between two looks at what has opened.
    private const float LookSeconds = 0.5f;

    private readonly RestaurantRun _run;
    private readonly float _startedAt;
    private readonly int _startMoney;
    private readonly Dictionary<int, UnlockableItem> _steps;
    private readonly HashSet<int> _opened = [];
    private ScriptedPlayer? _player;

    public ScriptedPlaythrough(IReadOnlyList<UnlockStepRow> bought, int money, int? seed = null)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, bought, money);
        _run = new RestaurantRun(store, new AdvertSettings { InterstitialsEnabled = false }, seed);
        _startedAt = _run.Scene.Time.Now;
        _startMoney = money;
        foreach (var row in bought) _opened.Add(row.Id);
        _steps = RestaurantProgression.UnlockSteps.ToDictionary(r => r.Id, _run.Step);
    }

    public RestaurantRun Run => _run;

    /// <summary>Game minutes since the start.</summary>
    public float Minutes => (_run.Scene.Time.Now - _startedAt) / 60f;

    /// <summary>The minute each step bought in this run opened, in the order they opened, with the money earned by then.</summary>
    public List<(UnlockStepRow Row, float Minute, int Earned)> Opened { get; } = [];

    /// <summary>The money earned by every half minute.</summary>
    public List<int> Timeline { get; } = [];

    /// <summary>Money paid for steps and upgrades in this run.</summary>
    public int Spent { get; private set; }

    /// <summary>Money earned in this run, spent or not.</summary>
    public int Earned => _run.Money + Spent - _startMoney;

    /// <summary>The minute each upgrade level was bought, with its price.</summary>
    public List<(string Name, int Level, int Price, float Minute)> Upgrades { get; } = [];

    public bool AllOpen => _steps.Values.All(s => s.IsUnlocked);

    /// <summary>Plays until every step is open or <paramref name="minutes"/> of game time have passed; false if some step stayed shut.</summary>
    public bool PlayToTheEnd(float minutes)
    {
        float end = _run.Scene.Time.Now + minutes * 60f;
        float lookAt = 0;
        _player = _run.Scene.CreateObject("Scripted Player").AddComponent<ScriptedPlayer>();
        _player.Spends = true;
        _player.ServeAtCashier = !_steps[RestaurantProgression.Cashier.Id].IsUnlocked;
        _player.UpgradeBought += (item, price) =>
        {
            Spent += price;
            Upgrades.Add((item.Name, item.UpgradeLevel, price, Minutes));
        };
        while (_run.Scene.Time.Now < end && !AllOpen)
        {
            StepFrame();
            if (_run.Scene.Time.Now < lookAt) continue;
            lookAt = _run.Scene.Time.Now + LookSeconds;
            NoteOpenedSteps();
            if (Minutes >= Timeline.Count * 0.5f) Timeline.Add(Earned);
        }
        NoteOpenedSteps();
        _player.GameObject.Destroy();
        _run.F.Step(dt: Frame);
        _run.LeaveStation();
        return AllOpen;
    }

    private void NoteOpenedSteps()
    {
        foreach (var row in RestaurantProgression.UnlockSteps)
        {
            if (_opened.Contains(row.Id) || !_steps[row.Id].IsUnlocked) continue;
            _opened.Add(row.Id);
            Spent += row.Price;
            Opened.Add((row, Minutes, Earned));
        }
        // A cashier at the spot serves by itself once bought.
        if (_player != null) _player.ServeAtCashier = !_steps[RestaurantProgression.Cashier.Id].IsUnlocked;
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
