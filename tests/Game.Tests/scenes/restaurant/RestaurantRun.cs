using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// One run of the restaurant scene, built as the game builds it, over a store that survives to the
/// next run. The player is steered only through the joystick's input, like a person holding a
/// direction key: towards a point until standing on it.
/// </summary>
internal sealed class RestaurantRun
{
    public RestaurantRun(KeyValueStore store, AdvertSettings? adverts = null)
    {
        F = new GameFixture(store);
        if (adverts != null) F.Platform.Settings.Register(AdvertSettings.AssetName, adverts);
        RestaurantScene.Build(F.Scene);
        F.Step();
    }

    public GameFixture F { get; }
    public Scene Scene => F.Scene;
    public Transform Player => Scene.FindWithTag("Player")!.Transform;
    public PlayerCamera Camera => Scene.FindComponent<PlayerCamera>()!;
    public ClosedEntrance Entrance => Scene.FindComponents<ClosedEntrance>(includeInactive: true).Single();
    public MoneyPack Gift => Scene.FindComponents<MoneyPack>(includeInactive: true).Single(p => p.moneyAtPlace == MoneyAtPlace.MainDoor);
    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>Every warning and error logged so far.</summary>
    public IEnumerable<string> Problems => F.Warnings.Concat(F.Errors);

    /// <summary>Holds the stick towards <paramref name="point"/> until the player stands within <paramref name="reach"/> of it, then lets go; false if it never got there.</summary>
    public bool WalkTo(Vector3 point, float reach = 0.25f, float seconds = 15f)
    {
        bool arrived = StepUntil(() =>
        {
            var way = point - Player.Position;
            var flat = new Vector2(way.X, way.Z);
            if (flat.Length() <= reach) return true;
            F.Platform.Input.Stick = Vector2.Normalize(flat);
            return false;
        }, seconds);
        F.Platform.Input.Stick = Vector2.Zero;
        return arrived;
    }

    /// <summary>Steps frames with the stick at rest until <paramref name="condition"/> holds; false if it never did.</summary>
    public bool WaitFor(Func<bool> condition, float seconds = 10f) => StepUntil(condition, seconds);

    /// <summary>Closes the game, as closing the window does.</summary>
    public void Quit() => Scene.NotifyQuit();

    private bool StepUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / GameFixture.Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            F.Step();
        }
        return condition();
    }
}
