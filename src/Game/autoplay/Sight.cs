using Game.Scenes.Menu;
using Game.Scenes.Restaurant.Offices;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>
/// What the automatic player sees, and all it reads of the game: itself, its money and what it
/// carries, the stations that are out (active) now as a player sees them (the read-only views in
/// <c>seen/</c>: burgers on a counter, plates on a table, notes on a pile, the price written on a
/// zone), the advert cards and the buttons on screen. Nothing hidden is read: a step still to come
/// shows no price, so none is known. Station lists are looked up afresh at most every
/// <see cref="RefreshSeconds"/> of game time, so watching the scene stays cheap at full speed.
/// </summary>
internal sealed class Sight
{
    public const float RefreshSeconds = 1f;

    // What is still to come (hidden steps and zones) is built with the scene; a slow look is enough.
    public const float EveryRefreshSeconds = 5f;
    public const float BodyRadius = 0.3f;
    public const float BodyHeight = 0.38f;

    private readonly Dictionary<Type, object> _lists = [];
    private readonly Dictionary<Type, object> _every = [];
    private readonly Dictionary<Type, object> _seen = [];
    private float _refreshedAt = float.NegativeInfinity;
    private float _everyAt = float.NegativeInfinity;
    private GameObject? _player;
    private PlayerPicker? _picker;

    public Sight(Scene scene) => Scene = scene;

    private Scene Scene { get; }
    // A person's clock: it runs on while a break panel stops the game's own time.
    public float Now => Scene.Time.UnscaledNow;

    /// <summary>True while the player is in the scene (not on the main menu).</summary>
    public bool SeesPlayer => Player != null;
    public Vector3 Position => Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>Where the body's middle is, for telling whether it touches a volume.</summary>
    public Vector3 BodyCenter => Position + new Vector3(0, BodyHeight, 0);

    private GameObject? Player => _player.IsAlive() && _player!.ActiveInHierarchy ? _player : null;
    private PlayerPicker? Picker => _picker.IsAlive() ? _picker : null;
    private SpecialBackpack? Stack => Picker?._specialBackpack;
    public int Carried => Stack?.ItemsCount ?? 0;
    public SpecialBackpack.ResourceType CarriedType => Carried > 0 ? Stack!.ShowedItemsType : SpecialBackpack.ResourceType.None;
    public int Capacity => Picker?.PlayerCapacityCount() ?? 0;
    public bool HandsFull => Carried > 0 && Carried >= Capacity;

    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>False while the player may not walk: frozen for a camera flight or a panel, or behind an advert card.</summary>
    public bool MayWalk => PlayerController.Instance is not { IsDestroyed: false } c || c.MayWalk;

    public bool Carries(SpecialBackpack.ResourceType type) => Carried > 0 && CarriedType == type;

    public IReadOnlyList<SeenCounter> Counters => Seen<BurgerCounter, SeenCounter>(c => new(c));
    public IReadOnlyList<SeenPackingCounter> PackingCounters => Seen<BurgerPackageCounter, SeenPackingCounter>(c => new(c));
    public IReadOnlyList<SeenMachine> Machines => Seen<HamBurgerMachine, SeenMachine>(m => new(m));
    public IReadOnlyList<SeenWindow> Windows => Seen<GatewayPackageCounter, SeenWindow>(w => new(w));
    public IReadOnlyList<SeenShelf> Shelves => Seen<PackageMaker, SeenShelf>(m => new(m));
    public IReadOnlyList<SeenTable> Tables => Seen<EatingTable, SeenTable>(t => new(t));
    public IReadOnlyList<SeenBin> Bins => Seen<TrashBox, SeenBin>(b => new(b));
    public IReadOnlyList<SeenPile> Piles => Seen<MoneyPack, SeenPile>(p => new(p));
    public IReadOnlyList<SeenZone> Zones => Seen<Placement, SeenZone>(z => new(z));
    public IReadOnlyList<SeenUpgrade> Upgrades => Seen<UpgradableItem, SeenUpgrade>(u => new(u));
    public IReadOnlyList<SeenFreeCoins> FreeCoins => Seen<RewardedScenario, SeenFreeCoins>(z => new(z));
    public IReadOnlyList<SeenRewardedCard> RewardedCards => Seen<RewardedCard, SeenRewardedCard>(c => new(c));
    public IReadOnlyList<SeenInterstitial> Interstitials => Seen<InterstitialCard, SeenInterstitial>(c => new(c));
    public IReadOnlyList<SeenDesk> Desks => Seen<OfficeDesk, SeenDesk>(d => new(d));
    public IReadOnlyList<SeenOpener> Openers => Seen<PanelOpener, SeenOpener>(o => new(o));

