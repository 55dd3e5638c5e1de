using System.Numerics;
using Engine.Input;
using Engine.Interface;

namespace Engine.Tests.Interface;

/// <summary>
/// The D-pad moves the focus to the nearest button that way, and a pad works a panel through the
/// scene's own frame: A presses, B presses the panel's cancel button, Start is the menu key.
/// </summary>
public class SpatialFocusTests
{
    // A grid of buttons as a panel lays them out (canvas units, y up):
    //   A (560,800)           B (1360,800)
    //   C (560,500)   D (960,560)   E (1360,500)
    //                 F (960,200)
    private static (UiFixture Ui, Dictionary<string, Engine.Interface.Button> Buttons) Grid()
    {
        var ui = new UiFixture();
        var buttons = new Dictionary<string, Engine.Interface.Button>();
        foreach (var (name, x, y) in new[] { ("A", 560, 800), ("B", 1360, 800), ("C", 560, 500), ("D", 960, 560), ("E", 1360, 500), ("F", 960, 200) })
        {
            buttons[name] = ui.ButtonAt(name, new Vector2(x, y), new Vector2(240, 100)).Button;
        }
        ui.Resolve();
        return (ui, buttons);
    }

    [Theory]
    [InlineData("A", FocusDirection.Right, "B")]
    [InlineData("A", FocusDirection.Down, "C")]     // level with it, before the nearer D
    [InlineData("A", FocusDirection.Up, "A")]       // nothing above: it stays
    [InlineData("A", FocusDirection.Left, "A")]
    [InlineData("C", FocusDirection.Right, "D")]
    [InlineData("D", FocusDirection.Right, "E")]
    [InlineData("D", FocusDirection.Down, "F")]
    [InlineData("D", FocusDirection.Up, "A")]       // none level above: the nearest counting the step aside twice (a tie goes to the first drawn)
    [InlineData("F", FocusDirection.Up, "D")]
    [InlineData("F", FocusDirection.Left, "C")]
    [InlineData("E", FocusDirection.Up, "B")]
    public void The_dpad_moves_to_the_nearest_button_that_way(string from, FocusDirection direction, string to)
    {
        var (ui, buttons) = Grid();
        Assert.True(ui.Ui.Focus(buttons[from]));
        Assert.Same(buttons[to], ui.Ui.MoveFocus(direction));
    }

    [Fact]
    public void With_nothing_focused_a_push_focuses_the_first_button_and_hidden_dimmed_or_covered_ones_are_passed_over()
    {
        var ui = new UiFixture();
        var (top, _) = ui.ButtonAt("Top", new Vector2(960, 900), new Vector2(300, 90));
        var (hidden, _) = ui.ButtonAt("Hidden", new Vector2(960, 750), new Vector2(300, 90));
        var (dimmed, _) = ui.ButtonAt("Dimmed", new Vector2(960, 600), new Vector2(300, 90));
        var (covered, _) = ui.ButtonAt("Covered", new Vector2(960, 450), new Vector2(300, 90));
        var (bottom, _) = ui.ButtonAt("Bottom", new Vector2(960, 300), new Vector2(300, 90));
        hidden.GameObject.SetActive(false);
        dimmed.Interactable = false;
        // A sheet drawn over the covered button, not over the whole window.
        ui.Element("Sheet", Vector2.Zero, new Vector2(400, 140), new Vector2(760, 380)).GameObject.AddComponent<Image>();
        ui.Resolve();

        Assert.Same(top, ui.Ui.MoveFocus(FocusDirection.Down));
        Assert.Same(bottom, ui.Ui.MoveFocus(FocusDirection.Down));
        Assert.False(ui.Ui.Focus(covered));
    }

    // A HUD button behind a menu that covers the window, in a scene the player walks in (it has a
    // stick); the menu has Resume (its cancel) and Quit.
    private sealed class MenuOverHud
    {
        public readonly UiFixture Ui = new();
        public readonly Engine.Interface.Button Hud, Resume, Quit;
        public readonly Canvas Menu;
        public int Resumed, Quitted, HudClicks;

