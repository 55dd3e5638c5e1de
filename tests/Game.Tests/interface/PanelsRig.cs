using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Economy.Builders;
using Game.Interface.Hud;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Interface;

/// <summary>
/// A started game's screen as the panel builders make it on a 1920x1080 window (canvas units are
/// pixels): the trail button in the corner, the settings cog and panel, the upgrades panel with two
/// rows and the staff panel with the hiring row, a frozen-player switch, the sound manager and a
/// speed roller whose ride the test switches on and off. A new rig over the same store is the next start.
/// </summary>
internal sealed class PanelsRig
{
    public static readonly Vector2 Screen = new(1920, 1080);

    public PanelsRig(KeyValueStore? store = null, bool trailsUnlocked = true)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        if (trailsUnlocked)
        {
            // The trail choice opens in a game that has a record; a store without one is a lost record.
            if (!F.Store.HasKey(SaveSystem.DataKey)) F.Store.SetString(SaveSystem.DataKey, Json.Serialize(new PlayerData()));
            F.Store.SetInt(HamBurgerMachine.TrailsUnlockedKey, 1);
        }
        F.BuildCore(extra: f =>
        {
            Sound = TestSystems.MakeSoundManager(f);
            Controller = f.Add<PlayerController>("Player Controller");
            Roller = f.Add<UseSpeedRoller>("Roller Pickup");
            Roller._timeToHide = 10_000;

            var hud = f.Scene.CreateObject("HUD");
            hud.AddComponent<Canvas>();
            Trails = HudFactory.Element(hud.Transform, "Trail Button", new Vector2(0, 1), new Vector2(110, 110), new Vector2(24, -148)).GameObject;
            Settings = SettingsPanelBuilder.Build(hud.Transform, Trails, Roller);
            var corner = new UpgradesPanelBuilder.CornerButtons(Settings.Opener.GameObject, Trails, Roller);
            Upgrades = UpgradesPanelBuilder.BuildUpgrades(hud.Transform,
                [new UpgradeRowSettings("Walking speed", 100, 50, 4), new UpgradeRowSettings("Carry more", 101, 60, 4)], corner);
            Staff = UpgradesPanelBuilder.BuildStaff(hud.Transform, new UpgradeRowSettings("Hire a worker", 102, 80, 5), corner);
            var boot = f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single();
            boot._scriptsToInitializeOnAwake.AddRange(Upgrades.Rows);
            boot._scriptsToInitializeOnAwake.AddRange(Staff.Rows);
        });
        Ui.ScreenSize = Screen;
        F.Step();
    }

    public GameFixture F { get; }
    public AudioSource Sound { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public UseSpeedRoller Roller { get; private set; } = null!;
    public GameObject Trails { get; private set; } = null!;
    public SettingsPanelParts Settings { get; private set; } = null!;
    public UpgradesPanelParts Upgrades { get; private set; } = null!;
    public UpgradesPanelParts Staff { get; private set; } = null!;
    public GameObject SettingsButton => Settings.Opener.GameObject;

    public InterfaceSystem Ui => InterfaceSystem.Of(F.Scene);

    public float Volume => F.Scene.Audio.Volume;

    public PlayerData Saved
    {
        get
        {
            Assert.True(Json.TryDeserialize<PlayerData>(F.Store.GetString(SaveSystem.DataKey), out var saved, out _));
            return saved!;
        }
    }

    public IReadOnlyList<DrawItem> Draw() => Ui.Resolve(Screen);

    /// <summary>Where an element is drawn on the screen (pixels, y down).</summary>
    public Engine.Interface.Rectangle RectOf(Component source) => Draw().Single(i => i.Source == source).Rect;

    /// <summary>Presses and releases the pointer at the centre of the button's picture; true when it clicked something.</summary>
    public bool Click(Button button)
    {
        var at = RectOf(button.GetComponent<Image>()!).Center;
        Ui.PointerDown(at);
        bool clicked = Ui.PointerUp(at);
        F.Step();
        return clicked;
    }

    public Sprite? Face(Button button) => button.GetComponent<Image>()!.Sprite;
}
