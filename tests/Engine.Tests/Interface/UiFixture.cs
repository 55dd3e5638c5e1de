using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Engine.Tests.Interface;

/// <summary>A scene with one screen canvas and helpers to hang elements under it.</summary>
internal sealed class UiFixture
{
    public static readonly Vector2 FullHd = new(1920, 1080);

    public UiFixture(CanvasMode mode = CanvasMode.Screen)
    {
        Scene = new Scene(new Platform(), "Interface test");
        Canvas = AddCanvas("Canvas", mode);
    }

    public Scene Scene { get; }
    public Canvas Canvas { get; }
    public InterfaceSystem Ui => InterfaceSystem.Of(Scene);

    public Canvas AddCanvas(string name, CanvasMode mode = CanvasMode.Screen, int sortOrder = 0)
    {
        var canvas = Scene.CreateObject(name).AddComponent<Canvas>();
        canvas.Mode = mode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element of fixed size anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public UiRect Element(string name, Vector2 anchor, Vector2 size, Vector2 position = default, Component? parent = null)
    {
        var obj = Scene.CreateObject(name, (parent ?? Canvas).Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SetFixed(anchor, size, position);
        return rect;
    }

    /// <summary>A plain image button centred at a canvas point (y up), counting its clicks.</summary>
    public (Button Button, Func<int> Clicks) ButtonAt(string name, Vector2 centre, Vector2 size, Component? parent = null)
    {
        var rect = Element(name, Vector2.Zero, size, centre - size / 2, parent);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    public IReadOnlyList<DrawItem> Resolve() => Ui.Resolve(FullHd);

    public DrawItem ItemOf(Component source, Vector2? screen = null) =>
        Ui.Resolve(screen ?? FullHd).Single(i => i.Source == source);
}
