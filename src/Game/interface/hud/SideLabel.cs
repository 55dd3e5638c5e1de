using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Rendering;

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

    public Canvas? _board;

    /// <summary>True while the label stands on its owner's left.</summary>
    public bool OnLeft { get; private set; }

    protected override void OnLateFrame()
    {
        if (_board == null || Camera.FindMain(Scene) is not { } camera) return;
        var screen = InterfaceSystem.Of(Scene).ScreenSize;
        var (point, scale, visible) = camera.ViewFor(screen.X / screen.Y).ProjectLabel(_board.Transform.Position, screen);
        if (!visible) return;
        float reach = _board.WorldSize.X * _board.UnitsPerPixel * scale * MathF.Abs(_board.Transform.LossyScale.X);
        float margin = _board.ScreenMargin;
        bool roomRight = point.X + reach * (OnLeft ? 1f + Hysteresis : 1f) <= screen.X - margin;
        bool roomLeft = point.X - reach >= margin;
        bool left = !roomRight && roomLeft;
        if (left != OnLeft) Mirror(left);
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
