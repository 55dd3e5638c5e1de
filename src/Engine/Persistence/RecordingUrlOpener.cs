namespace Engine.Persistence;

/// <summary>A link opener that only remembers what it was asked to open, for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
}
