namespace Game.Interface.Hud;

/// <summary>
/// Places the hint pill so it never hides the game. It is as wide as its hint needs and stands
/// either at the top edge, between the corner pieces (the money counter, the settings cog), or at
/// the bottom edge over the banner, between the pieces there (the office buttons, the demo
/// caption, a message): it keeps to the top unless the place the hint sends the player to (see
/// <see cref="HintTargets"/>) would lie under it, and then moves to the bottom, and back only when
/// the bottom covers that place in turn. Where a window is too narrow for the pill between the
/// corner pieces, it stands under them and takes the window's width, its hint wrapping. Every
/// frame while the pill shows, so a resize or a moving camera is met at once.
/// </summary>
public sealed class HintPanelFit : Component
{
    public const float EdgeMargin = 24f;
    public const float Gap = 16f;
    /// <summary>The narrowest the pill gets between two pieces before it moves past them.</summary>
    public const float NarrowestBetweenPieces = 520f;
    /// <summary>How close to the pill a hinted place may come, in canvas units.</summary>
    public const float TargetMargin = 24f;
    public const int MostLines = 3;
    /// <summary>Words do not break mid-way, so a line holds a little less than its width: the text is given this much more room.</summary>
    public const float WordSlack = 1.1f;

    public UiRect? _panel;
    public Canvas? _canvas;
    public Text? _text;
    /// <summary>True while the pill stands at the bottom edge.</summary>
    public bool _atBottom;

    private readonly List<Rectangle> _neighbours = [];
    private readonly List<Vector2> _points = [];
    private List<(Transform Place, float Height)> _targets = [];
    private string? _targetsFor;

    protected override bool RunsWhilePaused => true;

    // Only a pill on screen needs a place; the builder places the hidden one once.
    protected override void OnLateFrame()
    {
        if (_panel != null && _panel.GameObject.ActiveSelf) Fit();
    }

    /// <summary>Where the pill stands now, in its canvas's units (y up).</summary>
    public Rectangle Placed => _panel?.Rect ?? default;

    public void Fit()
    {
        if (_panel == null || _canvas == null) return;
        var size = _canvas.Size;
        CollectNeighbours();
        var top = Place(size, atBottom: false);
        var bottom = Place(size, atBottom: true);
        if (_panel.GameObject.ActiveSelf) Choose(top, bottom, size);
        else _targetsFor = null;
        var chosen = _atBottom ? bottom : top;
        _panel.SetFixed(Vector2.Zero, chosen.Size, chosen.Position);
    }

    private Rectangle Place(Vector2 canvas, bool atBottom)
    {
        float wanted = Math.Min(HintPanelBuilder.Size.X, HintPanelBuilder.TextLeft + TextWidth() * WordSlack + HintPanelBuilder.TextRight);
        // Pieces beside the pill are looked for over the tallest it may get.
        float tallest = HeightFor(MostLines);
        float y = atBottom ? HintPanelBuilder.BottomMargin : canvas.Y - HintPanelBuilder.TopMargin - HintPanelBuilder.Size.Y;
        float bandLow = atBottom ? y : canvas.Y - HintPanelBuilder.TopMargin - tallest, bandHigh = bandLow + tallest;
        float middle = canvas.X / 2f, half = middle - EdgeMargin;
        float past = atBottom ? 0f : canvas.Y;
        foreach (var r in _neighbours)
        {
            if (r.Y >= bandHigh + Gap || r.Max.Y <= bandLow - Gap) continue;
            half = Math.Min(half, r.Center.X < middle ? middle - r.Max.X - Gap : r.X - Gap - middle);
            past = atBottom ? Math.Max(past, r.Max.Y + Gap) : Math.Min(past, r.Y - Gap);
        }
        float width;
        if (2f * half >= Math.Min(wanted, NarrowestBetweenPieces))
        {
            width = Math.Min(wanted, 2f * half);
        }
        else
        {
            // Too narrow between the pieces: past them, across the window.
            width = Math.Min(wanted, canvas.X - 2f * EdgeMargin);
            y = atBottom ? past : past - HintPanelBuilder.Size.Y;
        }
        float height = HeightFor(LinesAt(width));
        if (!atBottom) y += HintPanelBuilder.Size.Y - height;
        return new Rectangle(middle - width / 2f, y, width, height);
    }

