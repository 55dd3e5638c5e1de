/*
 * Builds pieces of the HUD with their builders and checks what is laid out and drawn. A test makes
 * a canvas, builds a piece on it, steps the fixture, then has the interface system resolve the
 * scene for a window size. From the resulting draw items it picks the one whose source is the
 * component in question and compares rectangles, text sizes and fill. Steps come before reading,
 * since hints, rolls and placement change as frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Game.Interface.Hud;
using Velmora;

namespace Game.Tests.Interface.Hud;

public class HudBuilderTests
{
    private static readonly Vector2 _window = new(1280, 720);

    private static Transform Canvas(GameFixture f)
    {
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }

    /// <summary>
    /// Lays the scene out anew on each call, so an item has to be fetched after the change it is
    /// meant to show.
    /// </summary>
    private static IReadOnlyList<DrawItem> Draw(GameFixture f) => InterfaceSystem.Of(f.Scene).Resolve(_window);

    /// <summary>
    /// Single throws when the component draws nothing or more than one item, so this also proves it
    /// is drawn exactly once. Tests for hidden elements search Draw instead.
    /// </summary>
    private static DrawItem ItemOf(GameFixture f, Component source) => Draw(f).Single(i => i.Source == source);

    [Fact]
    public void Hint_panel_starts_hidden_and_shows_a_two_line_hint_inside_the_top_of_a_small_window()
    {
        var f = new GameFixture();
        var tutorialObject = f.Scene.CreateObject("Tutorial");
        var tutorial = tutorialObject.AddComponent<Tutorial>();
        var hint = HintPanelBuilder.BuildFor(tutorial, Canvas(f));
        f.Step();
        Assert.False(hint.Panel.ActiveSelf);
        // An inactive panel must also keep its child text out of the draw list.
        Assert.DoesNotContain(Draw(f), i => i.Source == hint.Text);

        tutorial.ShowTutorialText("Clean the table! Then throw the trash into the bin by the kitchen door.");
        // The panel appears two seconds after the call, so 2.1 s is just enough.
        f.StepSeconds(2.1f);

        var panel = ItemOf(f, hint.Panel.GetComponent<Image>()!);
        var text = ItemOf(f, hint.Text);
        // The whole panel must lie in the top third, above 240 of the 720 pixels.
        Assert.True(panel.Rect.Y > 0 && panel.Rect.Y + panel.Rect.Height < _window.Y / 3, $"panel at {panel.Rect}");
        Assert.True(panel.Rect.X > 0 && panel.Rect.X + panel.Rect.Width < _window.X, $"panel at {panel.Rect}");
        Assert.InRange(text.Text.LineCount, 1, 2);
        // Compares the measured text with the space it was given, so text spilling out fails even
        // if its line count is right.
        Assert.True(text.Text.Size.X <= text.Rect.Width && text.Text.Size.Y <= text.Rect.Height, $"text {text.Text.Size} in {text.Rect}");
        Assert.True(text.FontSize >= 24, $"font {text.FontSize} px");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(500, 700)]
    [InlineData(480, 900)]
    [InlineData(2560, 1080)]
    public void Hint_panel_stays_inside_the_window_and_clear_of_the_money_counter_and_the_cog_and_its_longest_hint_fits(int width, int height)
    {
        var f = new GameFixture();
        var canvas = Canvas(f);
        var money = MoneyCounterBuilder.Build(canvas);
        var tutorial = f.Scene.CreateObject("Tutorial").AddComponent<Tutorial>();
        var hint = HintPanelBuilder.BuildFor(tutorial, canvas);
        var window = new Vector2(width, height);
        var ui = InterfaceSystem.Of(f.Scene);
        ui.Resolve(window);
        f.Step();
        // The hint comes from the restaurant's own progression, so rewording it there can make
        // this layout check fail.
        tutorial.ShowTutorialText(Game.Scenes.Restaurant.RestaurantProgression.MainDoor.Hint);
        f.StepSeconds(2.1f);

        var items = ui.Resolve(window);
        var panel = items.Single(i => i.Source == hint.Panel.GetComponent<Image>()).Rect;
        var text = items.Single(i => i.Source == hint.Text);
        var counter = items.Single(i => i.Source == money.GetComponent<Image>()).Rect;
        Assert.True(panel.X >= 0 && panel.X + panel.Width <= width && panel.Y >= 0, $"panel at {panel} in {window}");
        // The counter sits in the top-left corner, so the panel is clear of it by starting either
        // below its bottom edge or right of its right edge.
        bool besideCounter = panel.Y >= counter.Y + counter.Height || panel.X >= counter.X + counter.Width;
        Assert.True(besideCounter, $"panel at {panel} covers the money counter at {counter}");
        // Where the settings cog sits in the top-right corner.
        float scale = height / 1080f, cogReach = (-SettingsPanelBuilder.CogPosition.Y + SettingsPanelBuilder.CogSize.Y) * scale;
        // The cog's reach is its offset from the top plus its height, scaled from a 1080-high
        // layout; at a height of 720 the factor is 2/3. The same length is used from the right
        // edge, so the panel must end left of that square or start below it.
        Assert.True(panel.X + panel.Width <= width - cogReach || panel.Y >= cogReach, $"panel at {panel} covers the cog's corner");
        Assert.True(text.Text.Size.X <= text.Rect.Width && text.Text.Size.Y <= text.Rect.Height, $"text {text.Text.Size} in {text.Rect}");
    }

    [Fact]
    public void Hint_pill_stands_at_the_bottom_edge_while_the_place_it_hints_at_would_lie_under_it_at_the_top()
    {
        var f = new GameFixture();
        var canvas = Canvas(f);
        MoneyCounterBuilder.Build(canvas);
        var tutorial = f.Scene.CreateObject("Tutorial").AddComponent<Tutorial>();
        var hint = HintPanelBuilder.BuildFor(tutorial, canvas);
        // The camera at the origin looks along +Z: ten metres ahead, 3.9 m up is near the top of the window, 3.9 m down near its bottom.
        var camera = f.Scene.CreateObject("Camera");
        camera.Tag = Engine.Rendering.Camera.MainTag;
        camera.AddComponent<Engine.Rendering.Camera>();
        var spot = f.Scene.CreateObject("Cashier Spot");
        spot.AddComponent<Trigger>();
        var cashier = spot.AddComponent<Velmora.SimpleGame.Cashier>();
        cashier._arrow = f.Scene.CreateObject("Arrow");
        cashier._enterImage = f.Scene.CreateObject("Enter");
        spot.Transform.Position = new Vector3(0, 3.9f, 10);
        var ui = InterfaceSystem.Of(f.Scene);
        // The same size that Pill resolves with, so the spot's place on screen and the pill are
        // measured in the same coordinates.
        ui.ScreenSize = _window;
        f.Step();
        // The text is the cashier's own constant, and the cashier's spot is the place the pill has
        // to keep clear of.
        tutorial.ShowTutorialText(Velmora.SimpleGame.Cashier.SellBurgersText);
        f.StepSeconds(2.1f);
        // Resolves again on each call, so the asserts and their messages give the pill's present
        // place.
        Rectangle Pill() => ui.Resolve(_window).Single(i => i.Source == hint.Panel.GetComponent<Image>()).Rect;

        // Y is the pill's top edge, so the whole pill lies in the lower half of the window.
        Assert.True(Pill().Y > _window.Y / 2, $"the pill at {Pill()} hides the cashier spot near the top");
        spot.Transform.Position = new Vector3(0, -3.9f, 10);
        // One frame must be enough for the pill to change sides.
        f.Step();
        Assert.True(Pill().Max.Y < _window.Y / 2, $"the pill at {Pill()} hides the cashier spot near the bottom");
        // Once clear of the place, it stays put while the place moves about elsewhere.
        spot.Transform.Position = new Vector3(0, 0, 10);
        // At height 0 the spot is in the middle of the view, under neither place of the pill, so
        // the pill keeps the top position it last took.
        f.Step();
        Assert.True(Pill().Max.Y < _window.Y / 2, $"the pill at {Pill()} moved with nothing under it");
        spot.Transform.Position = new Vector3(0, 3.9f, 10);
        f.Step();
        // Shows that the pill still reacts after resting, since the spot is back under its top
        // position.
        Assert.True(Pill().Y > _window.Y / 2, $"the pill at {Pill()} hides the cashier spot near the top again");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Money_counter_in_the_top_left_corner_follows_the_balance()
    {
        var f = new GameFixture();
        ResourceCounter counter = null!;
        // The counter is assigned inside the callback, so it can be linked to the resources only
        // after BuildCore returns.
        var (_, resources) = f.BuildCore(extra: g => counter = MoneyCounterBuilder.Build(Canvas(g)));
        resources._resources[0].Counter = counter;
        f.Step();
        resources.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 125);
        // Waits a little longer than one roll; read earlier, the text could still be on its way to
        // 125.
        f.StepSeconds(CounterRoll.RollSeconds + 0.1f);

        Assert.Equal("125", counter._text!.Value);
        Assert.Equal(BuiltInSprites.Note, counter._image!.Sprite?.Name);
        Assert.Empty(f.Errors);
        var panel = ItemOf(f, counter.GetComponent<Image>()!);
        Assert.True(panel.Rect.X < 40 && panel.Rect.Y < 40, $"counter at {panel.Rect}");
        Assert.Equal(1, ItemOf(f, counter._text).Text.LineCount);
    }

    [Fact]
    public void Built_fill_bar_fills_its_share_and_writes_what_is_missing()
    {
        var f = new GameFixture();
        var bar = ProgressBarBuilder.FillBar(Canvas(f), "Bar", new Vector2(0.5f, 0.5f), new Vector2(300, 40), Vector2.Zero);
        f.Step();
        bar.ShowElement();
        bar.SetProgress(40, 100);
        var fill = ItemOf(f, bar._image!);
        // 40 of 100 fills 0.4 of the bar, while the text gives the remainder, 100 - 40 = 60.
        Assert.Equal(0.4f, fill.FillAmount, 4);
        Assert.Equal(fill.Rect.Width * 0.4f, fill.FillRect.Width, 2);
        Assert.Equal("60", bar._text!.Value);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Built_plain_line_shrinks_inside_its_frame()
    {
        var f = new GameFixture();
        var bar = ProgressBarBuilder.PlainLine(Canvas(f), "Bar", new Vector2(0.5f, 0.5f), new Vector2(300, 40), Vector2.Zero);
        f.Step();
        // Taken before any progress is set, so the line must start at its full width to serve as
        // the measure for the quarter.
        var full = ItemOf(f, bar._image!).Rect;
        bar.SetProgress(25, 100);
        var quarter = ItemOf(f, bar._image!).Rect;
        // The left edge stays put, so the line shrinks from the right.
        Assert.Equal(full.X, quarter.X, 2);
        Assert.Equal(full.Width / 4, quarter.Width, 2);
        // The full width is the 300 of the frame less the border on both sides.
        Assert.Equal(300 - 2 * ProgressBarBuilder.Border, bar._width, 2);
    }

    [Fact]
    public void Hidden_bar_draws_nothing()
    {
        var f = new GameFixture();
        var bar = ProgressBarBuilder.FillBar(Canvas(f), "Bar", new Vector2(0.5f, 0.5f), new Vector2(300, 40), Vector2.Zero);
        f.Step();
        bar.HideElement();
        // Nothing else is on the canvas, so an empty list means that the frame and the text vanish
        // together with the fill.
        Assert.Empty(Draw(f));
    }

    [Fact]
    public void Built_pips_start_locked_and_show_reached_levels()
    {
        var f = new GameFixture();
        var pips = ProgressBarBuilder.Pips(Canvas(f), "Levels", 4, new Vector2(0.5f, 0.5f), Vector2.Zero);
        f.Step();
        Assert.Empty(f.Errors);
        // No progress has been set yet, so the locked look comes from the builder and the first
        // frame.
        Assert.All(pips._items, p => Assert.Equal(BuiltInSprites.PipOff, p!.Sprite?.Name));
        pips.SetProgress(2);
        Assert.Equal([BuiltInSprites.PipOn, BuiltInSprites.PipOn, BuiltInSprites.PipOff, BuiltInSprites.PipOff],
            pips._items.Select(p => p!.Sprite?.Name));
        var rects = pips._items.Select(p => ItemOf(f, p!).Rect).ToList();
        // Pairs each pip with its right neighbour, three pairs for four pips; they may touch but
        // not overlap.
        Assert.True(rects.Zip(rects.Skip(1)).All(r => r.First.X + r.First.Width <= r.Second.X), "pips overlap");
    }

    [Fact]
    public void Factory_button_is_clickable_through_the_pointer_and_carries_its_caption()
    {
        var f = new GameFixture();
        var button = HudFactory.Button(Canvas(f), "Play", "Play", new Vector2(0.5f, 0.5f), new Vector2(240, 90), Vector2.Zero);
        int clicks = 0;
        button.AddListener(() => clicks++);
        f.Step();
        var ui = InterfaceSystem.Of(f.Scene);
        // The click point comes from the layout, so the test holds if the button's size or anchor
        // changes.
        var centre = ItemOf(f, button.GetComponent<Image>()!).Rect.Center;
        // The caption lies on the button as a child, yet the hit must be the button itself, or the
        // click would never reach its listener.
        Assert.Same(button, ui.HitTest(centre, _window));
        ui.PointerDown(centre);
        // Pressing and releasing on the same point must make exactly one click.
        ui.PointerUp(centre);
        Assert.Equal(1, clicks);
        Assert.Equal("Play", button.GetComponentInChildren<Text>()!.Value);
    }
}
