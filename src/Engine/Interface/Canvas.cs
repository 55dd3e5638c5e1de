using System.Numerics;
using Engine.Core;

namespace Engine.Interface;

/// <summary>
/// The root of an interface: every scene object below it is an interface element. A screen canvas
/// covers the window and is laid out in reference units (its height is always
/// <see cref="ReferenceHeight"/>, its width follows the window's aspect), so it scales with the
/// window height. A world canvas is a board of <see cref="WorldSize"/> canvas units centred on its
/// object's world position; the renderer projects that point and draws the board facing the camera.
/// A canvas inside another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private float _referenceHeight = 1080f;
    private float _unitsPerPixel = 0.01f;

    /// <summary>Screen (over the window) or World (a board at the object's position).</summary>
    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>Canvases draw in ascending order (higher on top); equal orders follow the hierarchy.</summary>
    public int SortOrder { get; set; }

    /// <summary>Height of a screen canvas in reference units, whatever the window height; must be positive.</summary>
    public float ReferenceHeight
    {
        get => _referenceHeight;
        set
        {
            if (value > 0 && float.IsFinite(value)) _referenceHeight = value;
            else Log.Warning($"Canvas '{Name}': reference height {value} is not positive; keeping {_referenceHeight}.");
        }
    }

    /// <summary>World metres per canvas unit of a world canvas (0.01 makes a 100-unit label one metre wide).</summary>
    public float UnitsPerPixel
    {
        get => _unitsPerPixel;
        set
        {
            if (value > 0 && float.IsFinite(value)) _unitsPerPixel = value;
            else Log.Warning($"Canvas '{Name}': units per pixel {value} is not positive; keeping {_unitsPerPixel}.");
        }
    }

    /// <summary>Size in canvas units of a world canvas's board.</summary>
    public Vector2 WorldSize { get; set; } = new(100f, 100f);

    /// <summary>The point of a world canvas's board (0..1 on each axis, y up) that sits on the object's projected position.</summary>
    public Vector2 WorldPivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// True keeps a world board that reaches over the window's edge whole on screen: while the
    /// point it stands on is in view, it is slid inside the edges (by <see cref="ScreenMargin"/>
    /// pixels) instead of being cut. A board whose point is out of view is cut as any other.
    /// </summary>
    public bool KeepOnScreen { get; set; }

    /// <summary>Pixels kept between a board held on screen and the window's edge.</summary>
    public float ScreenMargin { get; set; } = 4f;

    protected internal override void OnCreate() => InterfaceSystem.Of(Scene).Add(this);

    protected internal override void OnDestroy() => InterfaceSystem.Of(Scene).Remove(this);

    /// <summary>The canvas's own rectangle size in canvas units: derived from the scene's current window size for a screen canvas.</summary>
    public Vector2 Size => Mode == CanvasMode.Screen
        ? UiLayout.ScreenCanvasSize(InterfaceSystem.Of(Scene).ScreenSize, _referenceHeight / InterfaceSystem.Of(Scene).Scale)
        : WorldSize;
}
