namespace Engine.Persistence;

/// <summary>What could be read of a store file: its values in order, and one reason per fault found.</summary>
internal sealed class StoreFileReading
{
    public List<KeyValuePair<string, StoreValue>> Entries { get; } = [];

    /// <summary>Empty when the file was read whole.</summary>
    public List<string> Problems { get; } = [];

    public bool IsWhole => Problems.Count == 0;

    /// <summary>The faults as one clause for a log line: the first, and how many more.</summary>
    public string Summary() => Problems.Count switch
    {
        0 => "",
        1 => Problems[0],
        2 => $"{Problems[0]}; and one more fault",
        _ => $"{Problems[0]}; and {Problems.Count - 1} more faults",
    };
}
