using Velmora;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Shows the player where to go when no station's hint does: every frame it reads the game
/// (<see cref="GuideState"/>), lets <see cref="GuideChoice"/> pick the mark, and puts the marker
/// there, a big arrow bouncing onto the spot with a ring on the floor round it, while the pointer
/// arrow by the player's feet points the way until the player is near. While a station's hint
/// speaks with that station's own arrow, the marker stays away and the pointer arrow points at
/// the station. It holds nothing of its own across runs: after a restart it reads the same state
/// and marks the same place.
/// </summary>
public sealed class NextStepGuide : Component
{
    /// <summary>Where the pointer arrow comes back once the player has wandered this far from the mark again.</summary>
    public const float PointerReturnDistance = 5f;

    public GameObject? _marker;
    public Transform? _markerArrow;
    public GuidePulse? _markerRing;
    public PointerArrow? _pointer;
    public Transform? _target;

    public UnlockableItem?[] _steps = [];
    public UnlockableItem? _counterStep;
    public MoneyPack? _startingCash;
    public HamBurgerMachine? _machine;
    public BurgerCounter? _counter;
    public Transform? _counterFill;
    public Cashier? _cashier;
    public TrashBox? _trashBox;
    public EatingTable?[] _tables = [];

    /// <summary>The stations' hint arrows; the pointer leads to the one up while its hint speaks.</summary>
    public GameObject?[] _hintArrows = [];

    private GameObject? _player;
    private GuideMark _mark = GuideMark.None;
    private Component? _marked;
    private GameObject? _hintArrow;

    /// <summary>What the marker stands on now.</summary>
    public GuideMark Mark => _mark;

    /// <summary>The step or station marked now, null when nothing is.</summary>
    public Component? Marked => _marked;

    /// <summary>The station's hint arrow the pointer leads to now, while the marker stays away; null when none.</summary>
    public GameObject? HintArrow => _hintArrow;

    protected override void OnFirstActivate()
    {
        _player = Scene.FindWithTag(MakeRoomOnReveal.PlayerTag);
        Show(GuideMark.None, null, null);
    }

    protected override void OnLateFrame()
    {
        var state = Read(out var nextStep, out var plates);
        var mark = GuideChoice.Choose(state);
        Component? marked = mark switch
        {
            GuideMark.StartingCash => _startingCash,
            GuideMark.NextStep => nextStep,
            GuideMark.Machine => _machine,
            GuideMark.Counter => _counter,
            GuideMark.Cashier => _cashier,
            GuideMark.Table => plates,
            GuideMark.TrashBox => _trashBox,
            _ => null,
        };
        if (marked == null) mark = GuideMark.None;
        var hintArrow = mark == GuideMark.None ? _hintArrows.FirstOrDefault(a => a.IsAlive() && a!.ActiveInHierarchy) : null;
        if (mark != _mark || !ReferenceEquals(marked, _marked) || !ReferenceEquals(hintArrow, _hintArrow)) Show(mark, marked, hintArrow);
        KeepPointer();
    }

    /// <summary>The game as the guide sees it now; also the next step on show and a table with plates, if any.</summary>
    public GuideState Read(out UnlockableItem? nextStep, out EatingTable? plates)
    {
        nextStep = _steps.FirstOrDefault(s => s.IsAlive() && s!.GameObject.ActiveInHierarchy && !s.IsUnlocked && s._placement is { IsShowed: true });
        plates = _tables.FirstOrDefault(t => t.IsAlive() && t!.GameObject.ActiveInHierarchy && t._spawnedPlate.Count > 0);
        var save = SaveSystem.Instance?.Data;
        var stack = _player.IsAlive() ? _player!.GetComponent<SpecialBackpack>() : null;
        bool carries = stack is { ItemsCount: > 0 };
        return new GuideState(
            StartingCashWaits: _startingCash.IsAlive() && _startingCash!.GameObject.ActiveInHierarchy && !_startingCash.gameStartPriceGiven,
            SpokenHint: Tutorial.Instance?.SpokenHint ?? "",
            StepOnShow: nextStep != null,
            StepHint: nextStep is { _useTutorialText: true } ? nextStep._tutorialTextToDisplay : "",
            ServingRoundOpen: _counterStep is { IsUnlocked: true } && save is { ThrowTrashTextShown: false },
            CarriesBurgers: carries && stack!.ShowedItemsType == SpecialBackpack.ResourceType.Burger,
            CarriesPlates: carries && stack!.ShowedItemsType == SpecialBackpack.ResourceType.Plate,
            CounterStocked: _counter is { SpawnBurgerCount: > 0 },
            PlatesOnATable: plates != null);
    }

