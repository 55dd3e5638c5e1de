using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// A loading screen in miniature: it starts a held-back load, fills a bar at 0.1 per scaled second
/// and allows the switch once the load is ready and the bar is full.
/// </summary>
internal sealed class LoadingBar : Component
{
    public string Target { get; set; } = "";
    public float Fill { get; set; }
    public SceneLoadOperation? Operation { get; private set; }
    public List<float> ProgressSeen { get; } = [];

    protected internal override void OnFirstActivate() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        Operation = Scene.Platform.Scenes!.LoadAsync(Target);
        Operation.AllowSceneActivation = false;
        while (!Operation.IsDone)
        {
            Fill = Math.Min(1f, Fill + 0.1f * Scene.Time.DeltaTime);
            ProgressSeen.Add(Operation.Progress);
            if (Operation.Progress >= 0.9f && Fill == 1f) Operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}
