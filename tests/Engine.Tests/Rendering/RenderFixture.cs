using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Frame;
using Engine.Tests.Core;
using Color = Engine.Mathematics.Color;

namespace Engine.Tests.Rendering;

/// <summary>A scene on a manual clock with a camera, collected for drawing after every frame as the desktop does.</summary>
internal sealed class RenderFixture
{
    public RenderFixture()
    {
        Scenes = new SceneFixture();
        var camera = Scene.CreateObject("Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(0, 8, -8);
        camera.AddComponent<Camera>();
    }

    public SceneFixture Scenes { get; }
    public Scene Scene => Scenes.Scene;
    public RenderCollector Collector { get; } = new();
    public RenderFrame Frame { get; } = new();

    /// <summary>Steps the scene and collects what would be drawn.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scenes.Step();
            Collector.Collect(Scene, 16f / 9f, Frame);
        }
    }

    public MeshRenderer Box(string name, Vector3 position, Vector3 size, Color color, bool isStatic)
    {
        var r = Scene.CreateObject(name).AddComponent<MeshRenderer>();
        r.Transform.Position = position;
        r.Offset = new Vector3(0, size.Y / 2f, 0);
        r.Size = size;
        r.Color = color;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>The colours of the boxes drawn as moving things this frame.</summary>
    public IReadOnlyList<Color> MovingBoxColors => [.. Boxes.SelectMany(l => l.Colors)];

    /// <summary>Where the moving boxes are drawn this frame.</summary>
    public IEnumerable<Vector3> MovingBoxPositions => Boxes.SelectMany(l => l.Matrices).Select(m => m.Translation);

    private IEnumerable<InstanceList> Boxes => Frame.Instances.Where(l => l.Shape == MeshShape.Box);
}
