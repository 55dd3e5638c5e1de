using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Raylib's own messages, passed to the game's log instead of printed by raylib: its warnings and
/// errors become warnings and errors of the log (prefixed "raylib:"), its chatter below warnings is
/// left out. While a <see cref="Capture"/> is open the messages are held back for the caller to
/// sum up in a line of its own (opening the audio device on a machine without one).
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private static readonly object _gate = new();
    private static Log? _log;
    private static List<string>? _captured;

    /// <summary>Sends raylib's messages to <paramref name="log"/> from now on; call before the window opens.</summary>
    public static void Install(Log log)
    {
        lock (_gate) _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Holds raylib's messages back until the capture is disposed; read them from <see cref="Captured.Lines"/>.</summary>
    public static Captured Capture()
    {
        var lines = new List<string>();
        lock (_gate) _captured = lines;
        return new Captured(lines);
    }

    /// <summary>The messages raylib gave while a capture was open.</summary>
    public sealed class Captured(List<string> lines) : IDisposable
    {
        public IReadOnlyList<string> Lines
        {
            get { lock (_gate) return lines.ToArray(); }
        }

        public void Dispose()
        {
            lock (_gate)
            {
                if (ReferenceEquals(_captured, lines)) _captured = null;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // An exception must not cross back into raylib, so anything going wrong here costs the message only.
        try
        {
            string message = Logging.GetLogMessage((nint)text, (nint)args).TrimEnd();
            Log? log;
            lock (_gate)
            {
                if (_captured != null)
                {
                    _captured.Add(message);
                    return;
                }
                log = _log;
            }
            if ((TraceLogLevel)level >= TraceLogLevel.Error) log?.Error($"raylib: {message}");
            else if ((TraceLogLevel)level >= TraceLogLevel.Warning) log?.Warning($"raylib: {message}");
        }
        catch (Exception)
        {
        }
    }
}
