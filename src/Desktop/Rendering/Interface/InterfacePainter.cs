using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering.Interface;

/// <summary>
/// Paints the scene's interface over the 3D picture: the world labels first, then the screen
/// canvases, in the order the interface resolved them, scaled to the window.
/// </summary>
internal sealed class InterfacePainter : IDisposable
{
    private readonly FontMeasurer _measurer;
    private readonly TextCache _texts;

    public InterfacePainter(FontSet fonts)
    {
        _measurer = new FontMeasurer(fonts);
        _texts = new TextCache(fonts);
    }

    /// <summary>The texts kept as textures.</summary>
    public TextCache Texts => _texts;

    /// <summary>Items painted in the last frame, for the benchmark's report.</summary>
    public int LastItems { get; private set; }

    /// <summary>
    /// World labels grow and shrink with the camera and are drawn scaled anyway: their text comes
    /// from fonts no larger than this, so a label the close camera shows large does not load the
    /// largest font (some megabytes) for itself.
    /// </summary>
    public const float WorldLargestFont = FontSet.LargestMeasured;

    public void DrawWorld(Scene scene, CameraView? view, Vector2 screen)
    {
        LastItems = 0;
        _texts.BeginFrame();
        if (view is not { } v) return;
        var items = Prepare(scene).ResolveWorld(world => v.ProjectLabel(world, screen), screen);
        DrawItems(items, WorldLargestFont);
    }

    public void Dispose() => _texts.Dispose();

    public void DrawScreen(Scene scene, Vector2 screen) => DrawItems(Prepare(scene).Resolve(screen));

    private InterfaceSystem Prepare(Scene scene)
    {
        var ui = InterfaceSystem.Of(scene);
        // Must be set before the caller resolves the layout, or text would be wrapped and centred
        // by another measurer's widths.
        if (ui.TextMeasurer != _measurer) ui.TextMeasurer = _measurer;
        return ui;
    }

    private void DrawItems(IReadOnlyList<DrawItem> items, float? largestFont = null)
    {
        LastItems += items.Count;
        foreach (var item in items)
        {
            if (item.Kind == DrawKind.Text) DrawText(item, largestFont);
            else DrawImage(item);
        }
    }

    private void DrawImage(DrawItem item)
    {
        // A sweep of practically a full circle skips the pie and is drawn below as an ordinary
        // sprite, keeping its picture and rounded corners.
        if (item.ImageType == ImageType.Filled && item.FillMethod == FillMethod.Radial360 && item.FillSweepAngle < 359.99f)
        {
            DrawRadial(item);
            return;
        }
        bool clipped = item.ImageType == ImageType.Filled && item.FillRect != item.Rect;
        if (clipped)
        {
            var f = item.FillRect;
            // Leaves before scissor mode begins, so no clip stays open for the items that follow.
            if (!f.HasArea) return;
            Raylib.BeginScissorMode((int)MathF.Floor(f.X), (int)MathF.Floor(f.Y), (int)MathF.Ceiling(f.Width), (int)MathF.Ceiling(f.Height));
        }
        SpritePainter.Draw(item.Sprite, item.Rect, item.CornerRadius, item.Color);
        if (clipped) Raylib.EndScissorMode();
        // Comes after the clip has ended, so a partial fill does not cut the ring. Comparing game
        // objects gives the ring to the button's own picture and not to images on its children.
        if (item.Button is { IsFocused: true } focused && item.Source.GameObject == focused.GameObject) DrawFocusRing(item);
    }

    private static void DrawFocusRing(DrawItem item)
    {
        // A bright ring just outside the button's own picture, edged in dark so it reads over a
        // light panel as well as a dark scene, thick enough to see in a small window.
        var r = item.Rect;
        float thickness = Math.Clamp(r.Height * 0.08f, 4f, 10f);
        float gap = thickness * 0.7f;
        float edge = Math.Max(1.5f, thickness * 0.35f);
        float alpha = Math.Clamp(item.Color.A, 0f, 1f);
        var dark = new Color(40, 20, 8, (int)(220 * alpha));
        var bright = new Color(255, 236, 90, (int)(255 * alpha));
        // The outline grows outward from its rectangle: the dark one starts a little inside the
        // bright one and ends a little outside it.
        float dim = gap - edge;
        Paint.RoundedOutline(r.X - dim, r.Y - dim, r.Width + 2 * dim, r.Height + 2 * dim, item.CornerRadius + dim, thickness + 2 * edge, dark);
        Paint.RoundedOutline(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap, item.CornerRadius + gap, thickness, bright);
    }

    private static void DrawRadial(DrawItem item)
    {
        // A pie of the rectangle's ellipse from the start angle through the sweep.
        var r = item.Rect;
        // One step for about every 8 degrees, at least 4: a 90 degree sweep gives 11 steps and so
        // 12 rim points. The absolute value lets a negative sweep, which runs the other way, get
        // as many.
        int steps = Math.Max(4, (int)(MathF.Abs(item.FillSweepAngle) / 8f));
        Span<Vector2> rim = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            rim[i] = Paint.OnEllipse(r.Center, r.Width / 2, r.Height / 2, item.FillStartAngle + item.FillSweepAngle * i / steps);
        }
        // Left open, since closing it would add a triangle from the last rim point back to the
        // first.
        Paint.Fan(r.Center, rim, Colors.From(item.Color), closed: false);
    }

    private void DrawText(DrawItem item, float? largestFont)
    {
        foreach (var run in item.Text.Runs)
        {
            if (string.IsNullOrEmpty(run.Text) || run.FontSize < 1f) continue;
            Raylib_cs.Color? outline = item.Outline && item.OutlineColor.A > 0 ? Colors.From(item.OutlineColor) : null;
            _texts.Draw(run.Text, run.Position, run.FontSize, run.Bold, Colors.From(run.Color), outline, largestFont);
        }
    }
}
