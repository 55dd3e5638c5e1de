namespace Velmora;

/// <summary>How a fetch of the remote configuration ended.</summary>
public enum RemoteConfigStatus
{
    Success = 0,
    Failure = 1,
}
