/*
 * Checks how FileKinds.Of sorts what stands at a path, with links followed or not. Each case
 * builds one entry in its own temporary folder and asks once. FIFOs are made with the mkfifo
 * command, so these tests need a system that has it.
 */
using Engine.Persistence;

namespace Engine.Tests.Persistence;

/// <summary>What stands at a path, told apart before a game file is opened.</summary>
public sealed class FileKindsTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("file", true, FileKind.Regular)]
    [InlineData("folder", true, FileKind.Directory)]
    [InlineData("fifo", true, FileKind.Special)]
    [InlineData("missing", true, FileKind.Missing)]
    [InlineData("link to file", true, FileKind.Regular)]
    [InlineData("link to file", false, FileKind.SymbolicLink)]
    [InlineData("link to fifo", true, FileKind.Special)]
    [InlineData("link to nothing", true, FileKind.Missing)]
    [InlineData("link to nothing", false, FileKind.SymbolicLink)]
    // A loop cannot be looked into: it counts as a file, so that opening it gives the reason, not as missing and free to write over.
    [InlineData("link to itself", true, FileKind.Regular)]
    public void Each_kind_of_entry_is_told_apart(string entry, bool followLinks, FileKind expected)
    {
        string path = _folder.File("entry");
        // Used only by the link cases. "link to nothing" leaves it uncreated, so following that
        // link gives Missing while the link itself is still seen.
        string target = _folder.File("target");
        switch (entry)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": MakeFifo(path); break;
            case "link to file": File.WriteAllText(target, "{}"); File.CreateSymbolicLink(path, target); break;
            case "link to fifo": MakeFifo(target); File.CreateSymbolicLink(path, target); break;
            case "link to nothing": File.CreateSymbolicLink(path, target); break;
            case "link to itself": File.CreateSymbolicLink(path, path); break;
        }

        Assert.Equal(expected, FileKinds.Of(path, followLinks));
    }

    [Fact]
    public void A_path_inside_a_file_counts_as_missing()
    {
        File.WriteAllText(_folder.File("taken"), "a file where a folder should be");

        // The parent of this path is a regular file, so nothing can exist below it; the answer has
        // to be Missing rather than an exception.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(_folder.File("taken"), "prefs.json"), followLinks: true));
    }

    /// <summary>
    /// Waits for the command and checks its exit code, so that a FIFO that could not be made fails
    /// here and not later as a misleading Missing.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
