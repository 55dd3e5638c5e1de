using Engine.Core;
using Engine.Rendering.Figures;

namespace Engine.Rendering;

/// <summary>Measures what an object tree looks like on screen.</summary>
public static class RenderBounds
{
    /// <summary>
    /// The world box around every mesh renderer and figure on <paramref name="obj"/> and its
    /// descendants (hidden ones included), or <see cref="DrawBounds.Empty"/> when there are none.
    /// </summary>
    public static DrawBounds Of(GameObject obj)
    {
        var bounds = DrawBounds.Empty;
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) bounds = bounds.Encapsulate(r.Bounds);
        foreach (var f in obj.GetComponentsInChildren<ShapeFigure>(includeInactive: true)) bounds = bounds.Encapsulate(f.Bounds);
        return bounds;
    }
}
