using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A scene on a manual clock, stepped frame by frame.</summary>
internal sealed class SceneFixture
{
    public const float Frame = 1f / 60f;

    public SceneFixture() => Scene = new Scene(new Platform());

    public Scene Scene { get; }

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Scene.Step(dt);
    }

    public T Add<T>(string name = "Object") where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();
}
