namespace Velmora.Example;

/// <summary>Sample: writes a line to the log when an event bound to it in the scene fires.</summary>
public sealed class Debuger : Component
{
    public void SendLog(string log) => Log.Info(log);
}
