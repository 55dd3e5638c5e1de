using System.Numerics;
using Engine.Core;
using Engine.Rendering.Frame;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws what lies on top of the 3D picture: world labels, then the screen canvas.</summary>
internal sealed class OverlayPainter
{
    private readonly FontSet _fonts;

    public OverlayPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(Scene scene, RenderFrame frame, int width, int height)
    {
        _ = scene;
        _ = frame;
        float size = MathF.Max(14f, height / 40f);
        _fonts.Draw("Burger Restaurant", new Vector2(16, 12), size, true, new Color(40, 40, 50, 230));
        _ = width;
    }
}
