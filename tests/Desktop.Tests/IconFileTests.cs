/*
 * Has IconFile.Write produce a PNG and loads it back through raylib, so the comparison is made on
 * decoded pixels and not on file bytes. A second test blocks the target path and expects false
 * with one logged error, and a third holds the version text to three numbers.
 */
using Desktop.Hosting;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The icon file the Linux package's desktop entry shows, written by the game itself.</summary>
public sealed unsafe class IconFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "burger-icon-" + Guid.NewGuid().ToString("N"));

    public IconFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_written_png_holds_the_window_icon_pixel_for_pixel_in_a_folder_made_for_it()
    {
        string path = Path.Combine(_dir, "share", "icon.png");
        var log = new Log();

        Assert.True(IconFile.Write(path, log));

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((WindowIcon.Size, WindowIcon.Size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            // The data is a bare pointer, so the size and format checked above are what keep this
            // span in bounds: 4 bytes for each pixel. The copy is taken before the image is
            // unloaded.
            var read = new ReadOnlySpan<byte>(image.Data, WindowIcon.Size * WindowIcon.Size * 4).ToArray();
            Assert.Equal(WindowIcon.Pixels(), read);
        }
        finally
        {
            // The pixels are in native memory that the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
        Assert.Equal([new LogLine(LogLevel.Info, $"Icon written to {path}")], log.Lines);
    }

    [Fact]
    public void A_place_that_cannot_take_the_file_is_refused_with_one_error_line()
    {
        // A folder that is a file: no user, root included, can write below it.
        string blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "");
        var log = new Log();

        Assert.False(IconFile.Write(Path.Combine(blocker, "icon.png"), log));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"Could not write the icon to {Path.Combine(blocker, "icon.png")}", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_version_is_plain_numbers_so_the_package_names_stay_plain()
    {
        // 1.2.3 passes; 1.2 or 1.2.3-beta does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }
}
