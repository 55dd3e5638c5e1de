using System.Reflection;

namespace Desktop.Hosting;

/// <summary>The game's version, as the build stamped it (the Version of Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
