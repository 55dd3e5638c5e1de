using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Engine.Scenes;
using Game.Scenes.Menu;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Offices;
using Velmora;

namespace Game.Tests.Interface.Pad;

/// <summary>
/// The game run by its scene host as the desktop runs it, worked by a <see cref="SimulatedPad"/>
/// alone: the main menu, or the restaurant with its offices open (300 notes to spend), reached as
/// a pad player reaches each screen, in a 1280x720 window.
/// </summary>
internal sealed class PadScreen
{
    public static readonly Vector2 Window = new(1280, 720);
    private const float Frame = 1f / 60f;


    private PadScreen()
    {
        TestSystems.ResetStatics();
        Store = new KeyValueStore(new MemoryStoreBackend());
        Platform = new Platform { Store = Store };
        Platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = true });
        var catalog = new SceneCatalog();
        catalog.Register(MenuScene.Name, MenuScene.Build);
        catalog.Register(RestaurantScene.Name, RestaurantScene.Build);
        catalog.Register("demo", scene => scene.CreateObject("Crate"));
        Host = new SceneHost(Platform, catalog);
        Pad = new SimulatedPad(Platform, () => Step(1));
    }

    public KeyValueStore Store { get; }
    public Platform Platform { get; }
    public SceneHost Host { get; }
    public SimulatedPad Pad { get; }
    public Scene Scene => Host.Current!;
    public string Focused => SimulatedPad.Focused(Scene);
    public Transform Player => Scene.FindWithTag("Player")!.Transform;

    public static PadScreen Reach(string screen)
    {
        var s = new PadScreen();
        if (screen == "main menu")
        {
            Assert.True(s.Host.Load(MenuScene.Name));
            s.Pad.Rest();
            return s;
        }
        var start = screen switch
        {
            "restaurant" or "advert card" => new Vector3(1.1f, 0, 5.8f),
            "at the upgrade desk" => OfficesLayout.Upgrade.Door + new Vector3(0.9f, 0, 0),
            "at the HR desk" => OfficesLayout.Hr.Door + new Vector3(0.9f, 0, 0),
            "on a character pad" => RestaurantLayout.FirstCharacterPad + new Vector3(1.6f, 0, 0),
            _ => throw new ArgumentException($"no such screen: {screen}"),
        };
        RestaurantTestSave.Write(s.Store, RestaurantTestSave.WithOffices, money: 300);
        RestaurantTestSave.PlacePlayer(s.Store, start);
        Assert.True(s.Host.Load(RestaurantScene.Name));
        s.Pad.Rest(30);
        var target = screen switch
        {
            "at the upgrade desk" => OfficesLayout.Upgrade.DeskSpot,
            "at the HR desk" => OfficesLayout.Hr.DeskSpot,
            "on a character pad" => RestaurantLayout.FirstCharacterPad,
            _ => (Vector3?)null,
        };
        // At a desk the panel that opens takes the stick, and on a pad the card does.
        if (target is { } at) Assert.True(s.Pad.WalkTo(() => s.Player.Position, at, () => InterfaceSystem.Of(s.Scene).StickMovesFocus || s.Scene.IsPaused),
            $"the pad's stick did not walk the player to {at}; it stands at {s.Player.Position}");
        if (screen == "advert card")
        {
            // A few steps with the stick, as a card comes up while the player walks.
            s.Pad.Push(new Vector2(1f, 0f), 10);
            AdsManager.Instance!.ShowInterstitial("pad walkthrough");
        }
        s.Pad.Rest(10);
        return s;
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            InterfaceSystem.Of(Scene).ScreenSize = Window;
            Platform.Input.ScreenSize = Window;
            Host.Step(Frame);
            // The renderer lays out the interface every frame; the focus follows what it shows.
            if (Host.Current != null) InterfaceSystem.Of(Host.Current).Resolve(Window);
        }
    }

    public UIElement Panel(string name) => Scene.FindComponents<UIElement>(includeInactive: true).Single(p => p.Name == name);
}
