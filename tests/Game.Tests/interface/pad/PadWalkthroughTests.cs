/*
 * Plays the game through a simulated gamepad, one fresh game for each row of a table, and checks
 * where the focus and the game's state end up. A row names a screen, the presses, the expected
 * focus and an outcome; the test has PadScreen reach the screen, sends the presses, lets the pad
 * rest and compares the focus. Holds then turns the outcome word into checks on the scene, panels,
 * save, options and platform. The words are plain strings shared with PadScreen and SimulatedPad,
 * so a new screen, button or outcome needs a case there or in Holds.
 */
using Game.Scenes.Menu;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;
using Xunit.Abstractions;

namespace Game.Tests.Interface.Pad;

/// <summary>
/// Every screen of the game worked with a gamepad alone: from each screen a player reaches (the
/// main menu, the restaurant, its office desks, a character pad), a row of presses, then the
/// button that has the focus and what the presses did.
/// </summary>
public class PadWalkthroughTests(ITestOutputHelper output)
{
    /// <summary>
    /// Columns are the screen, the presses separated by spaces, the focused button as
    /// SimulatedPad.Focused names it, and the outcome word read by Holds. In "Start Down A Right
    /// Left Left", the first three presses open the settings on the sound switch, Right moves the
    /// focus to the music slider, and each Left takes 5 off, so 100 becomes 95 and then 90.
    /// </summary>
    public static TheoryData<string, string, string, string> Walks() => new()
    {
        // The menu starts on Play; the D-pad walks its column; A presses.
        { "main menu", "", "Play", "menu" },
        { "main menu", "Down", "Demo", "menu" },
        { "main menu", "Down Down Down", "Quit", "menu" },
        { "main menu", "Down Down Down Down", "Quit", "menu" },
        { "main menu", "Down Up", "Play", "menu" },
        { "main menu", "Down Down A", "Quit", "quit" },
        { "main menu", "A", "nothing", "restaurant" },
        // Start opens the pause menu on Resume; Start, B or A on Resume close it.
        { "restaurant", "", "nothing", "playing" },
        { "restaurant", "Start", "Resume", "paused" },
        { "restaurant", "Start Start", "nothing", "playing" },
        { "restaurant", "Start B", "nothing", "playing" },
        { "restaurant", "Start A", "nothing", "playing" },
        // The pause menu's settings: A opens them on the first switch, B goes back to the menu.
        { "restaurant", "Start Down A", "Sound Switch", "settings" },
        { "restaurant", "Start Down A A", "Sound Switch", "sound off" },
        { "restaurant", "Start Down A Down A", "Vibration Switch", "vibration off" },
        { "restaurant", "Start Down A B", "Settings", "paused" },
        { "restaurant", "Start Down A B B", "nothing", "playing" },
        // The desktop settings: a slider steps by 5 with left and right, a row of choices is walked and pressed.
        { "restaurant", "Start Down A Right", "Music Volume Bar", "settings" },
        { "restaurant", "Start Down A Right Left Left", "Music Volume Bar", "music 90" },
        { "restaurant", "Start Down A Down Right Left", "Effects Volume Bar", "effects 95" },
        { "restaurant", "Start Down A Down Down A", "Full screen Switch", "full screen" },
        { "restaurant", "Start Down A Down Down Down", "Frame cap Choices 30", "settings" },
        { "restaurant", "Start Down A Down Down Down Right Right A", "Frame cap Choices 120", "frame cap 120" },
        { "restaurant", "Start Down A Down Down Down Down Right Right Right A", "Interface Choices 150%", "interface 150%" },
        { "restaurant", "Start Down A Down Down Down Down Right Right Right A B", "Settings", "paused" },
        { "restaurant", "Start Down Down A", "Play", "menu" },
        { "restaurant", "Start Down Down Down A", "Quit", "quit" },
        // While playing the D-pad goes round the corner buttons, starting at the cog; the stick still walks.
        { "restaurant", "Down", "Settings Button", "playing" },
        { "restaurant", "Down Left", "Trail Button", "playing" },
        { "restaurant", "Down Left Down", "Upgrades Button", "playing" },
        { "restaurant", "Down Left Down Right", "Staff Button", "playing" },
        { "restaurant", "Down Left Down A", "Walking speed Buy", "upgrades" },
        { "restaurant", "Down Left Down A A", "Walking speed Buy", "walking speed bought" },
        { "restaurant", "Down Left Down A Right", "Walking speed Free", "upgrades" },
        { "restaurant", "Down Left Down A Down", "Carry more Buy", "upgrades" },
        { "restaurant", "Down Left Down A B", "Upgrades Button", "playing" },
        { "restaurant", "Down Left Down Right A", "Hire staff Buy", "staff" },
        { "restaurant", "Down Left Down Right A B", "Staff Button", "playing" },
        { "restaurant", "Down Left A", "Smoke Choice", "trails" },
        { "restaurant", "Down Left A Right", "Stars Choice", "trails" },
        { "restaurant", "Down Left A Right A", "Close", "card" },
        { "restaurant", "Down Left A B", "Trail Button", "playing" },
        { "restaurant", "Down A", "Sound Switch", "settings" },
        { "restaurant", "Down A B", "Settings Button", "playing" },
        { "restaurant", "Down B", "nothing", "playing" },
        // A panel opened by standing at its desk takes the focus.
        { "at the upgrade desk", "", "Walking speed Buy", "upgrades" },
        { "at the upgrade desk", "A", "Walking speed Buy", "walking speed bought" },
        { "at the upgrade desk", "B", "nothing", "playing" },
        { "at the HR desk", "", "Hire staff Buy", "staff" },
        { "at the HR desk", "A", "Hire staff Buy", "hired" },
        // A character pad's offer is a card with its close button; B skips it, waiting earns it.
        { "on a character pad", "", "Close", "card" },
        { "on a character pad", "B", "nothing", "playing" },
        { "on a character pad", "Wait", "nothing", "playing" },
        // An interstitial's close can be pressed once its countdown has run out.
        { "advert card", "", "nothing", "card" },
        { "advert card", "A B", "nothing", "card" },
        { "advert card", "Wait", "Close", "card" },
        { "advert card", "Wait A", "nothing", "playing" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_screen_works_with_a_pad_alone(string screen, string presses, string focused, string outcome)
    {
        var s = PadScreen.Reach(screen);
        // A named button is held for 4 frames and let go for 4, while "Wait" rests the pad for 300
        // frames, five seconds at 60 frames a second. Empty presses do nothing, so such a row
        // checks the screen as it was reached.
        s.Pad.PressAll(presses);
        s.Pad.Rest(10);
        // Written before the assertions, so a failing row still shows where the focus and the
        // scene were.
        output.WriteLine($"{screen} / {presses}: focus on {s.Focused}, scene {s.Scene.Name}");

        // The focus is compared before Holds is called, because the "restaurant" outcome may run
        // more frames and change what has the focus.
        Assert.Equal(focused, s.Focused);
        Assert.True(Holds(s, outcome), $"after {presses} on the {screen} it is not {outcome}");
        // A row also fails if anything was logged as an error on the way, even when the focus and
        // the outcome are right.
        Assert.DoesNotContain(s.Platform.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// Turns an outcome word into a check on the running game. Quit, menu and restaurant are
    /// settled first because they can apply outside the restaurant scene; the remaining words need
    /// its objects.
    /// </summary>
    private static bool Holds(PadScreen s, string outcome)
    {
        if (outcome == "quit") return s.Host.QuitRequested;
        // A quit request leaves the scene's name as it is, so "menu" also demands that none was
        // made; otherwise pressing Quit on the main menu would pass as merely standing there.
        if (outcome == "menu") return s.Scene.Name == MenuScene.Name && !s.Host.QuitRequested;
        if (outcome == "restaurant") return WaitForRestaurant(s);
        // Must come before the lookups below, which take the pause menu, the save system and the
        // adverts manager to exist. In another scene the outcome simply does not hold, and a
        // misspelt word gives false here instead of the exception at the end of the switch.
        if (s.Scene.Name != RestaurantScene.Name) return false;
        var pause = s.Scene.FindComponent<PauseMenu>()!;
        var save = SaveSystem.Instance!.Data;
        bool card = AdsManager.Instance!.IsShowingAdvert;
        // The pattern reads as "is either SettingsPanel or UpgradesPanel", so IsShowed is required
        // for both types. The trail panel is found by its object's name and judged by its canvas
        // group instead.
        bool anyPanel = s.Scene.FindComponents<UIElement>(includeInactive: true).Any(p => p.IsShowed && p is SettingsPanel or UpgradesPanel)
            || (s.Scene.Find("Trail Panel") is { } trailPanel && Shown(trailPanel));
        // Several outcomes also check that a press did nothing extra. "settings" wants both
        // switches still on and "upgrades" wants walking speed at level 0, so the A that opens a
        // panel must not also work the first button in it. "settings" says nothing of the pause,
        // as the panel is reached both from the pause menu and from the cog. The volume cases
        // expect the square of the share: 90 gives 0.9 x 0.9 = 0.81 and 95 gives 0.9025, while the
        // other channel stays at 1.
        return outcome switch
        {
            "playing" => !pause.IsOpen && !s.Scene.IsPaused && !anyPanel && !card,
            "paused" => pause.IsOpen && s.Scene.IsPaused && !s.Panel("Settings Panel").IsShowed,
            "settings" => s.Panel("Settings Panel").IsShowed && save.Sounds && save.Vibration,
            "sound off" => s.Panel("Settings Panel").IsShowed && !save.Sounds,
            "vibration off" => s.Panel("Settings Panel").IsShowed && save.Sounds && !save.Vibration,
            "upgrades" => s.Panel("Upgrades Panel").IsShowed && Level(s, RestaurantProgression.PlayerSpeed) == 0,
            "walking speed bought" => s.Panel("Upgrades Panel").IsShowed && Level(s, RestaurantProgression.PlayerSpeed) == 1,
            "staff" => s.Panel("Staff Panel").IsShowed && Level(s, RestaurantProgression.Hiring) == 0,
            "hired" => s.Panel("Staff Panel").IsShowed && Level(s, RestaurantProgression.Hiring) == 1,
            "card" => card && s.Scene.IsPaused,
            "music 90" => s.Panel("Settings Panel").IsShowed && Options(s).MusicVolume == 90 && Near(s.Platform.Mix.Music, 0.81f) && Near(s.Platform.Mix.Effects, 1f),
            "effects 95" => Options(s).EffectsVolume == 95 && Near(s.Platform.Mix.Effects, 0.9025f) && Near(s.Platform.Mix.Music, 1f),
            "full screen" => s.Platform.Display.IsFullscreen,
            "frame cap 120" => Options(s).FrameCap == "120" && s.Platform.Display.FrameCap == Engine.Rendering.FrameCap.Fps120,
            "interface 150%" => Options(s).InterfaceScale == "150" && Near(s.Platform.Display.InterfaceScale, 1.5f),
            "trails" => s.Scene.Find("Trail Panel") is { } trails && Shown(trails),
            _ => throw new ArgumentException($"no such outcome: {outcome}"),
        };
    }

    private static GameOptions Options(PadScreen s) => GameOptions.Of(s.Platform);

    /// <summary>
    /// Gains and scales are floats worked out by multiplication, so they are compared within 0.0001
    /// and not for equality.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;

    /// <summary>
    /// A panel with no canvas group counts as shown; one with a group is shown as soon as its alpha
    /// is above 0, so a panel still fading in or out counts too.
    /// </summary>
    private static bool Shown(Engine.Core.GameObject panel) => panel.GetComponent<Engine.Interface.CanvasGroup>() is not { } group || group.Alpha > 0;

    /// <summary>
    /// Finds the row by its settings' id, in closed panels as well. Single throws if no item or
    /// more than one carries that id, so ids must stay unique across the upgrade and staff rows.
    /// </summary>
    private static int Level(PadScreen s, Game.Economy.Builders.UpgradeRowSettings row) =>
        s.Scene.FindComponents<UpgradableItem>(includeInactive: true).Single(u => u._id == row.Id).UpgradeLevel;

    /// <summary>
    /// Entering the restaurant from the menu may take longer than the rest after the presses, so
    /// this steps the game until the scene changes.
    /// </summary>
    private static bool WaitForRestaurant(PadScreen s)
    {
        // Gives up after 600 frames, ten seconds of game time; a scene that is already there costs
        // no frame.
        for (int i = 0; i < 600 && s.Scene.Name != RestaurantScene.Name; i++) s.Step(1);
        return s.Scene.Name == RestaurantScene.Name;
    }
}
