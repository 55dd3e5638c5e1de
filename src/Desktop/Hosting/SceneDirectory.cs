using Engine.Core;

namespace Desktop.Hosting;

/// <summary>The scenes the command line can start, by name; the first one is the default.</summary>
internal static class SceneDirectory
{
    public static readonly IReadOnlyList<(string Name, Action<Scene> Build)> Entries =
    [
        ("demo", Game.Scenes.Demo.DemoScene.Build),
    ];

    public static string DefaultName => Entries[0].Name;

    public static Action<Scene>? Find(string name) =>
        Entries.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)).Build;

    public static string Names => string.Join(", ", Entries.Select(e => e.Name));
}
