namespace Game.Interface.Hud;

/// <summary>
/// Keeps a world label that floats beside its owner (its board's left edge on the owner, the label
/// to the right) on a side where it fits on screen: near the window's right edge it moves to the
/// owner's left, the board's pieces mirrored, rather than being slid back over the owner; it
/// returns to the right once there is room again. Seen through the camera the renderer uses.
/// </summary>
public sealed class SideLabel : Component
{
    /// <summary>The share of the label's reach the room must exceed before it moves back, so a label at the edge does not flicker from side to side.</summary>
    public const float Hysteresis = 0.15f;
    /// <summary>A label looks at its side once in this many frames (a tenth of a second).</summary>
    public const int FramesBetweenLooks = 6;

    public Canvas? _board;

    /// <summary>True while the label stands on its owner's left.</summary>
    public bool OnLeft { get; private set; }

    private CanvasGroup?[] _pieces = [];

    protected override void OnFirstActivate() =>
        _pieces = _board == null ? [] : [.. _board.Transform.Children.Select(c => c.GameObject.GetComponent<CanvasGroup>())];

    protected override void OnLateFrame()
    {
        if (Scene.Time.FrameCount % FramesBetweenLooks != 0) return;
        if (_board == null || !ShowsAnything() || !ScreenView.TryGet(Scene, out var view, out var screen)) return;
        var (point, scale, visible) = view.ProjectLabel(_board.Transform.Position, screen);
        if (!visible) return;
        float reach = _board.WorldSize.X * _board.UnitsPerPixel * scale * MathF.Abs(_board.Transform.LossyScale.X);
        float margin = _board.ScreenMargin;
        bool roomRight = point.X + reach * (OnLeft ? 1f + Hysteresis : 1f) <= screen.X - margin;
        bool roomLeft = point.X - reach >= margin;
        // An owner out of view keeps its label on the right, where it goes out of view with it.
        bool inView = point.X >= 0 && point.X <= screen.X;
        bool left = inView && !roomRight && roomLeft;
        if (left != OnLeft) Mirror(left);
    }

    // A label whose every piece is faded out has no side to keep.
    private bool ShowsAnything()
    {
        foreach (var piece in _pieces)
        {
            if (piece is not { Alpha: <= 0f }) return true;
        }
        return false;
    }

    private void Mirror(bool left)
    {
        OnLeft = left;
        _board!.WorldPivot = _board.WorldPivot with { X = 1f - _board.WorldPivot.X };
        foreach (var child in _board.Transform.Children)
        {
            if (child.GameObject.GetComponent<UiRect>() is not { } rect) continue;
            rect.SetFixed(new Vector2(1f - rect.AnchorMin.X, rect.AnchorMin.Y), rect.SizeDelta, new Vector2(-rect.AnchoredPosition.X, rect.AnchoredPosition.Y));
        }
    }
}
