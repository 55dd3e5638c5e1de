using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Calls glFlush where the system's OpenGL library offers it (raylib does not expose it). Where
/// it cannot be found the call quietly does nothing; the picture is the same, only slower.
/// </summary>
internal sealed class GlFlush
{
    private bool _available = OperatingSystem.IsLinux();

    public void Flush()
    {
        if (!_available) return;
        try
        {
            NativeFlush();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glFlush", ExactSpelling = true)]
    private static extern void NativeFlush();
}
