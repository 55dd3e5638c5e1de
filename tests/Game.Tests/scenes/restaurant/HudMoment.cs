using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Interface.Hud;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The restaurant brought to one state of its interface in a window of a given size, as a player
/// gets there: from a save, standing where the player would stand, with panels opened through
/// their own buttons. <see cref="Shows"/> names the pieces the state must put on screen,
/// <see cref="Hinted"/> gives the places, if any, the hint on screen sends the player to, and
/// <see cref="KeptClear"/> other places no piece may cover while they are in view.
/// </summary>
internal sealed class HudMoment
{
    /// <summary>Long enough for the banner, which comes twenty seconds after the start.</summary>
    private const float PastTheBanner = Tutorial.BannerDelaySeconds + 1f;

    public static readonly IReadOnlyList<string> States =
    [
        "hint at the start", "hint for the door", "hint for the burger machine", "hint to pick up burgers",
        "busy restaurant", "drive-through", "roller ride", "demo caption", "message",
        "upgrades panel", "staff panel", "settings panel", "trail panel", "pause menu", "advert card",
        "busy restaurant at 125%", "busy restaurant at 150%", "settings panel at 125%", "settings panel at 150%",
        "upgrades panel at 150%", "pause menu at 150%",
    ];

    /// <summary>The states with a panel open over the game.</summary>
    public static readonly IReadOnlyList<string> Panels =
        ["upgrades panel", "staff panel", "settings panel", "trail panel", "pause menu", "advert card", "settings panel at 150%"];

    /// <summary>The interface's size a state is drawn at: "... at 150%" is the state with the interface half as large again.</summary>
    private static (string State, float Scale) Scaled(string state)
    {
        foreach (var (suffix, scale) in new[] { (" at 125%", 1.25f), (" at 150%", 1.5f) })
        {
            if (state.EndsWith(suffix, StringComparison.Ordinal)) return (state[..^suffix.Length], scale);
        }
        return (state, 1f);
    }

    private HudMoment(RestaurantRun run, Vector2 screen, IReadOnlyList<string> shows, Func<IEnumerable<Vector3>>? hinted, IReadOnlyList<Vector3>? keptClear = null)
    {
        Run = run;
        Screen = screen;
        Shows = shows;
        _hinted = hinted;
        KeptClear = keptClear ?? [];
    }

    private readonly Func<IEnumerable<Vector3>>? _hinted;

    public RestaurantRun Run { get; }
    public Vector2 Screen { get; }
    public IReadOnlyList<string> Shows { get; }
    public IEnumerable<Vector3> Hinted => _hinted?.Invoke() ?? [];
    public IReadOnlyList<Vector3> KeptClear { get; }

    private static readonly string[] _busy = ["Money Counter", "Trail Button", "Settings Button", "Upgrades Button", "Staff Button", "BannerAdvert"];

