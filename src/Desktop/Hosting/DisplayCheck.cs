using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Checks there is a screen to open a window on before raylib tries: raylib ends the process when
/// its window cannot open, so on Linux the X display is opened and closed once here first.
/// </summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(x11))
        {
            reason = "no display (DISPLAY is not set)";
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"the display {x11} cannot be opened";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libx11-6) is not installed";
            return false;
        }
    }

    [DllImport("libX11.so.6", ExactSpelling = true)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6", ExactSpelling = true)]
    private static extern int XCloseDisplay(IntPtr display);
}
