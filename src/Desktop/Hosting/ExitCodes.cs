namespace Desktop.Hosting;

/// <summary>What the game's exit code means; the README lists them too.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A fatal error, printed with its stack trace, or a scene that could not be loaded.</summary>
    public const int Fatal = 1;

    /// <summary>A bad argument: the usage is printed.</summary>
    public const int BadArguments = 2;

    /// <summary>A window was asked for, but there is no display.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The game ran, but the screenshot asked for could not be written.</summary>
    public const int ScreenshotFailed = 5;

    /// <summary>The icon asked for with --write-icon could not be written.</summary>
    public const int IconFailed = 6;
}
