/*
 * Flattens a canvas's object tree into a list the caller supplies: draw items or pointer targets,
 * both appended parent first, so later entries lie on top. The two factory methods choose the mode
 * by which list they pass, and Walk starts the recursion in Visit. Visit settles an element's
 * rectangle, mapping, fading and owning button, hands them to DrawOwn or CollectOwn, then passes
 * them to the children. These values travel as arguments, so a change made for one branch never
 * reaches its siblings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// Walks one canvas's elements depth first (parents before children, children in sibling order),
/// carrying the layout rectangle, the pixel mapping and the fading groups down. It either emits
/// draw items or collects the rectangles that stop the pointer.
/// </summary>
internal sealed class CanvasWalker
{
    /// <summary>
    /// Pivot for scaling an element that has no UiRect.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    private readonly ITextMeasurer _measurer;
    private readonly float _now;
    /// <summary>
    /// The factories set exactly one of the two lists; Visit tests them for null to know which mode
    /// it is in.
    /// </summary>
    private readonly List<DrawItem>? _items;
    private readonly List<PointerTarget>? _targets;
    private readonly Action<string>? _unknownSprite;

    private CanvasWalker(ITextMeasurer measurer, float now, List<DrawItem>? items, List<PointerTarget>? targets, Action<string>? unknownSprite)
    {
        _measurer = measurer;
        _now = now;
        _items = items;
        _targets = targets;
        _unknownSprite = unknownSprite;
    }

    public static CanvasWalker ForDrawing(List<DrawItem> items, ITextMeasurer measurer, float now, Action<string> unknownSprite) =>
        new(measurer, now, items, null, unknownSprite);

    /// <summary>
    /// The measurer and the zero time are only fillers, since just the drawing path reads them.
    /// </summary>
    public static CanvasWalker ForPointer(List<PointerTarget> targets) =>
        new(ApproximateTextMeasurer.Instance, 0, null, targets, null);

    /// <summary>
    /// The mapping must already hold the canvas's placement and scale, because the root's own
    /// UiRect and local scale are skipped.
    /// </summary>
    public void Walk(Canvas canvas, Affine2 map)
    {
        var size = canvas.Size;
        Visit(canvas, canvas.GameObject, new Rectangle(0, 0, size.X, size.Y), map, new Groups(1f, true, true), null, root: true);
    }

    private readonly record struct Groups(float Alpha, bool Interactable, bool BlocksRaycasts)
    {
        /// <summary>
        /// Opacities multiply (0.5 inside 0.5 gives 0.25), while a switch turned off by an outer
        /// group cannot be turned on again by an inner one.
        /// </summary>
        public Groups Under(CanvasGroup g) => new(Alpha * g.Alpha, Interactable && g.Interactable, BlocksRaycasts && g.BlocksRaycasts);
    }

    private void Visit(Canvas canvas, GameObject obj, Rectangle parentRect, Affine2 map, Groups groups, Button? owner, bool root)
    {
        // Returning here drops the whole subtree, which is why checking ActiveSelf is enough:
        // children of an inactive parent are never reached.
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var uiRect = root ? null : obj.GetComponent<UiRect>();
        var rect = uiRect?.Place(parentRect) ?? parentRect;
        if (obj.GetComponent<CanvasGroup>() is { IsActive: true } group) groups = groups.Under(group);
        // Ends the branch in pointer mode too, so a fully faded element cannot stop the pointer.
        if (groups.Alpha <= 0) return;
        var button = obj.GetComponent<Button>() is { IsActive: true } b ? b : null;
        // The nearest active button wins; below a disabled one, elements still belong to the
        // button further out.
        owner = button ?? owner;

        if (!root)
        {
            // A world canvas's own scale is already in the mapping; only elements scale about their pivot.
            var scale = obj.Transform.LocalScale;
            // Only the mapping is scaled; the rectangle stays in layout units, so children are
            // placed as if unscaled. With pivot (50, 50) and scale 2, corner (0, 0) lands where
            // (-50, -50) would have.
            if (scale.X != 1f || scale.Y != 1f) map = map.ScaledAbout(rect.Position + rect.Size * (uiRect?.Pivot ?? _centre), new Vector2(scale.X, scale.Y));
        }

        if (_items != null)
        {
            float pulse = button?.VisualScale(_now) ?? 1f;
            // Children inherit this mapping, so a label shrinks with its held button. Pointer mode
            // leaves it out, which keeps the clickable area steady during the animation.
            if (pulse != 1f) map = map.ScaledAbout(rect.Center, new Vector2(pulse, pulse));
            DrawOwn(canvas, obj, map.Apply(rect), map, groups, button, owner);
        }
        else if (_targets != null && groups.BlocksRaycasts)
        {
            CollectOwn(obj, map.Apply(rect), groups, button, owner);
        }

        foreach (var child in obj.Transform.Children) Visit(canvas, child.GameObject, rect, map, groups, owner, root: false);
    }

    private void DrawOwn(Canvas canvas, GameObject obj, Rectangle pixels, Affine2 map, Groups groups, Button? button, Button? owner)
    {
        // Skips this element's own drawing only; Visit still goes on to its children.
        if (!pixels.HasArea) return;
        foreach (var component in obj.Components)
        {
            if (!component.IsActive) continue;
            if (component is Image image) DrawImage(canvas, image, pixels, map, groups, button, owner);
            else if (component is Text text) DrawText(canvas, text, pixels, map, groups, owner);
        }
    }

    private void DrawImage(Canvas canvas, Image image, Rectangle pixels, Affine2 map, Groups groups, Button? button, Button? owner)
    {
        var color = ColorMath.Multiply(image.Color, image.Sprite?.Tint ?? Color.White);
        // Takes the button on this same object, not the owner, so images further down keep their
        // colour whatever the button's state.
        if (button != null) color = ColorMath.ForButton(color, button, groups.Interactable);
        color = ColorMath.Fade(color, groups.Alpha);
        bool filled = image.Type == ImageType.Filled;
        if (color.A <= 0 || (filled && image.FillAmount <= 0)) return;
        var (start, sweep) = filled && image.FillMethod == FillMethod.Radial360
            ? UiLayout.RadialAngles(image.FillOrigin, image.FillAmount, image.FillClockwise)
            : (0f, 360f);
        // An unknown name is reported on every walk, and the item is still added.
        if (image.Sprite is { } sprite && !BuiltInSprites.IsBuiltIn(sprite.Name)) _unknownSprite?.Invoke(sprite.Name);
        // The corner radius is capped at half the shorter side: 30 on a 200 by 40 pixel image
        // becomes 20.
        _items!.Add(new DrawItem
        {
            Kind = DrawKind.Image,
            Source = image,
            Canvas = canvas,
            Button = owner,
            Rect = pixels,
            Color = color,
            Sprite = image.Sprite?.Name,
            CornerRadius = MathF.Min(image.CornerRadius * map.MinFactor, MathF.Min(pixels.Width, pixels.Height) * 0.5f),
            ImageType = image.Type,
            FillMethod = image.FillMethod,
            FillOrigin = image.FillOrigin,
            FillAmount = filled ? image.FillAmount : 1f,
            FillRect = filled ? UiLayout.FillRect(pixels, image.FillMethod, image.FillOrigin, image.FillAmount) : pixels,
            FillStartAngle = start,
            FillSweepAngle = sweep,
        });
    }

    private void DrawText(Canvas canvas, Text text, Rectangle pixels, Affine2 map, Groups groups, Button? owner)
    {
        var runs = text.Runs;
        if (runs.Count == 0) return;
        float factor = map.VerticalFactor;
        var pixelRuns = new TextRun[runs.Count];
        bool anyVisible = false;
        for (int i = 0; i < runs.Count; i++)
        {
            // Works on copies already in pixels, so the layout below wraps at the drawn size: a
            // run of size 40 at factor 0.5 is measured as 20.
            pixelRuns[i] = runs[i] with { Size = runs[i].Size * factor, Color = ColorMath.Fade(runs[i].Color, groups.Alpha) };
            anyVisible |= pixelRuns[i].Color.A > 0;
        }
        if (!anyVisible) return;
        _items!.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Source = text,
            Canvas = canvas,
            Button = owner,
            Rect = pixels,
            Color = ColorMath.Fade(text.Color, groups.Alpha),
            FillRect = pixels,
            Text = TextLayout.Layout(pixelRuns, pixels, text.Alignment, text.WordWrap, _measurer),
            Alignment = text.Alignment,
            FontSize = text.FontSize * factor,
            Outline = text.Outline,
            OutlineColor = ColorMath.Fade(text.OutlineColor, groups.Alpha),
        });
    }

    private void CollectOwn(GameObject obj, Rectangle pixels, Groups groups, Button? button, Button? owner)
    {
        // A button is a target even without an image. Non-interactable ones are listed as well,
        // carrying the flag, so they still stop the pointer.
        if (button != null) _targets!.Add(new PointerTarget(pixels, button, groups.Interactable, obj));
        foreach (var component in obj.Components)
        {
            bool blocks = component is Image { IsActive: true, RaycastTarget: true } or Text { IsActive: true, RaycastTarget: true };
            // Carries the owner, so a press on a label reaches the button above it; with no owner
            // the target merely blocks.
            if (blocks) _targets!.Add(new PointerTarget(pixels, owner, groups.Interactable, obj));
        }
    }
}
