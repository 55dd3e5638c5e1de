using Engine.Core;

namespace Engine.Rendering.Figures;

/// <summary>
/// Something drawn as a handful of shapes worked out afresh every frame (a posed person, a car, a
/// bird): the renderer asks it for its parts in world space and draws each one instanced with the
/// moving things of its shape, and puts one blob shadow under it. What the shapes are is up to the
/// component deriving from this; the engine only draws them.
/// </summary>
public abstract class ShapeFigure : Component
{
    /// <summary>Hidden figures draw nothing and cast no shadow; they still report <see cref="Bounds"/>.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether a blob shadow is drawn on the surface below.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>True when the renderer should draw this frame: active and visible.</summary>
    public bool IsDrawn => IsActive && Visible;

    /// <summary>The world box the figure fills now, whether or not it is drawn.</summary>
    public abstract DrawBounds Bounds { get; }

    /// <summary>Adds this frame's shapes, in world space, to <paramref name="parts"/>.</summary>
    public abstract void AppendParts(List<FigurePart> parts);

    /// <summary>How dark the figure's blob is against an ordinary one (1).</summary>
    protected virtual float ShadowStrength => 1f;

    /// <summary>
    /// Where the blob goes: by default centred under <see cref="Bounds"/>, a little wider than its
    /// footprint so it reads as a contact shadow.
    /// </summary>
    public virtual FigureShadow Shadow
    {
        get
        {
            var b = Bounds;
            var half = b.Size * 0.5f;
            return new FigureShadow(new System.Numerics.Vector3(b.Center.X, b.Min.Y, b.Center.Z), half.X * 1.25f + 0.05f, half.Z * 1.25f + 0.05f, ShadowStrength);
        }
    }
}