    private void Show(GuideMark mark, Component? marked, GameObject? hintArrow)
    {
        _mark = mark;
        _marked = marked;
        _hintArrow = hintArrow;
        if (!_target.IsAlive() || (marked == null && hintArrow == null))
        {
            _marker?.SetActive(false);
            _pointer?.GameObject.SetActive(false);
            return;
        }
        if (marked == null)
        {
            _marker?.SetActive(false);
            _target!.Position = Floor(hintArrow!.Transform.Position);
            PointAtTarget();
            return;
        }
        var (floor, arrow, ring) = Spot(mark, marked);
        _target!.Position = floor;
        if (_marker != null)
        {
            _marker.Transform.Position = floor;
            _marker.SetActive(true);
        }
        if (_markerArrow != null) _markerArrow.LocalPosition = arrow;
        _markerRing?.SetSize(new Vector3(ring, 1f, ring));
        PointAtTarget();
    }

    private void PointAtTarget()
    {
        if (_pointer == null) return;
        _pointer.Target = _target;
        _pointer.GameObject.SetActive(!Near(PointerReturnDistance));
    }

    // The pointer goes once the player is near the mark (it switches itself off) and comes back when the player has wandered off again.
    private void KeepPointer()
    {
        if (_pointer == null || (_marked == null && _hintArrow == null) || _pointer.GameObject.ActiveSelf) return;
        if (!Near(PointerReturnDistance)) _pointer.GameObject.SetActive(true);
    }

    private bool Near(float distance)
    {
        if (!_player.IsAlive() || !_target.IsAlive()) return true;
        var way = _target!.Position - _player!.Transform.Position;
        return new Vector2(way.X, way.Z).Length() < distance;
    }

    /// <summary>Where the mark stands: the floor under the spot, the arrow's tip from there, and the ring's radius.</summary>
    private (Vector3 Floor, Vector3 Arrow, float Ring) Spot(GuideMark mark, Component marked) => mark switch
    {
        GuideMark.NextStep when marked is UnlockableItem { _placement: { } zone } => (Floor(zone.Transform.Position), GuideLook.StepArrow, GuideLook.StepRing),
        GuideMark.StartingCash => (Floor(marked.Transform.Position), GuideLook.SpotArrow, GuideLook.PileRing),
        GuideMark.Counter when _counterFill.IsAlive() => (Floor(_counterFill!.Position), GuideLook.SpotArrow, GuideLook.StationRing),
        GuideMark.Cashier => (Floor(marked.Transform.Position), GuideLook.SpotArrow, GuideLook.CashierRing),
        GuideMark.Table => (Floor(marked.Transform.Position), GuideLook.SpotArrow, GuideLook.TableRing),
        _ => (Floor(VolumeMiddle(marked)), GuideLook.SpotArrow, GuideLook.StationRing),
    };

    // The middle of the station's own trigger volume, where a person stands to use it.
    private static Vector3 VolumeMiddle(Component station)
    {
        foreach (var box in station.GameObject.GetComponents<BoxCollider>())
        {
            if (box.IsTrigger) return box.Bounds.Center;
        }
        return station.Transform.Position;
    }

    private static Vector3 Floor(Vector3 point) => point with { Y = 0 };
}
