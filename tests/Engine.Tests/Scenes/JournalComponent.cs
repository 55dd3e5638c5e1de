/*
 * Records lifecycle hooks in the order they run, so components given the same list show how their
 * hooks interleave.
 */
using Engine.Core;

namespace Engine.Tests.Scenes;

/// <summary>Writes "label.hook" into a shared journal for the hooks scene switching cares about.</summary>
internal sealed class JournalComponent : Component
{
    /// <summary>
    /// Until a shared list is assigned, entries go to a list of the component's own.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "c";
    public Action? EachFrame { get; set; }

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");
    protected internal override void OnFrame()
    {
        // Written before the callback, so the frame entry precedes whatever the callback sets off.
        Journal.Add($"{Label}.frame");
        EachFrame?.Invoke();
    }

    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");
    /// <summary>
    /// The flag is written as .NET formats it, for example "c.pause:True".
    /// </summary>
    protected internal override void OnPause(bool paused) => Journal.Add($"{Label}.pause:{paused}");
    protected internal override void OnQuit() => Journal.Add($"{Label}.quit");
    protected internal override void OnLeave() => Journal.Add($"{Label}.leave");
}
