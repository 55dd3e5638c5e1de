using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Economy.Builders;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Economy;

/// <summary>
/// A started game with the restaurant's drop zone of a given price and the item it pays for, built
/// by its builder (notes of the test's own template, one every 0.08 s, landing 1 m up; the paid-in
/// amount kept only with <c>toStore</c>; "Open" once bought), a player with a hand point, and a sound manager whose
/// last clip tells which effect played. A new fixture over the same store plays the next run.
/// </summary>
internal sealed class ZoneFixture
{
    public const string SaveKey = "zone_test";

    public ZoneFixture(int price = 100, KeyValueStore? store = null, bool toStore = false, int id = 7,
        Action<Placement, UnlockableItem>? configure = null, Action<GameFixture>? extra = null)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        Note = new Template("Note", _ => { });
        F.BuildCore(extra: f =>
        {
            Sound = TestSystems.MakeSoundManager(f);
            f.Add<Tutorial>("Tutorial");
            // Made before the zone, so whatever it adds is first activated before the zone's parts.
            extra?.Invoke(f);
            Player = f.Scene.CreateObject("Player");
            Player.Tag = "Player";
            Player.AddComponent<PlayerAnimations>();
            Hand = f.Scene.CreateObject("Hand", Player.Transform).Transform;
            Hand.LocalPosition = new Vector3(0, 1, 0);
            Player.GetComponent<PlayerAnimations>()!._startPoint = Hand;

            var sale = new DropZoneBuilder.Settings("Step", price, id, SaveKey) { NotePrefab = Note, NoteInterval = 0.08f };
            Item = DropZoneBuilder.Build(f.Scene, sale, new Vector3(0, 0, 15));
            Item._priceTextAfterUnlock = "Open";
            Zone = Item._placement!;
            Zone._toStoreValue = toStore;
            // Notes land at the height of the hand they leave, so a flight is an even arc.
            Zone._endPoint!.LocalPosition = Hand.LocalPosition;
            Trigger = Zone.GetComponent<Trigger>()!;
            Bar = Zone._progressBar!;
            Fill = Bar._image!;
            Label = Item._priceText!;
            configure?.Invoke(Zone, Item);

            f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(Item);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public Template Note { get; }
    /// <summary>
    /// These properties are filled in the BuildCore callback, which the compiler cannot see as
    /// constructor assignment, hence the null! initialisers.
    /// </summary>
    public GameObject Player { get; private set; } = null!;
    public Transform Hand { get; private set; } = null!;
    public Trigger Trigger { get; private set; } = null!;
    public Placement Zone { get; private set; } = null!;
    public ProgressBar Bar { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public UnlockableItem Item { get; private set; } = null!;
    public AudioSource Sound { get; private set; } = null!;

    public int Balance
    {
        get => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        // The system only adds, so the setter passes the difference: with 80 banknotes, setting 50
        // adds -30.
        set => ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, value - Balance);
    }

    public string? LastSound => Sound.Clip?.Name;

    /// <summary>
    /// Evaluated anew at each enumeration, so the count follows the notes as they come and go; only
    /// direct children of the zone are seen.
    /// </summary>
    public IEnumerable<GameObject> Notes => Zone.Transform.Children.Select(c => c.GameObject).Where(g => g.Name == "Note" && !g.IsDestroyed);

    /// <summary>
    /// Raises the trigger directly; the player object is not moved to the zone.
    /// </summary>
    public void Enter() => Trigger.OnEnter(Player);

    public void Exit() => Trigger.OnExit(Player);

    /// <summary>Steps until the player's visit stops moving money, and returns how many frames that took.</summary>
    public int StepUntilFlowStops(int limit = 500)
    {
        int frames = 0;
        int last = Zone.resourcesInHand;
        int still = 0;
        while (frames < limit && still < 3)
        {
            F.Step();
            frames++;
            // Counts frames in a row without a change, and any change sets it back to zero. Three
            // such frames end the loop, so a pause that long between payments also counts as the
            // end.
            still = Zone.resourcesInHand == last ? still + 1 : 0;
            last = Zone.resourcesInHand;
        }
        // Takes the idle tail off again: changes in frames 1 to 5 and none in 6 to 8 give 8 - 3 =
        // 5. If money never moves the result is 0.
        return frames - still;
    }
}
