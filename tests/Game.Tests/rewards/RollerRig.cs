using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Physics;
using Game.Tests.Player;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

/// <summary>
/// The player of <see cref="PickerRig"/> (with its roller model, trail chooser and an advert
/// network the test plays) and a speed-roller pickup waiting for its placer: three places far from
/// the player, the countdown label and icon, the draining bar, and the trail chooser's button as the
/// trail icon the ride hides.
/// </summary>
internal sealed class RollerRig
{
    public static readonly Vector3[] Places = [new(10, 0, 0), new(0, 0, 10), new(-10, 0, 0)];
    public static readonly Vector3 Away = new(0, 0, -20);

    public RollerRig(float delay = 15, float timeToHide = 20)
    {
        Picker = new PickerRig(scene: r => Build(r, delay, timeToHide));
        Picker.Player.Transform.Position = Away;
    }

    public PickerRig Picker { get; }
    public GameFixture F => Picker.F;
    public UseSpeedRoller Roller { get; private set; } = null!;
    public MovingObject Placer { get; private set; } = null!;
    public GameObject Pickup => Roller.GameObject;
    public GameObject Model { get; private set; } = null!;
    public GameObject Glow { get; private set; } = null!;
    public Text Timer { get; private set; } = null!;
    public GameObject TimerIcon { get; private set; } = null!;
    public Image Bar { get; private set; } = null!;
    public GameObject TrailIcon => Picker.Panel.IconButton.GameObject;

    /// <summary>The player walks onto the pickup and stays a few physics steps.</summary>
    public void StepOn()
    {
        Picker.Player.Transform.Position = Pickup.Transform.Position;
        F.Step(6);
    }

    public void StepOff()
    {
        Picker.Player.Transform.Position = Away;
        F.Step(6);
    }

    /// <summary>Waits for the pickup, steps on it and watches the advert to the end.</summary>
    public void StartRide()
    {
        F.StepSeconds(Placer._delayTime + 0.1f);
        StepOn();
        Picker.Network.WatchToTheEnd();
    }

    private void Build(PickerRig r, float delay, float timeToHide)
    {
        var scene = r.F.Scene;
        var pickup = scene.CreateObject("Roller Pickup");
        var box = pickup.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 2, 1.5f);
        var trigger = pickup.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];
        Roller = pickup.AddComponent<UseSpeedRoller>();
        Model = scene.CreateObject("Roller Model", pickup.Transform);
        Glow = scene.CreateObject("Glow", pickup.Transform);

        var placer = scene.CreateObject("Roller Places");
        Placer = placer.AddComponent<MovingObject>();
        Placer._objectToMove = pickup;
        Placer._delayTime = delay;
        Placer._positions = [.. Places.Select((p, i) =>
        {
            var point = scene.CreateObject($"Place {i}", placer.Transform);
            point.Transform.Position = p;
            return point.Transform;
        })];

        var canvas = scene.CreateObject("Roller HUD");
        canvas.AddComponent<Canvas>();
        Timer = scene.CreateObject("Timer", canvas.Transform).AddComponent<Text>();
        Timer.GameObject.SetActive(false);
        TimerIcon = scene.CreateObject("Timer Icon", canvas.Transform);
        TimerIcon.SetActive(false);
        Bar = scene.CreateObject("Roller Bar", canvas.Transform).AddComponent<Image>();
        Bar.Type = ImageType.Filled;

        Roller._roller = Model;
        Roller._particles = Glow;
        Roller._timerText = Timer;
        Roller._movingObject = Placer;
        Roller._timeToHide = timeToHide;
        Roller.timerIcon = TimerIcon;
        Roller.trailIcon = r.Panel.IconButton.GameObject;
        Roller.rollerFillBar = Bar;
        // Hidden until the placer brings it out.
        pickup.SetActive(false);
    }
}