    private void Choose(Rectangle top, Rectangle bottom, Vector2 canvas)
    {
        string hint = _text?.Value ?? "";
        bool fresh = hint != _targetsFor;
        if (fresh)
        {
            _targetsFor = hint;
            _targets = HintTargets.For(Scene, hint);
        }
        ProjectTargets(canvas);
        bool topCovers = Covers(top), bottomCovers = Covers(bottom);
        // A new hint starts from the top; an old one moves only when its place comes under the pill.
        if (fresh) _atBottom = topCovers && (!bottomCovers || Nearest(bottom) > Nearest(top));
        else if (_atBottom ? bottomCovers : topCovers)
        {
            bool otherCovers = _atBottom ? topCovers : bottomCovers;
            _atBottom = otherCovers ? Nearest(bottom) > Nearest(top) : !_atBottom;
        }
    }

    private void ProjectTargets(Vector2 canvas)
    {
        _points.Clear();
        if (_targets.Count == 0 || !ScreenView.TryGet(Scene, out var view, out var screen)) return;
        float k = canvas.Y / screen.Y;
        foreach (var point in HintTargets.Points(_targets))
        {
            if (view.TryWorldToScreen(point, screen, out var pixel)) _points.Add(new Vector2(pixel.X * k, (screen.Y - pixel.Y) * k));
        }
    }

    private bool Covers(Rectangle rect)
    {
        foreach (var p in _points)
        {
            if (p.X > rect.X - TargetMargin && p.X < rect.Max.X + TargetMargin && p.Y > rect.Y - TargetMargin && p.Y < rect.Max.Y + TargetMargin) return true;
        }
        return false;
    }

    // How far the nearest hinted point lies from the rectangle's middle, measured up and down the window.
    private float Nearest(Rectangle rect)
    {
        float nearest = float.MaxValue;
        foreach (var p in _points) nearest = Math.Min(nearest, MathF.Abs(p.Y - rect.Center.Y));
        return nearest;
    }

    private float TextWidth()
    {
        if (_text == null || _text.Value.Length == 0) return 0f;
        return InterfaceSystem.Of(Scene).TextMeasurer.MeasureWidth(_text.Value, _text.FontSize, _text.Bold);
    }

    private int LinesAt(float width)
    {
        float room = width - HintPanelBuilder.TextLeft - HintPanelBuilder.TextRight;
        if (room <= 0) return MostLines;
        return Math.Clamp((int)MathF.Ceiling(TextWidth() * WordSlack / room), 1, MostLines);
    }

    private static float HeightFor(int lines) => HintPanelBuilder.Size.Y + (lines - 1) * HintPanelBuilder.FontSize * TextLayout.LineSpacing;

    // The other pieces of the interface: top-level elements of every screen canvas, but for those
    // covering the whole window (panels, cards), which hide the pill anyway while they show.
    private void CollectNeighbours()
    {
        _neighbours.Clear();
        foreach (var canvas in Scene.FindComponents<Canvas>())
        {
            if (canvas.Mode != CanvasMode.Screen || !IsRoot(canvas)) continue;
            float k = _canvas!.ReferenceHeight / canvas.ReferenceHeight;
            var whole = canvas.Size * k;
            foreach (var child in canvas.Transform.Children)
            {
                var obj = child.GameObject;
                if (!obj.ActiveSelf || obj == _panel!.GameObject || obj.GetComponent<UiRect>() is not { } rect) continue;
                if (obj.GetComponent<CanvasGroup>() is { IsActive: true, Alpha: <= 0f }) continue;
                var r = rect.Rect;
                r = new Rectangle(r.X * k, r.Y * k, r.Width * k, r.Height * k);
                if (r.Width >= whole.X * 0.9f && r.Height >= whole.Y * 0.9f) continue;
                _neighbours.Add(r);
            }
        }
    }

    private static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() != null) return false;
        }
        return true;
    }
}
