using System.Numerics;
using Desktop.Rendering.Interface;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering.Frame;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws one whole frame of a scene inside BeginDrawing/EndDrawing: the sky, the 3D scene, the
/// world labels, the floating stick and the screen canvas. Keeps the static mesh of the scene it
/// last drew and starts afresh when the scene changes.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer _renderer;
    private readonly FontSet _fonts;
    private readonly InterfacePainter _painter;
    private readonly RenderFrame _frame = new();
    private RenderCollector _collector = new() { LeavesOutOffScreen = true };
    private Scene? _collected;

    public FrameDrawer(Log log)
    {
        _renderer = new SceneRenderer();
        if (!_renderer.ShadersValid) log.Warning("The lit shaders did not compile; the scene may draw wrongly.");
        _fonts = new FontSet(log.Warning);
        _painter = new InterfacePainter(_fonts);
    }

    public RenderFrame LastFrame => _frame;
    public SceneRenderer Renderer => _renderer;
    public InterfacePainter Painter => _painter;

    /// <summary>Draws <paramref name="scene"/>; the 3D part fills the render size, the interface the screen size.</summary>
    public void Draw(Scene scene, int renderWidth, int renderHeight, Vector2 screen)
    {
        // A new scene brings new scenery: its static mesh is built afresh.
        if (scene != _collected) _collector = new RenderCollector { LeavesOutOffScreen = true };
        _collected = scene;
        _collector.Collect(scene, renderWidth / (float)renderHeight, _frame);
        Raylib.ClearBackground(Colors.From(_frame.Background));
        _renderer.Draw(_frame);
        _painter.DrawWorld(scene, _frame.HasCamera ? _frame.View : null, screen);
        JoystickPainter.Draw(scene);
        _painter.DrawScreen(scene, screen);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _painter.Dispose();
        _fonts.Dispose();
    }
}
