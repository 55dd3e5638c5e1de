namespace Engine.Persistence;

/// <summary>Opens a web link in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens <paramref name="url"/> if <see cref="UrlValidator"/> accepts it (a rejected link is
    /// logged as a warning); true when the link was handed on.
    /// </summary>
    bool Open(string url);
}
