using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Interface;

/// <summary>
/// The interface of one scene: turns its canvases into draw lists and routes the pointer to its
/// buttons. Reach it with <see cref="Of"/>; it lives as long as the scene. Screen canvases draw in
/// <see cref="Canvas.SortOrder"/> order, then hierarchy order; inside a canvas parents draw before
/// children. Inactive objects, disabled components and anything at zero opacity are left out.
/// All pointer positions are screen pixels, y down from the window's top-left corner.
/// </summary>
public sealed class InterfaceSystem
{
    private readonly HashSet<string> _reportedSprites = new(StringComparer.Ordinal);
    private Vector2 _screenSize = new(1920f, 1080f);
    private readonly List<Canvas> _canvases = [];
    private readonly PadNavigator _pad = new();
    private readonly Dictionary<GameObject, Button> _focusByLayer = [];
    private FocusLayer? _layer;
    private bool _layerSeen;
    private Rectangle? _lastFocusRect;
    private Button? _playFocus;

    private InterfaceSystem(Scene scene) => Scene = scene;

    /// <summary>The interface of <paramref name="scene"/>, made on first use.</summary>
    public static InterfaceSystem Of(Scene scene) => scene.InterfaceOfScene ??= new InterfaceSystem(scene);

    /// <summary>The scene whose canvases this interface draws.</summary>
    public Scene Scene { get; }

