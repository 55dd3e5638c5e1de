using System.Numerics;
using Engine.Interface;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The interface never hides the game, in every state it has (a hint, the roller's ride, the
/// banner, the demo caption, each panel) and at the window sizes players use, from a small 4:3
/// window to an ultra-wide one: every piece is whole inside the window, no two pieces overlap,
/// and none covers the place the hint on screen sends the player to (nor, at the drive-through,
/// the lane's cars and the package stations), seen through the scene's own camera as the
/// renderer sees it.
/// </summary>
public class HudLayoutTests(ITestOutputHelper output)
{
    private static readonly (int Width, int Height)[] _sizes = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080)];

    public static TheoryData<string, int, int> StatesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var state in HudMoment.States)
        {
            foreach (var (w, h) in _sizes) data.Add(state, w, h);
        }
        return data;
    }

    public static TheoryData<string> PanelStates() => new(HudMoment.Panels);

    [Theory]
    [MemberData(nameof(StatesAndSizes))]
    public void Every_piece_is_whole_on_screen_none_overlaps_another_and_none_hides_the_hinted_place(string state, int width, int height)
    {
        var moment = HudMoment.Reach(state, new Vector2(width, height));
        var window = new Rectangle(0, 0, width, height);
        var widgets = HudWidgets.Of(moment.Run.Scene, moment.Screen);
        output.WriteLine(string.Join("\n", widgets.Select(w => $"{w.Name} {w.Rect}")));

        Assert.All(moment.Shows, name => Assert.Contains(widgets, w => w.Name == name));
        Assert.All(widgets, w => Assert.True(HudWidgets.Inside(w.Rect, window), $"{w.Name} at {w.Rect} is cut by the window's edge"));
        for (int i = 0; i < widgets.Count; i++)
        {
            for (int j = i + 1; j < widgets.Count; j++)
            {
                Assert.False(HudWidgets.Overlap(widgets[i].Rect, widgets[j].Rect),
                    $"{widgets[i].Name} at {widgets[i].Rect} overlaps {widgets[j].Name} at {widgets[j].Rect}");
            }
        }

        var view = Camera.FindMain(moment.Run.Scene)!.ViewFor(moment.Screen.X / moment.Screen.Y);
        foreach (var point in moment.Hinted)
        {
            Assert.True(view.TryWorldToScreen(point, moment.Screen, out var at) && window.Contains(at), $"the hinted place {point} is off the screen at {at}");
            // A little room round each piece: a place just at its edge is as good as hidden.
            var under = widgets.FirstOrDefault(w => HudWidgets.Grown(w.Rect, 8f).Contains(at));
            Assert.True(under == null, $"the hinted place {point}, at {at} on screen, is under {under?.Name} at {under?.Rect}");
        }
        foreach (var point in moment.KeptClear)
        {
            if (!view.TryWorldToScreen(point, moment.Screen, out var at) || !window.Contains(at)) continue;
            var under = widgets.FirstOrDefault(w => HudWidgets.Grown(w.Rect, 8f).Contains(at));
            Assert.True(under == null, $"{point}, at {at} on screen, is under {under?.Name} at {under?.Rect}");
        }
    }

    [Theory]
    [MemberData(nameof(PanelStates))]
    public void An_open_panel_is_opaque_and_dims_the_world_and_the_interface_behind_it(string state)
    {
        var moment = HudMoment.Reach(state, new Vector2(1280, 720));
        var backdrops = new List<DrawItem>();
        var widgets = HudWidgets.Of(moment.Run.Scene, moment.Screen, backdrops);

        var backdrop = Assert.Single(backdrops);
        Assert.True(backdrop.Color.A >= 0.6f, $"the backdrop lets {1 - backdrop.Color.A:P0} of the game through");
        // Nothing but the panel is left undimmed: not the banner, not a corner button.
        var panel = Assert.Single(widgets);
        var face = panel.Items.First(i => i.Kind == DrawKind.Image);
        Assert.True(face.Color.A >= 0.999f, $"{panel.Name} is see-through ({face.Color.A:0.00})");
        Assert.True(HudWidgets.Inside(face.Rect, panel.Rect) && face.Rect.Width * face.Rect.Height >= 0.9f * panel.Rect.Width * panel.Rect.Height,
            $"the panel's face {face.Rect} does not fill the panel {panel.Rect}");
    }
}
