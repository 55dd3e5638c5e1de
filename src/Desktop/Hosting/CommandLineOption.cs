namespace Desktop.Hosting;

/// <summary>
/// One option of the command line as the help shows it: its names, its value and what it does, and
/// a sample value it accepts, so a test can hand every option one.
/// </summary>
public sealed record CommandLineOption(string Name, string? Alias, string? Argument, string Description, string? Sample = null)
{
    /// <summary>How the option is written in the help's left column, e.g. "--seed N" or "-h, --help".</summary>
    public string Syntax => (Alias != null ? $"{Alias}, " : "") + Name + (Argument != null ? $" {Argument}" : "");
}
