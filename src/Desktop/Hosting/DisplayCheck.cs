namespace Desktop.Hosting;

/// <summary>Checks there is a screen to open a window on before raylib tries (it would end the process).</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrWhiteSpace(x11) || !string.IsNullOrWhiteSpace(wayland)) return true;
        reason = "no display (DISPLAY is not set)";
        return false;
    }
}
