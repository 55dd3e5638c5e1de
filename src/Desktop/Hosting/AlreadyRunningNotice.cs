using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Interface;
using Engine.Rendering;
using Engine.Scenes;
using Game.Interface.Hud;

namespace Desktop.Hosting;

/// <summary>
/// What a second copy of the game shows in its window when another copy holds the data folder: a
/// plain screen that says so, names the folder and offers Quit. It runs on a platform of its own
/// with a store in memory, so it cannot touch a file of the folder.
/// </summary>
public static class AlreadyRunningNotice
{
    public const string SceneName = "already-running";
    public const string Title = "Burger Restaurant is already running";

    /// <summary>The body text naming <paramref name="dataDir"/>.</summary>
    public static string Body(string dataDir) =>
        $"Another copy of the game is playing with the data folder\n{dataDir}\n" +
        "Two copies would write over each other's progress, so this one stops here. Close the other one first.";

    /// <summary>A scene host with the notice loaded, on a platform that writes nothing anywhere.</summary>
    public static SceneHost? CreateHost(string dataDir, Log log, IAudioOutput audio)
    {
        var platform = new Platform { Log = log, AudioOutput = audio };
        var catalog = new SceneCatalog();
        catalog.Register(SceneName, scene => Build(scene, dataDir));
        var host = new SceneHost(platform, catalog);
        return host.Load(SceneName) ? host : null;
    }

    /// <summary>Builds the notice: a title, the body, and a Quit button that has the keyboard focus.</summary>
    public static Button Build(Scene scene, string dataDir)
    {
        using var build = scene.BeginBuild();
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>().Background = Engine.Mathematics.Color.FromBytes(96, 52, 30);

        var root = scene.CreateObject("Notice");
        root.AddComponent<Canvas>();
        var panel = HudFactory.Panel(root.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(1500, 440), new Vector2(0, 70));
        var titleRect = HudFactory.Element(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(1400, 110), new Vector2(0, -30));
        var title = HudFactory.Label(titleRect.Transform, "Text", Title, HudStyle.NumberFontSize);
        title.Color = HudStyle.Pip;
        var bodyRect = HudFactory.Element(panel.Transform, "Body", new Vector2(0.5f, 1f), new Vector2(1400, 260), new Vector2(0, -150));
        HudFactory.Label(bodyRect.Transform, "Text", Body(dataDir), 38f, TextAlignment.TopCentre);
        var quit = HudFactory.Button(root.Transform, "Quit", "Quit", new Vector2(0.5f, 0.5f), new Vector2(360, 100), new Vector2(0, -250), HudStyle.Accent);
        quit.IsCancel = true;
        var closer = root.AddComponent<NoticeQuit>();
        closer.QuitButton = quit;
        return quit;
    }
}
