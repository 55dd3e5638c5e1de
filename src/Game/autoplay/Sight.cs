using System.Numerics;
using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>
/// What the automatic player sees of the scene: itself, its money and what it carries, and the
/// stations that are out (active) now. Station lists are looked up afresh at most every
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
    private float _refreshedAt = float.NegativeInfinity;
    private float _everyAt = float.NegativeInfinity;
    private GameObject? _player;
    private PlayerPicker? _picker;

    public Sight(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    // A person's clock: it runs on while a break panel stops the game's own time.
    public float Now => Scene.Time.UnscaledNow;

    public GameObject? Player => _player.IsAlive() && _player!.ActiveInHierarchy ? _player : null;
    public Vector3 Position => Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>Where the body's middle is, for telling whether it touches a volume.</summary>
    public Vector3 BodyCenter => Position + new Vector3(0, BodyHeight, 0);

    public PlayerPicker? Picker => _picker.IsAlive() ? _picker : null;
    public SpecialBackpack? Stack => Picker?._specialBackpack;
    public int Carried => Stack?.ItemsCount ?? 0;
    public SpecialBackpack.ResourceType CarriedType => Carried > 0 ? Stack!.ShowedItemsType : SpecialBackpack.ResourceType.None;
    public int Capacity => Picker?.PlayerCapacityCount() ?? 0;
    public bool HandsFull => Carried > 0 && Carried >= Capacity;

    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>False while the player may not walk: frozen for a camera flight or a panel, or behind an advert card.</summary>
    public bool MayWalk => PlayerController.Instance is not { IsDestroyed: false } c || c.MayWalk;

    public bool Carries(SpecialBackpack.ResourceType type) => Carried > 0 && CarriedType == type;

    /// <summary>The active components of a type, as of the last look (at most <see cref="RefreshSeconds"/> old).</summary>
    public IReadOnlyList<T> All<T>() where T : Component
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            list = Scene.FindComponents<T>().ToList();
            _lists[typeof(T)] = list;
        }
        return (List<T>)list;
    }

    /// <summary>Every component of a type, hidden ones too, as of the last look: what is still to come.</summary>
    public IReadOnlyList<T> Every<T>() where T : Component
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
    public T? Nearest<T>(IEnumerable<T> items, Func<T, Vector3> where) where T : class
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

    /// <summary>What is left to pay for the cheapest step still shut, shown or not yet; 0 when all are open.</summary>
    public int NextStepPrice()
    {
        int cheapest = 0;
        foreach (var step in Every<UnlockableItem>())
        {
            if (step.IsUnlocked) continue;
            int left = Math.Max(0, step._price);
            if (cheapest == 0 || left < cheapest) cheapest = left;
        }
        return cheapest;
    }
}
