using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// What the restaurant's camera keeps in view near the player (<see cref="CameraFraming._interests"/>):
/// serving from the cashier spot, the front of the queue and the orders over it; at the
/// drive-through window, the car there and the counter; elsewhere the place the hint on screen
/// names. (The guide's marker is not followed: it nearly always marks something, and a view that
/// keeps drifting towards it is a restless one.) The stations are looked up once, at the first
/// ask, when every area is built.
/// </summary>
public sealed class RestaurantCameraInterest
{
    /// <summary>How many customers at the front of the queue the server keeps in view.</summary>
    public const int QueueInView = 3;
    /// <summary>Over a customer's or car's spot, about where its order floats.</summary>
    public const float OrderHeight = 2.2f;

    /// <summary>Standing here serves from the cashier spot (round it, across the ground).</summary>
    public const float CashierReach = 1.1f;

    /// <summary>Standing here serves the cars at the window: the floor in front of the outdoor counter.</summary>
    public static readonly Engine.Physics.Bounds DriveWindow = new(new Vector3(OutdoorCounter.X - 3.2f, -1f, OutdoorCounter.Z - 1.7f), new Vector3(HalfWidth, 5f, OutdoorCounter.Z + 3f));

    private readonly Scene _scene;
    private readonly Transform _player;
    private readonly List<Vector3> _points = [];
    private bool _found;
    private Transform? _cashier;
    private Vector3[] _queue = [];
    private string _hint = "";
    private List<(Transform Place, float Height)> _hinted = [];

    public RestaurantCameraInterest(Scene scene, Transform player)
    {
        _scene = scene;
        _player = player;
    }

    /// <summary>Gives the site's camera this scene's interests.</summary>
    public static void Attach(RestaurantSite site)
    {
        var framing = site.Camera.GetComponent<CameraFraming>();
        if (framing != null) framing._interests = new RestaurantCameraInterest(site.Scene, site.Player.Player.Transform).Points;
    }

    /// <summary>The places to keep in view now; empty when nothing asks.</summary>
    public IEnumerable<Vector3> Points()
    {
        _points.Clear();
        if (!_found) Find();
        var at = _player.Position;
        if (_cashier.IsAlive() && Across(at, _cashier!.Position) <= CashierReach)
        {
            foreach (var spot in _queue) Add(spot, OrderHeight);
        }
        else if (DriveWindow.Contains(at with { Y = 0 }))
        {
            Add(CarQueueSpots[0], OrderHeight);
            Add(OutdoorCounter, HintTargets.StationHeight);
        }
        else AddHinted();
        return _points;
    }

    private void Find()
    {
        _found = true;
        _cashier = _scene.FindComponent<Cashier>()?.Transform;
        var counter = _cashier?.Position ?? SalesCounter;
        _queue = [.. _scene.FindComponents<CustomerStoppingPoint>(includeInactive: true)
            .Select(s => s.Transform.Position)
            .OrderBy(p => Vector3.Distance(p, counter))
            .Take(QueueInView)];
    }

    private void AddHinted()
    {
        var hint = Tutorial.Instance?.SpokenHint ?? "";
        if (hint.Length == 0) return;
        if (hint != _hint)
        {
            _hint = hint;
            _hinted = HintTargets.For(_scene, hint);
        }
        foreach (var point in HintTargets.Points(_hinted)) _points.Add(point);
    }

    private void Add(Vector3 floor, float height)
    {
        _points.Add(floor);
        if (height > 0) _points.Add(floor + new Vector3(0, height, 0));
    }

    private static float Across(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
