using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The screen interface as a player sees it in a window of a given size, read from what the
/// interface draws: every piece standing on its own (a top-level element of a screen canvas, or
/// the dialog of an open panel) with the rectangle all its drawing fills. A panel's backdrop
/// covering the window dims whatever was drawn before it, so those pieces do not count; the
/// backdrops themselves are kept apart.
/// </summary>
internal static class HudWidgets
{
    /// <summary>The pieces on screen, in drawing order; the backdrops found go into <paramref name="backdrops"/>.</summary>
    public static List<HudWidget> Of(Scene scene, Vector2 screen, List<DrawItem>? backdrops = null)
    {
        var ui = InterfaceSystem.Of(scene);
        ui.ScreenSize = screen;
        var window = new Rectangle(0, 0, screen.X, screen.Y);
        var covers = new HashSet<GameObject>();
        var widgets = new List<(GameObject Root, Rectangle Rect, List<DrawItem> Items)>();
        foreach (var item in ui.Resolve(screen))
        {
            var chain = ChainUnder(item.Canvas.GameObject, item.Source.GameObject);
            if (chain.Count == 0) continue;
            int depth = 0;
            while (depth < chain.Count - 1 && covers.Contains(chain[depth])) depth++;
            var root = chain[depth];
            if (root == item.Source.GameObject && item.Kind == DrawKind.Image && Covers(item.Rect, window))
            {
                // A backdrop: everything under it is dimmed, its own children stand on their own.
                covers.Add(root);
                backdrops?.Add(item);
                widgets.Clear();
                continue;
            }
            int at = widgets.FindIndex(w => w.Root == root);
            if (at < 0) widgets.Add((root, item.Rect, [item]));
            else widgets[at] = (root, Union(widgets[at].Rect, item.Rect), [.. widgets[at].Items, item]);
        }
        return [.. widgets.Select(w => new HudWidget(w.Root.Name, w.Root, w.Rect, w.Items))];
    }

    /// <summary>True when the two rectangles share more than a sliver (half a pixel) on both axes.</summary>
    public static bool Overlap(Rectangle a, Rectangle b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y) > 0.5f;

    public static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    public static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    // The objects from the canvas's child down to the drawn one.
    private static List<GameObject> ChainUnder(GameObject canvas, GameObject drawn)
    {
        var chain = new List<GameObject>();
        for (var t = drawn.Transform; t != null && t.GameObject != canvas; t = t.Parent) chain.Insert(0, t.GameObject);
        return chain;
    }

    private static bool Covers(Rectangle rect, Rectangle window) =>
        rect.X <= window.X + 0.5f && rect.Y <= window.Y + 0.5f && rect.Max.X >= window.Max.X - 0.5f && rect.Max.Y >= window.Max.Y - 0.5f;

    private static Rectangle Union(Rectangle a, Rectangle b) => Rectangle.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
