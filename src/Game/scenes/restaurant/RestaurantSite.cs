using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The restaurant while it is being built: its scene and the parts every area hooks into (the
/// interface, the systems, the player, the camera, the unlock steps built so far). Every area
/// builder starts with <see cref="StartArea"/> and returns what it built; what one area needs of
/// another is handed to its builder (<see cref="RestaurantScene"/>), never left here. Once the start-up order is fixed
/// (<see cref="SystemsBuilder.OrderStartUp"/>) no area is built any more: its unlockable and
/// upgradable items would be missing from the start-up list, and whatever reads their saved state
/// when first activated would read it before it was loaded.
/// </summary>
public sealed class RestaurantSite
{
    public const string Title = "Restaurant Scene";

    private readonly List<string> _areas = [];
    private readonly Dictionary<UnlockStepRow, UnlockItem> _steps = [];

    public RestaurantSite(Scene scene, HudBuilder.Parts hud, SystemsBuilder.Parts systems, PlayerBuilder.Parts player, PlayerCamera camera,
        TrailPanelParts trails)
    {
        Trails = trails;
        Scene = scene;
        Hud = hud;
        Systems = systems;
        Player = player;
        Camera = camera;
    }

    public Scene Scene { get; }
    public HudBuilder.Parts Hud { get; }
    public SystemsBuilder.Parts Systems { get; }
    public PlayerBuilder.Parts Player { get; }
    public PlayerCamera Camera { get; }
    public TrailPanelParts Trails { get; }

    /// <summary>The unlock steps built so far, by their row of the progression table.</summary>
    public IReadOnlyDictionary<UnlockStepRow, UnlockItem> Steps => _steps;

    /// <summary>Files a built step under its row; the unlock sequence links the rows in table order (<see cref="UnlockSequence"/>).</summary>
    public void AddStep(UnlockStepRow row, UnlockItem step)
    {
        if (!_steps.TryAdd(row, step)) Scene.Log.Error($"{Title}: the step \"{row.Name}\" is built twice; the second one is left out of the sequence.");
    }

    /// <summary>The step built for <paramref name="row"/>, or null when none was.</summary>
    public UnlockItem? StepOf(UnlockStepRow row) => _steps.GetValueOrDefault(row);

    /// <summary>True once the start-up order is fixed; from then on no area is built.</summary>
    public bool IsStartUpFixed { get; private set; }

    /// <summary>The areas built so far, in order.</summary>
    public IReadOnlyList<string> Areas => _areas;

    /// <summary>
    /// The root object of a new area named <paramref name="name"/>, or null with an error line when
    /// the start-up order is already fixed; the area's builder then builds nothing.
    /// </summary>
    public GameObject? StartArea(string name)
    {
        if (IsStartUpFixed)
        {
            Scene.Log.Error($"{Title}: the area \"{name}\" comes after the start-up order was fixed and is left out; its items would miss their saved state.");
            return null;
        }
        _areas.Add(name);
        return Scene.CreateObject(name);
    }

    internal void FixStartUp() => IsStartUpFixed = true;
}