    /// <summary>True while an advert plays over the game.</summary>
    public bool AdvertShowing => AdsManager.Instance is { IsShowingAdvert: true };

    /// <summary>The break panel's Continue button while the panel is up, or null.</summary>
    public Button? BreakContinueButton
    {
        get
        {
            foreach (var panel in All<RelexPanel>())
            {
                if (panel._relexPanel is { ActiveInHierarchy: true } shown && PanelButtons.Named(shown, "Continue") is { } carryOn) return carryOn;
            }
            return null;
        }
    }

    /// <summary>The main menu's Play button while the menu is up, or null.</summary>
    public Button? PlayButton => All<MainMenu>().Select(m => m._playButton).FirstOrDefault(b => b != null);

    /// <summary>A point on screen where a click lands on <paramref name="button"/>: it shows there, uncovered and awake.</summary>
    public bool TryGetClickPoint(Button button, out Vector2 point)
    {
        point = default;
        return button.IsAlive() && button.GameObject.ActiveInHierarchy && InterfaceSystem.Of(Scene).TryGetClickPoint(button, out point);
    }

    public bool CanClickNow(Button button) => TryGetClickPoint(button, out _);

    private IReadOnlyList<TView> Seen<T, TView>(Func<T, TView> view) where T : Component
    {
        if (!_seen.TryGetValue(typeof(TView), out var list))
        {
            list = All<T>().Select(view).ToList();
            _seen[typeof(TView)] = list;
        }
        return (List<TView>)list;
    }

    // The active components of a type, as of the last look (at most RefreshSeconds old).
    private List<T> All<T>() where T : Component
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            list = Scene.FindComponents<T>().ToList();
            _lists[typeof(T)] = list;
        }
        return (List<T>)list;
    }

    // Every component of a type, hidden ones too, as of the last look.
    private List<T> Every<T>() where T : Component
    {
        if (!_every.TryGetValue(typeof(T), out var list))
        {
            list = Scene.FindComponents<T>(includeInactive: true).ToList();
            _every[typeof(T)] = list;
        }
        return (List<T>)list;
    }

    /// <summary>Starts a new look when the last one is old; finds the player again when it is gone.</summary>
    public void Refresh()
    {
        // A player gone from the scene (a new one on its way) is looked for again at once.
        if (Now - _refreshedAt < RefreshSeconds && (_player == null || Player != null)) return;
        _refreshedAt = Now;
        _lists.Clear();
        _seen.Clear();
        if (Now - _everyAt >= EveryRefreshSeconds)
        {
            _everyAt = Now;
            _every.Clear();
        }
        _player = Scene.FindWithTag("Player");
        _picker = _player?.GetComponent<PlayerPicker>();
    }

    public float DistanceTo(Vector3 point)
    {
        var d = point - Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>The item nearest to the player by ground distance, or null.</summary>
    public T? Nearest<T>(IEnumerable<T> items, Func<T, Vector3> where) where T : struct
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in items)
        {
            float d = DistanceTo(where(item));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = item;
            }
        }
        return best;
    }

    /// <summary>
    /// What is left to pay for the cheapest step still shut whose zone is out, as its zone shows it;
    /// 0 when none is. A step still to come shows no price yet, so it counts for nothing.
    /// </summary>
    public int NextStepPrice()
    {
        int cheapest = 0;
        foreach (var step in Every<UnlockableItem>())
        {
            if (step.IsUnlocked || step._placement is not { IsActive: true, IsShowed: true }) continue;
            int left = Math.Max(0, step._price);
            if (cheapest == 0 || left < cheapest) cheapest = left;
        }
        return cheapest;
    }
}
