using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// The window's icon as a PNG file, for the desktop entry of the Linux package: the icon is drawn
/// in code, so the package asks the game for it rather than keeping a copy that could drift.
/// </summary>
internal static unsafe class IconFile
{
    /// <summary>Writes the icon to <paramref name="path"/>; says on the log whether it could.</summary>
    public static bool Write(string path, Log log)
    {
        if (PngFile.Prepare(path, "the icon", log.Error) is not { } full) return false;
        RaylibTraceLog.Install(log);
        var pixels = WindowIcon.Pixels();
        bool ok;
        fixed (byte* data = pixels)
        {
            ok = PngFile.Write(data, WindowIcon.Size, WindowIcon.Size, full);
        }
        if (ok) log.Info($"Icon written to {full}");
        else log.Error($"Could not write the icon to {full}");
        return ok;
    }
}
