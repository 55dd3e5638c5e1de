/*
 * Checks on a real disk how the window's placement is saved and loaded, and also looks at the
 * pixels of the window icon. Each test gets its own folder path under the temp folder, which is
 * not created beforehand: Save has to create it, and a test that plants a file creates it first.
 * Trouble with the file is expected as a null placement or a skipped save plus one line in _log,
 * not as an exception. Dispose removes the folder if there is one.
 */
using Desktop.Hosting;
using Engine.Diagnostics;

namespace Desktop.Tests;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"window-tests-{Guid.NewGuid():N}");
    private readonly Log _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, WindowPlacementFile.FileName);

    [Fact]
    public void A_saved_placement_is_read_back_the_same_and_no_file_means_the_default_window()
    {
        // Neither the folder nor the file exists yet; that is an ordinary first start, so it must
        // not log anything.
        Assert.Null(WindowPlacementFile.Load(_folder, _log));

        var placement = new WindowPlacement(-1200, 40, 1024, 600, true);
        WindowPlacementFile.Save(_folder, placement, _log);

        Assert.Equal(placement, WindowPlacementFile.Load(_folder, _log));
        // The placement file must be the only thing left in the folder, with no helper file beside
        // it.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The contents fail in different ways: JSON cut short, an array, a bare null, a width of zero,
    /// and a width beyond the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"X\": 10, \"Y\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"X\": 10, \"Y\": 10, \"Width\": 0, \"Height\": 720}")]
    [InlineData("{\"X\": 10, \"Y\": 10, \"Width\": 99999999999, \"Height\": 720}")]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_the_default_window_opens(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);

        Assert.Null(WindowPlacementFile.Load(_folder, _log));

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.False(File.Exists(FilePath));
        // The damaged text has to survive unchanged under the new name, and the log line has to
        // give its path.
        var aside = Assert.Single(Directory.GetFiles(_folder, "window.damaged-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fifo_named_like_the_file_costs_one_log_line_and_is_left_where_it_is_instead_of_holding_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_folder);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath])!) mkfifo.WaitForExit();
        // Starts as a non-null value, so the null checked later can only have come from Load.
        WindowPlacement? read = new(1, 1, 1, 1, false);

        // Opening a FIFO for reading can block until a writer opens it, so Load runs on its own
        // thread and the wait is limited.
        var reader = new Thread(() => read = WindowPlacementFile.Load(_folder, _log));
        reader.Start();
        bool done = reader.Join(TimeSpan.FromSeconds(60));
        // Opening the FIFO for writing frees a blocked reader, which would otherwise keep the test
        // process alive.
        if (!done) File.WriteAllText(FilePath, "{}");
        Assert.True(done, "the FIFO held the reader");

        Assert.Null(read);
        Assert.Contains("not a file", Assert.Single(_log.Lines).Text, StringComparison.Ordinal);
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_log_line_and_nothing_else()
    {
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            WindowPlacementFile.Save(_folder, new WindowPlacement(0, 0, 800, 600, false), _log);
            Assert.Equal(LogLevel.Warning, Assert.Single(_log.Lines).Level);
        }
        finally
        {
            // Dispose only deletes a directory, and here the path is a file, so it has to be
            // removed here.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void The_icon_is_a_burger_on_a_transparent_ground()
    {
        var pixels = WindowIcon.Pixels();
        // Pixels lie row by row, four bytes each, with alpha as the last byte.
        byte Alpha(int x, int y) => pixels[(y * WindowIcon.Size + x) * 4 + 3];

        Assert.Equal(WindowIcon.Size * WindowIcon.Size * 4, pixels.Length);
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(WindowIcon.Size - 1, WindowIcon.Size - 1));
        Assert.Equal(255, Alpha(WindowIcon.Size / 2, WindowIcon.Size / 2));
        int opaque = Enumerable.Range(0, WindowIcon.Size * WindowIcon.Size).Count(i => pixels[i * 4 + 3] == 255);
        // Between a third and three quarters of the pixels must be opaque, which rules out both an
        // almost empty icon and a filled square.
        Assert.InRange(opaque, WindowIcon.Size * WindowIcon.Size / 3, WindowIcon.Size * WindowIcon.Size * 3 / 4);
    }
}
