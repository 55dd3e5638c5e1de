using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The game's window as the settings panel changes it: full screen as F11 does, the frame cap as
/// raylib's target rate or the screen's vertical sync, and the screen's own scale for the
/// automatic interface size. A run on a fixed step draws as fast as it can whatever the cap.
/// </summary>
internal sealed class RaylibDisplay(RaylibWindow window, bool fixedStep) : Display
{
    public override bool IsFullscreen => Raylib.IsWindowFullscreen();

    public override float SystemScale
    {
        get
        {
            float scale = Raylib.GetWindowScaleDPI().X;
            return float.IsFinite(scale) && scale >= 1f ? scale : 1f;
        }
    }

    public override void SetFullscreen(bool fullscreen)
    {
        base.SetFullscreen(fullscreen);
        if (fullscreen != Raylib.IsWindowFullscreen()) window.ToggleFullscreen();
    }

    public override void SetFrameCap(FrameCap cap)
    {
        base.SetFrameCap(cap);
        if (fixedStep) return;
        if (cap == FrameCap.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(cap switch
        {
            FrameCap.Fps30 => 30,
            FrameCap.Fps60 => 60,
            FrameCap.Fps120 => 120,
            _ => 0,
        });
    }
}
