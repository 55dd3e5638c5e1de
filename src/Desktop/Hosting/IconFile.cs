using Engine.Diagnostics;
using Raylib_cs;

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
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the icon to {path}: {ex.Message}");
            return false;
        }
        RaylibTraceLog.Install(log);
        var pixels = WindowIcon.Pixels();
        bool ok;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = WindowIcon.Size, Height = WindowIcon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            ok = Raylib.ExportImage(image, full);
        }
        if (ok) log.Info($"Icon written to {full}");
        else log.Error($"Could not write the icon to {full}");
        return ok;
    }
}