        public MenuOverHud(bool withMenu = true)
        {
            Ui.Scene.CreateObject("Stick").AddComponent<Joystick>();
            (Hud, _) = Ui.ButtonAt("Upgrades", new Vector2(200, 150), new Vector2(200, 200));
            Hud.AddListener(() => HudClicks++);
            Menu = Ui.AddCanvas("Pause", sortOrder: 10);
            var backdrop = Ui.Element("Backdrop", Vector2.Zero, new Vector2(1920, 1080), parent: Menu);
            backdrop.GameObject.AddComponent<Image>();
            (Resume, _) = Ui.ButtonAt("Resume", new Vector2(960, 600), new Vector2(300, 90), backdrop);
            (Quit, _) = Ui.ButtonAt("Quit", new Vector2(960, 450), new Vector2(300, 90), backdrop);
            Resume.IsCancel = true;
            Resume.AddListener(() => { Resumed++; Menu.GameObject.SetActive(false); });
            Quit.AddListener(() => Quitted++);
            Menu.GameObject.SetActive(withMenu);
            Ui.Resolve();
            // The pad is plugged in and at rest before the test's first push.
            Frame(new GamepadState { Connected = true });
        }

        public InputState Input => Ui.Scene.Platform.Input;

        // One frame with the pad in this state, then one with it let go, as a quick press.
        public void Press(GamepadState pad)
        {
            Frame(pad);
            Frame(new GamepadState { Connected = true });
        }

        public void Frame(GamepadState pad)
        {
            Input.Pad = pad;
            Input.BackPressed = false;
            Ui.Scene.Step(1f / 60f);
            Ui.Resolve();
        }
    }

    [Fact]
    public void An_open_menu_takes_the_focus_from_the_first_push_and_a_pressed_a_clicks_its_button()
    {
        var m = new MenuOverHud();
        m.Frame(new GamepadState { Connected = true });
        Assert.Null(m.Ui.Ui.FocusedButton);

        m.Press(new GamepadState { Connected = true, DpadDown = true });
        // The push woke the pad; the menu took the focus on its first button that does not close it.
        Assert.Same(m.Quit, m.Ui.Ui.FocusedButton);
        m.Press(new GamepadState { Connected = true, DpadUp = true });
        Assert.Same(m.Resume, m.Ui.Ui.FocusedButton);
        m.Press(new GamepadState { Connected = true, DpadDown = true });
        m.Press(new GamepadState { Connected = true, South = true });
        Assert.Equal(1, m.Quitted);
        Assert.Equal(0, m.HudClicks);
    }

    [Fact]
    public void B_presses_the_menus_cancel_button_and_the_focus_goes_back_where_it_was()
    {
        var m = new MenuOverHud(withMenu: false);
        m.Press(new GamepadState { Connected = true, DpadRight = true });
        Assert.Same(m.Hud, m.Ui.Ui.FocusedButton);

        m.Menu.GameObject.SetActive(true);
        m.Frame(new GamepadState { Connected = true });
        Assert.Same(m.Quit, m.Ui.Ui.FocusedButton);

        m.Press(new GamepadState { Connected = true, East = true });
        Assert.Equal(1, m.Resumed);
        Assert.False(m.Menu.GameObject.ActiveSelf);
        m.Frame(new GamepadState { Connected = true });
        Assert.Same(m.Hud, m.Ui.Ui.FocusedButton);

        // Nothing to close: B lets go of the focus and clicks nothing.
        m.Press(new GamepadState { Connected = true, East = true });
        Assert.Null(m.Ui.Ui.FocusedButton);
        Assert.Equal(0, m.HudClicks);
    }

    [Fact]
    public void Start_is_the_menu_key_for_one_frame_and_the_pointer_takes_over_from_the_pad()
    {
        var m = new MenuOverHud();
        var seen = new List<bool>();
        m.Ui.Scene.CreateObject("Watcher").AddComponent<MenuKeyWatcher>().Seen = seen;
        m.Frame(new GamepadState { Connected = true });
        m.Frame(new GamepadState { Connected = true, Start = true });
        m.Frame(new GamepadState { Connected = true, Start = true });
        Assert.Equal([false, true, false], seen);

        Assert.NotNull(m.Ui.Ui.FocusedButton);
        m.Ui.Ui.PointerDown(new Vector2(5, 5));
        m.Frame(new GamepadState { Connected = true });
        Assert.False(m.Ui.Ui.FocusFollowsPanels);
        Assert.Null(m.Ui.Ui.FocusedButton);
    }

    [Fact]
    public void A_focused_button_that_goes_away_hands_the_focus_to_the_nearest_one_left()
    {
        var m = new MenuOverHud();
        m.Press(new GamepadState { Connected = true, DpadDown = true });
        Assert.Same(m.Quit, m.Ui.Ui.FocusedButton);
        m.Quit.Interactable = false;
        m.Frame(new GamepadState { Connected = true });
        Assert.Same(m.Resume, m.Ui.Ui.FocusedButton);
    }

    private sealed class MenuKeyWatcher : Engine.Core.Component
    {
        public List<bool> Seen = [];

        protected internal override void OnFrame() => Seen.Add(Scene.Platform.Input.BackPressed);
    }
}
