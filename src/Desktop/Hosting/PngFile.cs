using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// A picture written to a PNG file at a path the player gave: the path is made full and its folder
/// made first, so a path that cannot be used is told apart from a write that failed.
/// </summary>
internal static unsafe class PngFile
{
    /// <summary>
    /// The full path of <paramref name="path"/>, its folder made; null, after telling
    /// <paramref name="fail"/> why <paramref name="what"/> cannot be written there.
    /// </summary>
    public static string? Prepare(string path, string what, Action<string> fail)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            fail($"Could not write {what} to {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Writes <paramref name="width"/> by <paramref name="height"/> RGBA pixels to the prepared <paramref name="full"/> path; false where raylib could not.</summary>
    public static bool Write(byte* pixels, int width, int height, string full)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib.ExportImage(image, full);
    }
}