    public static HudMoment Reach(string scaledState, Vector2 screen)
    {
        var (state, scale) = Scaled(scaledState);
        var store = new KeyValueStore(new MemoryStoreBackend());
        switch (state)
        {
            case "hint at the start":
            {
                var run = Start(store, screen, 3f, scale);
                return new HudMoment(run, screen, ["Money Counter", "Hint Panel", "Settings Button"], () => [run.Gift.Transform.Position]);
            }
            case "hint for the door":
            {
                RestaurantTestSave.Write(store, []);
                var run = Start(store, screen, 3f, scale);
                return new HudMoment(run, screen, ["Money Counter", "Hint Panel", "Settings Button"], () => StepPoints(run, RestaurantProgression.MainDoor));
            }
            case "hint for the burger machine":
            {
                // Just after buying the first table, a few steps from it towards the machine (from
                // beside the table the close camera does not reach that far).
                RestaurantTestSave.Write(store, [RestaurantProgression.MainDoor, RestaurantProgression.Table1]);
                RestaurantTestSave.PlacePlayer(store, RestaurantLayout.Tables[0] + new Vector3(1.7f, 0, 2.5f));
                var run = Start(store, screen, PastTheBanner, scale);
                return new HudMoment(run, screen, ["Money Counter", "Hint Panel", "Settings Button", "BannerAdvert"], () => StepPoints(run, RestaurantProgression.BurgerMachine));
            }
            case "hint to pick up burgers":
            {
                // Just after buying the counter, in front of it.
                RestaurantTestSave.Write(store, [RestaurantProgression.MainDoor, RestaurantProgression.Table1, RestaurantProgression.BurgerMachine, RestaurantProgression.Counter],
                    servingHintsSeen: false);
                RestaurantTestSave.PlacePlayer(store, RestaurantLayout.SalesCounter + new Vector3(0, 0, -1.0f));
                var run = Start(store, screen, PastTheBanner, scale);
                var machine = run.Scene.FindComponent<HamBurgerMachine>()!;
                return new HudMoment(run, screen, ["Money Counter", "Hint Panel", "Trail Button", "Settings Button", "BannerAdvert"],
                    () => [machine.Transform.Position, machine.Transform.Position + new Vector3(0, HintTargets.StationHeight, 0)]);
            }
        }

        if (state == "drive-through")
        {
            // By the outdoor counter, the lane and its queue in view: the cars' spots (and their
            // roofs), the counter and the package maker. (The package counter, further west, stands
            // in the top-left corner of the close view from here, where the money counter is.)
            var run = Busy(store, screen, RestaurantTestSave.WithDriveThrough, new Vector3(10.4f, 0, 13.8f), scale);
            var up = new Vector3(0, HintTargets.StationHeight, 0);
            Vector3[] places = [.. RestaurantLayout.CarQueueSpots.SelectMany(p => new[] { p, p + up }),
                RestaurantLayout.OutdoorCounter, RestaurantLayout.OutdoorCounter + up, RestaurantLayout.PackageMaker + up];
            return new HudMoment(run, screen, _busy, null, places);
        }

        var busy = Busy(store, screen, RestaurantTestSave.WithOffices, new Vector3(1.1f, 0, 5.8f), scale);
        var ui = InterfaceSystem.Of(busy.Scene);
        switch (state)
        {
            case "busy restaurant":
                return new HudMoment(busy, screen, _busy, null);
            case "roller ride":
            {
                var roller = busy.Scene.FindComponents<UseSpeedRoller>(includeInactive: true).Single();
                roller.GameObject.SetActive(true);
                roller.player = busy.Player.GameObject;
                roller.ChangeAvatar();
                busy.F.StepSeconds(1f);
                return new HudMoment(busy, screen, ["Money Counter", "Roller Timer", "Settings Button", "Upgrades Button", "Staff Button", "BannerAdvert"], null);
            }
            case "demo caption":
                DemoCaption.Build(busy.Scene).Show("go to the Upgrade Office Desk to buy Walking speed");
                busy.F.Step();
                return new HudMoment(busy, screen, [.. _busy, "Demo Caption"], null);
            case "message":
                AdsManager.Instance!.ShowToast(AdsManager.NoInternetMessage, longToast: true);
                DemoCaption.Build(busy.Scene).Show("collect the cash on the table");
                busy.F.Step();
                return new HudMoment(busy, screen, [.. _busy, "Demo Caption", "Toast"], null);
            case "upgrades panel":
                return Opened(busy, screen, Click(busy, "Upgrades Button"));
            case "staff panel":
                return Opened(busy, screen, Click(busy, "Staff Button"));
            case "settings panel":
                return Opened(busy, screen, Click(busy, "Settings Button"));
            case "trail panel":
                return Opened(busy, screen, Click(busy, "Trail Button"));
            case "pause menu":
                busy.Scene.FindComponent<PauseMenu>()!.Pause();
                busy.F.Step();
                return new HudMoment(busy, screen, ["Dialog"], null);
            case "advert card":
                AdsManager.Instance!.ShowRewarded(() => { }, "layout");
                busy.F.Step();
                return new HudMoment(busy, screen, ["Card"], null);
        }
        throw new ArgumentException($"no such state: {state}");
    }

    private static HudMoment Opened(RestaurantRun run, Vector2 screen, bool clicked)
    {
        Assert.True(clicked, "the panel's button took no click");
        return new HudMoment(run, screen, ["Dialog"], null);
    }

    private static RestaurantRun Start(KeyValueStore store, Vector2 screen, float seconds, float scale)
    {
        var run = new RestaurantRun(store);
        run.F.Platform.Display.InterfaceScale = scale;
        InterfaceSystem.Of(run.Scene).ScreenSize = screen;
        run.F.StepSeconds(seconds);
        return run;
    }

    // The offices open (and perhaps more), the player standing at a place; in the dining room that is between the tables, off the queue's lane.
    private static RestaurantRun Busy(KeyValueStore store, Vector2 screen, IReadOnlyList<UnlockStepRow> bought, Vector3 at, float scale)
    {
        RestaurantTestSave.Write(store, bought, money: 300);
        RestaurantTestSave.PlacePlayer(store, at);
        var run = Start(store, screen, PastTheBanner, scale);
        // The roller's pickup comes and goes; it plays no part in these states.
        run.Scene.FindComponents<UseSpeedRoller>().ToList().ForEach(r => r.GameObject.SetActive(false));
        run.F.Step();
        return run;
    }

    private static IEnumerable<Vector3> StepPoints(RestaurantRun run, UnlockStepRow row)
    {
        var step = run.Step(row);
        yield return step._placement!.Transform.Position;
        yield return step._priceText!.GameObject.GetComponentInParent<Canvas>()!.Transform.Position;
    }

    // As a person clicks: pressed and released on a point of the button nothing covers.
    private static bool Click(RestaurantRun run, string name)
    {
        var button = run.Scene.Find(name)!.GetComponent<Button>()!;
        var ui = InterfaceSystem.Of(run.Scene);
        if (!ui.TryGetClickPoint(button, out var at)) return false;
        ui.PointerDown(at);
        bool clicked = ui.PointerUp(at);
        run.F.Step();
        return clicked;
    }
}
