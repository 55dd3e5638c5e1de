using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Writes the frame being drawn to a PNG, read back from the framebuffer before it is presented.
/// It reads the framebuffer at its real size, which stays right even when the window manager and
/// raylib disagree about the window size.
/// </summary>
internal static unsafe class ScreenCapture
{
    /// <summary>Writes the PNG; <paramref name="report"/> hears where it went, <paramref name="fail"/> why it could not be written.</summary>
    public static bool Save(string path, Action<string> report, Action<string> fail)
    {
        if (PngFile.Prepare(path, "the screenshot", fail) is not { } full) return false;
        // 2D drawing is batched until the end of the frame; draw it before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        bool ok = PngFile.Write(pixels, width, height, full);
        Raylib.MemFree(pixels);
        if (ok) report($"Screenshot written to {full}");
        else fail($"Could not write the screenshot to {full}");
        return ok;
    }
}
