using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Game.Interface.Hud;

/// <summary>
/// Keeps the hint panel inside the window and clear of the corner pieces beside it (the money
/// counter on the left, the settings cog on the right): on a narrower window than wide screen the
/// panel narrows and its hint wraps; where even that leaves no room between the corners, it moves
/// down below them and takes the window's width. Followed every frame, so a resize is met at once.
/// </summary>
public sealed class HintPanelFit : Component
{
    /// <summary>Room kept on each side of the centred panel: the money counter's width, its margin and a gap.</summary>
    public static readonly float CornerRoom = MoneyCounterBuilder.Margin + MoneyCounterBuilder.Size.X + Gap;
    /// <summary>The narrowest the panel gets between the corners before it moves below them.</summary>
    public const float NarrowestBetweenCorners = 560f;
    /// <summary>Below the corners: under the cog, the taller corner piece, with a gap.</summary>
    public static readonly float TopBelowCorners = -SettingsPanelBuilder.CogPosition.Y + SettingsPanelBuilder.CogSize.Y + Gap;
    public const float EdgeMargin = 24f;
    public const float Gap = 16f;
    public const float BelowCornersHeightFactor = 1.45f;

    public UiRect? _panel;
    public Canvas? _canvas;
    public Vector2 _fullSize = HintPanelBuilder.Size;
    public float _topMargin = HintPanelBuilder.TopMargin;

    protected override bool RunsWhilePaused => true;

    protected override void OnLateFrame() => Fit();

    public void Fit()
    {
        if (_panel == null || _canvas == null) return;
        float width = _canvas.Size.X;
        float between = width - 2f * CornerRoom;
        bool fitsBetween = between >= NarrowestBetweenCorners;
        float panelWidth = Math.Min(_fullSize.X, fitsBetween ? between : width - 2f * EdgeMargin);
        float top = fitsBetween ? _topMargin : TopBelowCorners;
        // So narrow a window wraps the longer hints onto a third line.
        float height = fitsBetween ? _fullSize.Y : _fullSize.Y * BelowCornersHeightFactor;
        _panel.SetFixed(new Vector2(0.5f, 1f), new Vector2(panelWidth, height), new Vector2(0, -top));
    }
}