    /// <summary>
    /// The window size in pixels that screen canvases are laid out for (1920 x 1080 until the host
    /// says otherwise). <see cref="Resolve"/> and <see cref="HitTest"/> update it; sizes that are
    /// not positive are refused with a warning.
    /// </summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (IsUsable(value)) _screenSize = value;
            else Scene.Log.Warning($"Interface: window size {value} is not positive; keeping {_screenSize}.");
        }
    }

    /// <summary>Measures text for wrapping and alignment; the renderer swaps in its font's measurer.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The button under the pointer after the last pointer event, or null.</summary>
    public Button? HoveredButton { get; private set; }

    /// <summary>The button the pointer went down on and has not been released yet, or null.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>
    /// The button keyboard focus is on, or null. <see cref="MoveFocus"/> sets it; a pointer press
    /// clears it, and so does drawing a frame in which it can no longer be clicked.
    /// </summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>
    /// True while the player works the interface by gamepad or keys rather than the pointer (set at
    /// the first push of a pad or a focus key, cleared by a pointer press): each frame the panel on
    /// top then keeps the focus on one of its buttons (the one it had, or its first), and a closed
    /// panel gives the focus back to the button that had it before.
    /// </summary>
    public bool FocusFollowsPanels { get; set; }

    /// <summary>
    /// True while the gamepad's stick moves the focus instead of walking: a panel covers the game
    /// and the pad is in use. The scene's <see cref="Joystick"/> then gives no direction.
    /// </summary>
    public bool StickMovesFocus { get; private set; }

    /// <summary>The screen canvases' draw list for a window of <paramref name="screenSize"/> pixels; empty for a size that is not positive.</summary>
    public IReadOnlyList<DrawItem> Resolve(Vector2 screenSize)
    {
        var items = new List<DrawItem>();
        if (!IsUsable(screenSize)) return items;
        _screenSize = screenSize;
        if (FocusedButton != null && !Focusables().Contains(FocusedButton)) SetFocused(null);
        var walker = CanvasWalker.ForDrawing(items, TextMeasurer, Scene.Time.UnscaledNow, ReportSprite);
        foreach (var canvas in ScreenCanvases()) walker.Walk(canvas, ScreenMap(canvas, screenSize));
        return items;
    }

    /// <summary>
    /// The world canvases' draw list. <paramref name="project"/> maps a world point to its screen
    /// pixel, the pixels per world metre there, and whether it is in front of the camera. Each board
    /// is drawn flat towards the camera, centred (by <see cref="Canvas.WorldPivot"/>) on its object's
    /// projected position; boards off the screen or behind the camera are left out, and a board
    /// that keeps itself on screen (<see cref="Canvas.KeepOnScreen"/>) is slid inside the window's
    /// edges while its own point is in view. Boards draw by
    /// sort order, then farther (smaller scale) first, then hierarchy order. Their buttons take no pointer input.
    /// </summary>
    public IReadOnlyList<DrawItem> ResolveWorld(Func<Vector3, (Vector2 Screen, float Scale, bool Visible)> project, Vector2 screenSize)
    {
        var items = new List<DrawItem>();
        if (!IsUsable(screenSize)) return items;
        var boards = new List<(Canvas Canvas, Affine2 Map, float Scale)>();
        var screen = new Rectangle(0, 0, screenSize.X, screenSize.Y);
        foreach (var canvas in RootCanvases(CanvasMode.World))
        {
            var (point, scale, visible) = project(canvas.Transform.Position);
            if (!visible || !(scale > 0) || !float.IsFinite(scale) || !float.IsFinite(point.X) || !float.IsFinite(point.Y)) continue;
            var map = WorldMap(canvas, point, scale);
            var board = map.Apply(new Rectangle(0, 0, canvas.WorldSize.X, canvas.WorldSize.Y));
            // Labels may overhang their board, so only boards well clear of the window are dropped.
            var reach = Rectangle.FromCorners(board.Min - board.Size, board.Max + board.Size);
            if (reach.Max.X < 0 || reach.Max.Y < 0 || reach.X > screen.Width || reach.Y > screen.Height) continue;
            // Only a board whose own point is in view is held on screen: one whose owner is out of
            // view would float at the edge over something else.
            if (canvas.KeepOnScreen && screen.Contains(point))
            {
                map = map with { Offset = map.Offset + UiLayout.ShiftInside(board, screen, canvas.ScreenMargin) };
            }
            boards.Add((canvas, map, scale));
        }
        var ordered = Ordered(boards, b => b.Canvas, b => (b.Canvas.SortOrder, b.Scale));
        var walker = CanvasWalker.ForDrawing(items, TextMeasurer, Scene.Time.UnscaledNow, ReportSprite);
        foreach (var (canvas, map, _) in ordered) walker.Walk(canvas, map);
        return items;
    }

    /// <summary>
    /// The topmost button under <paramref name="screenPoint"/> that can take input (active,
    /// interactable, every fading group above interactable, blocking and visible), or null when
    /// nothing or something else (a panel, a dimmed button) is on top there.
    /// </summary>
    public Button? HitTest(Vector2 screenPoint, Vector2 screenSize)
    {
        if (!IsUsable(screenSize)) return null;
        _screenSize = screenSize;
        return TopTarget(screenPoint) is { CanClick: true } top ? top.Button : null;
    }

    /// <summary>
    /// A screen point, at <see cref="ScreenSize"/>, where a press and release would click
    /// <paramref name="button"/>: the middle of one of its areas that nothing covers and that can
    /// take input now. False when the button cannot be clicked anywhere (hidden, dimmed, covered).
    /// </summary>
    public bool TryGetClickPoint(Button button, out Vector2 point)
    {
        var targets = new List<PointerTarget>();
        var walker = CanvasWalker.ForPointer(targets);
        foreach (var canvas in ScreenCanvases()) walker.Walk(canvas, ScreenMap(canvas, _screenSize));
        var screen = new Rectangle(0, 0, _screenSize.X, _screenSize.Y);
        foreach (var target in targets)
        {
            if (target.Button != button || !target.CanClick || !target.Rect.HasArea) continue;
            var middle = target.Rect.Center;
            if (!screen.Contains(middle)) continue;
            if (TopOf(targets, middle) is { CanClick: true } top && top.Button == button)
            {
                point = middle;
                return true;
            }
        }
        point = default;
        return false;
    }

    /// <summary>True when a button or a pointer-stopping panel of a screen canvas lies under the point, at <see cref="ScreenSize"/>.</summary>
    public bool IsPointerOverInterface(Vector2 screenPoint) => TopTarget(screenPoint) != null;

    /// <summary>Moves the pointer: updates which button is hovered.</summary>
    public void PointerMove(Vector2 screenPoint) => SetHovered(HitTest(screenPoint, _screenSize));

    /// <summary>
    /// Moves keyboard focus to the next button (the previous one when <paramref name="backwards"/>)
    /// that can be clicked now, in drawing order, wrapping round. Only the buttons of the panel on
    /// top (the last thing drawn that covers the whole window: a menu, an advert card) take the
    /// focus, and of those only the ones a click could reach (not hidden, dimmed, or covered).
    /// Returns the focused button, or null when there is none to focus.
    /// </summary>
    public Button? MoveFocus(bool backwards = false)
    {
        var buttons = Focusables().Buttons;
        if (buttons.Count == 0)
        {
            SetFocused(null);
            return null;
        }
        int at = FocusedButton != null ? buttons.FindIndex(b => b.Button == FocusedButton) : -1;
        int next = at < 0
            ? (backwards ? buttons.Count - 1 : 0)
            : (at + (backwards ? buttons.Count - 1 : 1)) % buttons.Count;
        SetFocused(buttons[next].Button);
        return FocusedButton;
    }

    /// <summary>
    /// Moves the focus to the nearest button that lies <paramref name="direction"/> of the focused
    /// one, as a D-pad does: of the buttons ahead, those level with it come first, then the
    /// nearest, counting a step aside twice a step ahead. Nothing ahead keeps the focus where it
    /// is; with nothing focused, the panel's first button takes it. Returns the focused button.
    /// </summary>
    public Button? MoveFocus(FocusDirection direction)
    {
        var layer = Focusables();
        int at = FocusedButton != null ? layer.Buttons.FindIndex(b => b.Button == FocusedButton) : -1;
        if (at < 0)
        {
            SetFocused(layer.First());
            return FocusedButton;
        }
        if (direction is FocusDirection.Left or FocusDirection.Right && AdjustFocus(direction == FocusDirection.Left ? -1 : 1)) return FocusedButton;
        var next = FocusNeighbour.Find(layer.Buttons[at].Rect, layer.Buttons.Where((_, i) => i != at).ToList(), direction);
        if (next != null) SetFocused(next);
        return FocusedButton;
    }

    /// <summary>Steps the focused slider (<see cref="Button.Adjust"/>) left or right; false when the focus is not on one that can take input.</summary>
    public bool AdjustFocus(int steps)
    {
        if (FocusedButton is not { Adjust: { } adjust, Interactable: true } focused || focused.IsDestroyed || !focused.IsActive) return false;
        try
        {
            adjust(steps);
        }
        catch (Exception ex)
        {
            Scene.Log.Error($"Button '{focused.Name}': a step of its slider failed: {ex}");
        }
        return true;
    }

    /// <summary>
    /// The rectangle <paramref name="button"/>'s own element fills on screen (at <see cref="ScreenSize"/>),
    /// as the pointer finds it; false when it is not drawn where the pointer could reach it.
    /// </summary>
    public bool TryGetRect(Button button, out Rectangle rect)
    {
        var targets = new List<PointerTarget>();
        var walker = CanvasWalker.ForPointer(targets);
        foreach (var canvas in ScreenCanvases()) walker.Walk(canvas, ScreenMap(canvas, _screenSize));
        foreach (var target in targets)
        {
            if (target.Button == button && target.Source == button.GameObject)
            {
                rect = target.Rect;
                return true;
            }
        }
        rect = default;
        return false;
    }

    /// <summary>Puts keyboard focus on <paramref name="button"/> if it can be clicked now; returns whether it took the focus.</summary>
    public bool Focus(Button button)
    {
        if (!Focusables().Contains(button)) return false;
        SetFocused(button);
        return true;
    }

    /// <summary>Clicks the focused button when it can still be clicked; returns whether it clicked.</summary>
    public bool SubmitFocus()
    {
        var focused = FocusedButton;
        if (focused == null) return false;
        if (!Focusables().Contains(focused))
        {
            SetFocused(null);
            return false;
        }
        return focused.Click();
    }

    /// <summary>
    /// Goes back, as a gamepad's B does: clicks the panel on top's cancel button
    /// (<see cref="Button.IsCancel"/>) when it can be clicked; with none there, only lets go of the
    /// focus. Returns whether a button was clicked.
    /// </summary>
    public bool Cancel()
    {
        var layer = Focusables();
        for (int i = layer.Buttons.Count - 1; i >= 0; i--)
        {
            if (layer.Buttons[i].Button.IsCancel) return layer.Buttons[i].Button.Click();
        }
        SetFocused(null);
        return false;
    }

    /// <summary>
    /// The gamepad's part of a frame, run by the scene before its components: Start opens the menu
    /// (as the menu key, <see cref="InputState.BackPressed"/>), the D-pad moves the focus (and the
    /// stick too, while a panel covers the game or the scene has no stick to walk with), A presses
    /// the focused button (or, with nothing focused, focuses the first), B goes back. While
    /// <see cref="FocusFollowsPanels"/>, the panel on top keeps the focus.
    /// </summary>
    internal void BeforeFrame(float realSeconds)
    {
        var input = Scene.Platform.Input;
        var pad = input.Pad;
        if (pad.Connected && pad.IsTouched(PadNavigator.ReleaseAt)) FocusFollowsPanels = true;
        if (!FocusFollowsPanels)
        {
            // Untouched, the pad has nothing to say; the navigator still keeps up with it.
            _pad.Update(pad, realSeconds, stickMoves: false);
            _layerSeen = false;
            StickMovesFocus = false;
            return;
        }
        var layer = Focusables();
        bool walks = Scene.FindComponent<Joystick>() != null;
        FollowLayer(layer, walks);
        StickMovesFocus = pad.Connected && layer.Cover != null;
        var commands = _pad.Update(pad, realSeconds, stickMoves: layer.Cover != null || !walks);
        if (!commands.Any) return;
        if (commands.Menu) input.BackPressed = true;
        if (commands.Move is { } direction) MoveFocus(direction);
        if (commands.Submit && !SubmitFocus()) SetFocused(layer.First());
        if (commands.Cancel) Cancel();
    }

    // A panel that comes up takes the focus (the button it had last time, else its first); one
    // that goes gives it back to the button that had it before. A focused button that goes away
    // (a row at its last level) hands it to the nearest one left. Each frame notes which button
    // the panel on top has, since drawing drops the focus of a button a new panel covers.
    private void FollowLayer(FocusLayer layer, bool walks)
    {
        var before = _layer;
        _layer = layer;
        bool keeps = layer.Cover != null || !walks;
        if (!_layerSeen || before?.Cover != layer.Cover)
        {
            _layerSeen = true;
            _lastFocusRect = null;
            foreach (var gone in _focusByLayer.Keys.Where(k => k.IsDestroyed).ToList()) _focusByLayer.Remove(gone);
            var remembered = layer.Cover == null ? _playFocus : _focusByLayer.GetValueOrDefault(layer.Cover);
            if (remembered != null && layer.Contains(remembered)) SetFocused(remembered);
            else if (FocusedButton == null || !layer.Contains(FocusedButton)) SetFocused(keeps ? layer.First() : null);
        }
        else if ((FocusedButton == null || !layer.Contains(FocusedButton)) && keeps && layer.Buttons.Count > 0)
        {
            SetFocused(_lastFocusRect is { } place ? layer.NearestTo(place) : layer.First());
        }

        if (FocusedButton != null && layer.RectOf(FocusedButton) is { } rect)
        {
            _lastFocusRect = rect;
            if (layer.Cover == null) _playFocus = FocusedButton;
            else _focusByLayer[layer.Cover] = FocusedButton;
        }
        else if (layer.Cover == null)
        {
            _playFocus = null;
        }
    }

    /// <summary>Presses the pointer; returns true when it landed on the interface (so the game should ignore it).</summary>
    public bool PointerDown(Vector2 screenPoint)
    {
        SetFocused(null);
        FocusFollowsPanels = false;
        var top = TopTarget(screenPoint);
        var button = top is { CanClick: true } t ? t.Button : null;
        ReleasePressed();
        SetHovered(button);
        if (button != null)
        {
            button.IsPressed = true;
            button.PressedAt = Scene.Time.UnscaledNow;
            PressedButton = button;
        }
        return top != null;
    }

    /// <summary>Releases the pointer; clicks the pressed button when the release lands on that same button. Returns whether it clicked.</summary>
    public bool PointerUp(Vector2 screenPoint)
    {
        var pressed = PressedButton;
        ReleasePressed();
        var over = HitTest(screenPoint, _screenSize);
        SetHovered(over);
        return pressed != null && over == pressed && pressed.Click();
    }

    /// <summary>Forgets a press without clicking, as when the window loses the pointer.</summary>
    public void PointerCancel()
    {
        ReleasePressed();
        SetHovered(null);
    }

    private static bool IsUsable(Vector2 size) => size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y);

    /// <summary>The player's interface size (<see cref="Engine.Rendering.Display.InterfaceScale"/>): screen canvases are laid out that many times smaller and drawn that many times larger.</summary>
    public float Scale => Scene.Platform.Display.InterfaceScale;

    private Affine2 ScreenMap(Canvas canvas, Vector2 screenSize)
    {
        float s = UiLayout.ScreenScale(screenSize, canvas.ReferenceHeight) * Scale;
        return new Affine2(new Vector2(0, screenSize.Y), new Vector2(s, -s));
    }

    private static Affine2 WorldMap(Canvas canvas, Vector2 point, float pixelsPerMetre)
    {
        var lossy = canvas.Transform.LossyScale;
        var k = new Vector2(lossy.X, lossy.Y) * (pixelsPerMetre * canvas.UnitsPerPixel);
        var pivot = canvas.WorldPivot * canvas.WorldSize;
        return new Affine2(new Vector2(point.X - k.X * pivot.X, point.Y + k.Y * pivot.Y), new Vector2(k.X, -k.Y));
    }

    private PointerTarget? TopTarget(Vector2 point)
    {
        var targets = new List<PointerTarget>();
        var walker = CanvasWalker.ForPointer(targets);
        foreach (var canvas in ScreenCanvases()) walker.Walk(canvas, ScreenMap(canvas, _screenSize));
        return TopOf(targets, point);
    }

    private static PointerTarget? TopOf(List<PointerTarget> targets, Vector2 point)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Rect.Contains(point)) return targets[i];
        }
        return null;
    }

    // The panel on top and its buttons that a click could reach now, each with its own rectangle.
    private FocusLayer Focusables()
    {
        var targets = new List<PointerTarget>();
        var walker = CanvasWalker.ForPointer(targets);
        foreach (var canvas in ScreenCanvases()) walker.Walk(canvas, ScreenMap(canvas, _screenSize));
        int first = 0;
        GameObject? cover = null;
        var window = new Rectangle(0, 0, _screenSize.X, _screenSize.Y);
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (Covers(targets[i].Rect, window))
            {
                first = i;
                cover = targets[i].Source;
                break;
            }
        }
        var buttons = new List<(Button Button, Rectangle Rect)>();
        for (int i = first; i < targets.Count; i++)
        {
            if (targets[i] is not { CanClick: true, Button: { } b } || !targets[i].Rect.HasArea || buttons.Exists(x => x.Button == b)) continue;
            if (Reachable(targets, i, b, window)) buttons.Add((b, OwnRect(targets, i, b)));
        }
        return new FocusLayer(cover, buttons);
    }

    // Some area of the button, from the one at index from on, has its middle on screen with the button on top there.
    private static bool Reachable(List<PointerTarget> targets, int from, Button button, Rectangle window)
    {
        for (int i = from; i < targets.Count; i++)
        {
            if (targets[i].Button != button || !targets[i].CanClick || !targets[i].Rect.HasArea) continue;
            var middle = targets[i].Rect.Center;
            if (window.Contains(middle) && TopOf(targets, middle) is { CanClick: true } top && top.Button == button) return true;
        }
        return false;
    }

    private static Rectangle OwnRect(List<PointerTarget> targets, int from, Button button)
    {
        for (int i = from; i < targets.Count; i++)
        {
            if (targets[i].Button == button && targets[i].Source == button.GameObject) return targets[i].Rect;
        }
        return targets[from].Rect;
    }

    private static bool Covers(Rectangle rect, Rectangle window) =>
        rect.X <= window.X + 0.5f && rect.Y <= window.Y + 0.5f && rect.Max.X >= window.Max.X - 0.5f && rect.Max.Y >= window.Max.Y - 0.5f;

    private List<Canvas> ScreenCanvases() => Ordered(RootCanvases(CanvasMode.Screen), c => c, c => (c.SortOrder, 0f));

    private List<Canvas> RootCanvases(CanvasMode mode)
    {
        var found = new List<Canvas>();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActive && canvas.Mode == mode && IsRoot(canvas)) found.Add(canvas);
        }
        return found;
    }

    // Canvases tell the interface of their coming and going, so finding them never looks through the whole scene.
    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() != null) return false;
        }
        return true;
    }

    private List<T> Ordered<T>(List<T> list, Func<T, Canvas> canvasOf, Func<T, (int Order, float Scale)> keyOf)
    {
        if (list.Count < 2) return list;
        var paths = list.ToDictionary(x => canvasOf(x), x => HierarchyOrder.Path(canvasOf(x).GameObject));
        var sorted = new List<T>(list);
        sorted.Sort((a, b) =>
        {
            var (ka, kb) = (keyOf(a), keyOf(b));
            if (ka.Order != kb.Order) return ka.Order.CompareTo(kb.Order);
            if (ka.Scale != kb.Scale) return ka.Scale.CompareTo(kb.Scale);
            return HierarchyOrder.Compare(paths[canvasOf(a)], paths[canvasOf(b)]);
        });
        return sorted;
    }

    private void SetHovered(Button? button)
    {
        if (HoveredButton == button) return;
        if (HoveredButton != null) HoveredButton.IsHovered = false;
        HoveredButton = button;
        if (button != null) button.IsHovered = true;
    }

    private void SetFocused(Button? button)
    {
        if (FocusedButton == button) return;
        if (FocusedButton != null) FocusedButton.IsFocused = false;
        FocusedButton = button;
        if (button != null) button.IsFocused = true;
    }

    private void ReleasePressed()
    {
        if (PressedButton == null) return;
        PressedButton.IsPressed = false;
        PressedButton.ReleasedAt = Scene.Time.UnscaledNow;
        PressedButton = null;
    }

    private void ReportSprite(string name)
    {
        if (_reportedSprites.Add(name)) Scene.Log.Warning($"Interface: '{name}' is not a built-in picture; it is drawn as a plain rectangle.");
    }
}
