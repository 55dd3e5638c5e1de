using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library (ALSA) from printing its complaints while the audio device is
/// opened: without a sound card it writes some 35 lines to standard error before raylib gives up,
/// where the game has one line of its own to say. The library's default printer comes back when
/// the scope ends. Where the library is not installed (or not on Linux) this does nothing.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static IDisposable Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle)) return Scope.None;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(handle);
            return Scope.None;
        }
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
        setHandler(&Ignore);
        return new Scope(() =>
        {
            // No handler means the library's own printer again.
            setHandler(null);
            NativeLibrary.Free(handle);
        });
    }

    // ALSA calls this with the message's format and its values after it; the fixed part is all that is declared.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    private sealed class Scope(Action? end) : IDisposable
    {
        public static readonly Scope None = new(null);

        public void Dispose() => end?.Invoke();
    }
}
