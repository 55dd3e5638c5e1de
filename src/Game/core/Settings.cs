namespace Velmora;

/// <summary>The game's "Settings" asset: <see cref="ShowWarnings"/> switches the configuration checks' log lines on.</summary>
public sealed class Settings
{
    public const string AssetName = "Settings";

    public bool ShowWarnings = true;
}
