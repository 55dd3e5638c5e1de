using Game.Testing;
using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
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
    public RestaurantRun(KeyValueStore store, AdvertSettings? adverts = null, int? seed = null)
    {
        F = new GameFixture(store, seed: seed);
        if (adverts != null) F.Platform.Settings.Register(AdvertSettings.AssetName, adverts);
        RestaurantScene.Build(F.Scene);
        F.Step();
    }

    public GameFixture F { get; }
    public Scene Scene => F.Scene;
    public Transform Player => Scene.FindWithTag("Player")!.Transform;
    public PlayerCamera Camera => Scene.FindComponent<PlayerCamera>()!;
    /// <summary>The step of <paramref name="row"/>, found by its save id as a player's progress is.</summary>
    public UnlockableItem Step(UnlockStepRow row) => Scene.FindComponents<UnlockableItem>(includeInactive: true).Single(i => i._id == row.Id);

    /// <summary>True once the main door is bought and its barrier gone, so people can walk through.</summary>
    public bool DoorIsOpen => Step(RestaurantProgression.MainDoor).IsUnlocked && Scene.Find("Shut Door Barrier") == null;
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

    /// <summary>Somewhere in the first room that no station's volume reaches.</summary>
    public static readonly Vector3 OutOfTheWay = new(10f, 0, 1.5f);

    public SpecialBackpack Stack => Player.GameObject.GetComponent<SpecialBackpack>()!;
    public int Carried => Stack.ItemsCount;
    public int Capacity => Player.GameObject.GetComponent<PlayerPicker>()!.PlayerCapacityCount();
    public bool Carries(SpecialBackpack.ResourceType type) => Carried > 0 && Stack.ShowedItemsType == type;

    /// <summary>Puts the player in the middle of a station's volume, as a player walking there would arrive.</summary>
    public void StandIn(Component station) => PutPlayer(ScriptedPlayer.FloorPointOf(station));

    /// <summary>Puts the player where no station notices it.</summary>
    public void LeaveStation() => PutPlayer(OutOfTheWay);

    /// <summary>Waits for a bought step's camera tour to start and end, the camera following the player again.</summary>
    public bool WaitForTourEnd()
    {
        F.StepSeconds(1f);
        return WaitFor(() => Camera.Enabled && Scene.FindComponents<UnlockItem>().All(u => !u.isMoving), 30f);
    }

    /// <summary>Takes a load of burgers from the machine to the counter.</summary>
    public void Fill(HamBurgerMachine machine, BurgerCounter counter)
    {
        StandIn(machine);
        WaitFor(() => Carried > 0 && (Carried == Capacity || machine.SpawnBurgerCount == 0), 30f);
        StandIn(counter);
        WaitFor(() => Carried == 0);
    }

    /// <summary>How many rounds the last carrier let loose by <see cref="EarnUntil"/> did.</summary>
    public int LastCarrierRounds { get; private set; }

    /// <summary>The notes the counter's sales have put on its pile (5 a sale), while nobody collects them.</summary>
    public int CounterNotes(BurgerCounter counter) => counter.moneyPack!.notePrefabList.Count;

    /// <summary>Lets the scripted player do the rounds, serving from the cashier spot, until the balance reaches <paramref name="money"/>.</summary>
    public bool EarnUntil(int money, float seconds)
    {
        var carrier = Scene.CreateObject("Scripted Player").AddComponent<ScriptedPlayer>();
        carrier.ServeAtCashier = true;
        bool earned = WaitFor(() => Money >= money, seconds);
        LastCarrierRounds = carrier.Rounds;
        carrier.GameObject.Destroy();
        F.Step();
        LeaveStation();
        return earned;
    }

    /// <summary>Closes the game, as closing the window does.</summary>
    public void Quit() => Scene.NotifyQuit();

    private void PutPlayer(Vector3 point)
    {
        var body = Player.GameObject.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        Player.Position = point;
        F.Step();
    }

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
