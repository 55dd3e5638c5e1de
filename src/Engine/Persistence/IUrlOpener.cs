namespace Engine.Persistence;

/// <summary>Opens a web link in the system's browser.</summary>
public interface IUrlOpener
{
}
