using Velmora;
using Velmora.Example;

namespace Game.Scenes.Samples;

/// <summary>The samples' event binding: when someone steps into the trigger on this object, the debugger writes the line.</summary>
public sealed class SayOnEnter : Component
{
    public Debuger? _debuger;
    public string _line = "";

    protected override void OnFirstActivate() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(Say);

    public void Say(GameObject other) => _debuger?.SendLog(_line);
}
