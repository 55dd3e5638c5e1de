using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Puts a <see cref="PeakLimiter"/> on raylib's final mix, which it hands over as 32-bit float
/// stereo frames on its own audio thread, so the game's output never clips.
/// </summary>
internal static unsafe class MixLimiter
{
    private const int Channels = 2;
    // The device's rate may be 44.1 or 48 kHz; the release time only needs to be about right.
    private static readonly PeakLimiter _limiter = new(48000);
    private static bool _attached;

    public static void Attach()
    {
        if (_attached) return;
        Raylib.AttachAudioMixedProcessor(&Process);
        _attached = true;
    }

    public static void Detach()
    {
        if (!_attached) return;
        Raylib.DetachAudioMixedProcessor(&Process);
        _attached = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        _limiter.Process(new Span<float>(buffer, (int)frames * Channels), Channels);
    }
}
