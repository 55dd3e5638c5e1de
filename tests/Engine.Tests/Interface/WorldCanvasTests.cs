using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class WorldCanvasTests
{
    private static readonly Vector2 _window = new(1280, 720);

    /// <summary>
    /// The image sits on the canvas object itself, so a visible board yields an item of the board's
    /// full size.
    /// </summary>
    private static Canvas Board(UiFixture ui, string name, Vector3 position, Transform? parent = null)
    {
        var canvas = ui.Scene.CreateObject(name, parent).AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(200, 100);
        canvas.Transform.Position = position;
        canvas.GameObject.AddComponent<Image>();
        return canvas;
    }

    // A flat camera: a world point lands at (x * 100 + 500, 300 - y * 100) with 50 pixels per metre divided by depth z.
    private static (Vector2, float, bool) Project(Vector3 p) => (new Vector2(500 + p.X * 100, 300 - p.Y * 100), 50f / p.Z, p.Z > 0);

    [Fact]
    public void Board_is_centred_on_its_projected_position_at_the_projected_scale()
    {
        var ui = new UiFixture();
        // World x 1 projects to pixel 600, so a board 100 px wide starts at 550.
        var price = Board(ui, "Price", new Vector3(1, 0, 1));
        var label = ui.Scene.CreateObject("Label", price.Transform).AddComponent<Text>();
        label.Value = "60";
        label.FontSize = 40;

        var items = ui.Ui.ResolveWorld(Project, _window);

        // 50 px per metre x 0.01 m per unit = 0.5 px per unit: the 200 x 100 board is 100 x 50 px.
        Assert.Equal(new Rectangle(550, 275, 100, 50), items[0].Rect);
        Assert.Equal(20, items[1].FontSize);
        // World canvases must stay out of the screen pass, or they would be drawn twice.
        Assert.DoesNotContain(ui.Ui.Resolve(_window), i => i.Canvas == price);
    }

    [Fact]
    public void Board_follows_its_object_and_its_scale()
    {
        var ui = new UiFixture();
        var customer = ui.Scene.CreateObject("Customer");
        var sign = Board(ui, "NoSeat", Vector3.Zero, customer.Transform);
        // Replaces the position that Board set. Depth 2 halves the scale to 25 px per metre.
        sign.Transform.LocalPosition = new Vector3(0, 0, 2);

        customer.Transform.Position = new Vector3(-1, 0, 0);
        // Doubling the customer cancels the halving by depth, so the size is 100 x 50 again. World
        // x -1 projects to 400, the centre of the expected rectangle.
        customer.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(new Rectangle(350, 275, 100, 50), ui.Ui.ResolveWorld(Project, _window).Single().Rect);
    }

    [Fact]
    public void Boards_behind_the_camera_or_far_off_screen_are_left_out()
    {
        var ui = new UiFixture();
        Board(ui, "Behind", new Vector3(0, 0, -1));
        // This lands at pixel 100 x 100 + 500 = 10500, far beyond the 1280 px window.
        Board(ui, "FarRight", new Vector3(100, 0, 1));
        Board(ui, "Seen", new Vector3(0, 0, 1));

        Assert.Equal(["Seen"], ui.Ui.ResolveWorld(Project, _window).Select(i => i.Source.Name));
    }

    [Fact]
    public void Nearer_boards_draw_over_farther_ones_unless_sort_order_says_otherwise()
    {
        var ui = new UiFixture();
        var near = Board(ui, "Near", new Vector3(0, 0, 1));
        Board(ui, "Far", new Vector3(0, 0, 4));

        Assert.Equal(["Far", "Near"], ui.Ui.ResolveWorld(Project, _window).Select(i => i.Source.Name));

        // Sort order is compared before depth, so the nearer board now comes first and is drawn
        // beneath.
        near.SortOrder = -1;
        Assert.Equal(["Near", "Far"], ui.Ui.ResolveWorld(Project, _window).Select(i => i.Source.Name));
    }

    [Fact]
    public void Hidden_sign_group_draws_nothing()
    {
        var ui = new UiFixture();
        var max = Board(ui, "Max", new Vector3(0, 0, 1));
        var group = max.GameObject.AddComponent<CanvasGroup>();

        // At zero opacity the board yields no items at all, rather than transparent ones.
        group.Alpha = 0;

        Assert.Empty(ui.Ui.ResolveWorld(Project, _window));
    }

    // The board is 100 x 50 px at depth 1; the window is 1280 x 720 and a board held on screen keeps 4 px from its edges.
    [Theory]
    [InlineData(-4.8f, 0f, 4f, 275f)]      // over the left edge
    [InlineData(7.3f, 0f, 1176f, 275f)]    // over the right edge
    [InlineData(0f, 2.8f, 450f, 4f)]       // over the top edge
    [InlineData(0f, -3.9375f, 450f, 666f)] // over the bottom edge
    [InlineData(-4.8f, 2.8f, 4f, 4f)]      // over a corner
    [InlineData(1f, 1f, 550f, 175f)]       // inside: where it was
    public void Board_kept_on_screen_slides_inside_the_window_instead_of_being_cut(float x, float y, float left, float top)
    {
        var ui = new UiFixture();
        var board = Board(ui, "Price", new Vector3(x, y, 1));
        board.KeepOnScreen = true;
        var label = ui.Scene.CreateObject("Label", board.Transform).AddComponent<Text>();
        label.Value = "MAX";

        var items = ui.Ui.ResolveWorld(Project, _window);

        Assert.Equal(new Rectangle(left, top, 100, 50), items.Single(i => i.Source.Name == "Price").Rect);
        // Everything on the board moves with it.
        Assert.Equal(items[0].Rect, items.Single(i => i.Source == label).Rect);
    }

    [Fact]
    public void Board_kept_on_screen_whose_own_point_is_out_of_view_is_cut_like_any_other()
    {
        var ui = new UiFixture();
        Board(ui, "Plain", new Vector3(-5.3f, 0, 1));
        // Its point lies 10 px left of the window; its right half reaches in.
        Board(ui, "Owner Away", new Vector3(-5.1f, 0, 1)).KeepOnScreen = true;

        var items = ui.Ui.ResolveWorld(Project, _window);

        Assert.Equal(new Rectangle(-80, 275, 100, 50), items.Single(i => i.Source.Name == "Plain").Rect);
        Assert.Equal(new Rectangle(-60, 275, 100, 50), items.Single(i => i.Source.Name == "Owner Away").Rect);
    }
}
