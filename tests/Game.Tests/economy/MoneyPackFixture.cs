using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Engine.Physics;
using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

/// <summary>
/// A started game with one built cash pile at the origin, a player 20 m away with a picker (one
/// catch point and one cash point, so flights have a known target), a hint panel, a sound manager
/// whose last clip tells which effect played, and one object for each of the pile's item lists.
/// The main door's pile carries the starting-cash hint, as the restaurant builds it.
/// A new fixture over the same store plays the next run.
/// </summary>
internal sealed class MoneyPackFixture
{
    public const string GiftHint = "Collect your starting cash!";

    public static readonly Vector3 PlayerHome = new(0, 0, 20);

    public MoneyPackFixture(MoneyAtPlace place = MoneyAtPlace.CashCounter, KeyValueStore? store = null,
        Action<MoneyPack>? configure = null, bool withPicker = true, bool withBody = false)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        F.BuildCore(extra: g =>
        {
            Sound = TestSystems.MakeSoundManager(g);
            var panel = g.Scene.CreateObject("Hint Panel");
            HintText = g.Scene.CreateObject("Hint", panel.Transform).AddComponent<Text>();
            panel.SetActive(false);
            var tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = HintText;
            tutorial._textPanel = panel;

            Player = MakePlayer(g.Scene, withPicker, withBody);
            ShownAfter = g.Scene.CreateObject("Shown After Collection");
            ShownAfter.SetActive(false);
            HiddenAfter = g.Scene.CreateObject("Hidden After Collection");

            Pile = CashPileBuilder.Build(g.Scene, "Pile", Vector3.Zero, place, hint: place == MoneyAtPlace.MainDoor ? GiftHint : "");
            Pile._itemsToShow = [ShownAfter];
            Pile._itemsToHide = [HiddenAfter];
            configure?.Invoke(Pile);
        });
        FloorSlots = [.. Pile._noteSpawnPoints.Select(p => p!.Position)];
        F.Step();
    }

    public GameFixture F { get; }
    public MoneyPack Pile { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Transform CatchPoint { get; private set; } = null!;
    public Transform CashPoint { get; private set; } = null!;
    public GameObject ShownAfter { get; private set; } = null!;
    public GameObject HiddenAfter { get; private set; } = null!;
    public Text HintText { get; private set; } = null!;
    public AudioSource Sound { get; private set; } = null!;

    /// <summary>World positions of the 8 slots on the floor layer, read before the pile started.</summary>
    public Vector3[] FloorSlots { get; }

    public int Balance => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    public string? LastSound => Sound.Clip?.Name;

    public IEnumerable<GameObject> Flyers =>
        Pile.parentObject!.Children.Select(c => c.GameObject).Where(g => g.Name == ItemTemplates.SpinningCashNote.Name && !g.IsDestroyRequested && !g.IsDestroyed);

    public void Enter() => Pile.GetComponent<Trigger>()!.OnEnter(Player);

    public void Exit() => Pile.GetComponent<Trigger>()!.OnExit(Player);

    /// <summary>Pays <paramref name="notes"/> notes in the way stations do and steps until the last has landed.</summary>
    public void PayAndLand(int notes)
    {
        Pile.SpawnSquareFormation(notes);
        F.StepSeconds(MoneyPack.SpawnDelaySeconds * notes + MoneyPack.ArrivalFlightSeconds + 0.05f);
    }

    /// <summary>Where the pile's <paramref name="note"/>-th note (from 0) rests when nothing was collected in between.</summary>
    public Vector3 RestingPlace(int note) =>
        FloorSlots[note % 8] + new Vector3(0, note / 8 * (Pile.noteHeight + MoneyPack.LayerGap), 0);

    private GameObject MakePlayer(Scene scene, bool withPicker, bool withBody)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = PlayerHome;
        CatchPoint = scene.CreateObject("Catch Point", player.Transform).Transform;
        CatchPoint.LocalPosition = new Vector3(0, 1.1f, 0.2f);
        CashPoint = scene.CreateObject("Cash Point", player.Transform).Transform;
        CashPoint.LocalPosition = new Vector3(0, 2f, 0);
        if (withPicker)
        {
            var picker = player.AddComponent<PlayerPicker>();
            picker._endPoint = CatchPoint;
            picker._cashEndPoints = [CashPoint];
        }
        if (withBody)
        {
            var body = player.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Interpolate = false;
            var sphere = player.AddComponent<SphereCollider>();
            sphere.Center = new Vector3(0, 0.5f, 0);
            sphere.Radius = 0.3f;
        }
        return player;
    }
}
