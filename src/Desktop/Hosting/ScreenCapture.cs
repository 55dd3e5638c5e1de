using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Writes the frame being drawn to a PNG, read back from the screen before it is presented.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path, Action<string> report)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // 2D drawing is batched until the end of the frame; draw it before reading the screen back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            report(ok ? $"Screenshot written to {full}" : $"Could not write the screenshot to {full}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            report($"Could not write the screenshot to {path}: {ex.Message}");
            return false;
        }
    }
}
