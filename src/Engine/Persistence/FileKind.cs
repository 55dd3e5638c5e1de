namespace Engine.Persistence;

/// <summary>What stands at a path in the file system, as far as reading or writing a game file cares.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A FIFO, a device or a socket: opening one can block for ever or read without end.</summary>
    Special,
}
