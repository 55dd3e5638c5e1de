using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

public class StopSignalTests
{
    private const string DefaultInterrupt = "import os, signal, sys; signal.signal(signal.SIGINT, signal.SIG_DFL); os.execvp(sys.argv[1], sys.argv[1:])";

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(2)]  // SIGINT: Ctrl+C in the terminal
    [InlineData(15)] // SIGTERM: a polite kill, a logout
    public async Task A_stop_signal_saves_and_quits_cleanly(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Directory.CreateTempSubdirectory("burger-signal-").FullName;
        try
        {
            string game = Path.Combine(AppContext.BaseDirectory, "BurgerRestaurant.dll");
            // At real time and without an end, only the signal can stop it. A test run started as a
            // background job ignores Ctrl+C, and so would the game it starts (as a shell's background
            // job does): python puts SIGINT back to its default before it becomes the game.
            var start = new ProcessStartInfo("python3", ["-c", DefaultInterrupt, "dotnet", "exec", game, "--headless", "--scene", "restaurant", "--pace", "1", "--data-dir", data])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            // The first save comes within a second or so of the restaurant's start.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(data, "prefs.json")) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
            Assert.False(process.HasExited, "the game ended before the signal");

            Assert.Equal(0, kill(process.Id, signal));
            bool ended = process.WaitForExit(TimeSpan.FromSeconds(60));
            if (!ended) process.Kill();

            Assert.True(ended, "the game did not stop on the signal");
            Assert.Equal(0, process.ExitCode);
            Assert.Contains("Stopping on a signal: saving and quitting.", await output + await errors);
            Assert.Contains("\"data_key\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
