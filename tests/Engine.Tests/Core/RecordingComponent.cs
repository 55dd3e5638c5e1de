/*
 * Turns lifecycle calls into strings such as "c.create", with OnFirstActivate written as "start",
 * so hook order can be compared as a plain list.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes each lifecycle hook it receives into a shared journal.</summary>
internal sealed class RecordingComponent : Component
{
    /// <summary>
    /// Each instance begins with its own list; hooks interleave in one journal only when the
    /// components are given the same list.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "c";

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");
    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");
    protected internal override void OnFirstActivate() => Journal.Add($"{Label}.start");
    protected internal override void OnFrame() => Journal.Add($"{Label}.frame");
    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");
}
