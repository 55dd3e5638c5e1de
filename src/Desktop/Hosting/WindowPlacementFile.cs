using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Desktop.Hosting;

/// <summary>
/// Keeps the window's placement in window.json in the data folder. Saving writes a temporary file
/// and renames it over the old one. A file that cannot be read or makes no sense is moved aside
/// (kept, never deleted) with one log line, and the game opens its default window.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>The remembered placement, or null when there is none or it was damaged.</summary>
    public static WindowPlacement? Load(string folder, Log log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var kind = FileKinds.Of(path, followLinks: true);
            if (kind == FileKind.Missing) return null;
            // Reading a FIFO would wait for a writer that never comes: such a thing is left where it is.
            if (kind != FileKind.Regular)
            {
                log.Warning($"Window: {path} is {FileKinds.Describe(kind)}, not a file; the window opens at its default size.");
                return null;
            }
            var saved = JsonSerializer.Deserialize(File.ReadAllBytes(path), WindowPlacementJson.Default.Saved);
            if (saved == null)
            {
                SetAside(path, "holds no window placement", log);
                return null;
            }
            var placement = new WindowPlacement(saved.X, saved.Y, saved.Width, saved.Height, saved.Fullscreen);
            if (placement.IsWithinLimits) return placement;
            SetAside(path, $"holds a place or size no window can have ({saved.Width}x{saved.Height} at {saved.X},{saved.Y})", log);
        }
        catch (JsonException ex)
        {
            SetAside(path, $"is damaged ({ex.Message})", log);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            log.Warning($"Window: {path} could not be read ({ex.Message}); the window opens at its default size.");
        }
        return null;
    }

    /// <summary>Writes the placement; a failure costs one log line and nothing else.</summary>
    public static void Save(string folder, WindowPlacement placement, Log log)
    {
        string path = Path.Combine(folder, FileName);
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var saved = new Saved { X = placement.X, Y = placement.Y, Width = placement.Width, Height = placement.Height, Fullscreen = placement.Fullscreen };
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(saved, WindowPlacementJson.Default.Saved));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (IsFileProblem(cleanup))
            {
                // A leftover temporary file is harmless.
            }
            log.Warning($"Window: could not write {path} ({ex.Message}); the window's place is not remembered this time.");
        }
    }

    private static void SetAside(string path, string what, Log log)
    {
        string folder = Path.GetDirectoryName(path)!;
        string stamp = File.GetLastWriteTimeUtc(path).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (int n = 1; ; n++)
            {
                string target = Path.Combine(folder, n == 1 ? $"window.damaged-{stamp}.json" : $"window.damaged-{stamp}-{n}.json");
                if (File.Exists(target)) continue;
                File.Move(path, target);
                log.Warning($"Window: {path} {what}; it was moved aside to {target} and the window opens at its default size.");
                return;
            }
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            log.Warning($"Window: {path} {what} and could not be moved aside ({ex.Message}); the window opens at its default size.");
        }
    }

    private static bool IsFileProblem(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;

    /// <summary>The file's shape.</summary>
    internal sealed class Saved
    {
        public int X { get; set; }
        public int Y { get; set; }
        public int Width { get; set; }
        public int Height { get; set; }
        public bool Fullscreen { get; set; }
    }
}
