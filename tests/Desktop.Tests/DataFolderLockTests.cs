using System.Diagnostics;
using System.Text;
using Desktop.Hosting;
using Engine.Diagnostics;
using Engine.Persistence;
using Velmora;

namespace Desktop.Tests;

/// <summary>
/// One copy of the game per data folder: a second copy is stopped with its own exit code before it
/// reads or writes a thing, and a copy that was killed leaves no lock behind. The copies are the
/// built game, started as a player would start it.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(120);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "burger-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_until_the_first_is_let_go()
    {
        var log = new Log();
        using (var first = DataFolderLock.Take(_dir, log))
        {
            Assert.True(first.IsHeld);
            using var second = DataFolderLock.Take(_dir, log);
            Assert.True(second.IsHeldElsewhere);
            Assert.False(second.IsHeld);
            Assert.Contains(_dir, second.AlreadyRunningMessage);
        }
        using var third = DataFolderLock.Take(_dir, log);
        Assert.True(third.IsHeld);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_lets_the_game_go_on_and_says_so_once()
    {
        string blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var log = new Log();

        using var folderLock = DataFolderLock.Take(Path.Combine(blocker, "data"), log);

        Assert.False(folderLock.IsHeld || folderLock.IsHeldElsewhere);
        Assert.Equal(LogLevel.Info, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void A_second_copy_of_the_game_is_stopped_and_once_the_first_is_killed_the_next_one_starts_with_its_progress()
    {
        File.WriteAllText(Path.Combine(_dir, FileStoreBackend.FileName),
            "{\"data_key\": " + System.Text.Json.JsonSerializer.Serialize(Json.Serialize(new PlayerData { GameStartPriceGiven = true, ResourcesCounts = [4321], TutorialNumber = 4 })) + "}");
        using var first = Game.Start(_dir, "--seconds", "1e9");
        Assert.True(first.WaitForLine("Data folder:"), $"the first copy did not start: {first.Output}");

        using var second = Game.Start(_dir, "--seconds", "5");
        Assert.True(second.WaitForExit(), "the second copy did not stop");

        Assert.Equal(ExitCodes.AlreadyRunning, second.ExitCode);
        Assert.Contains("already running", second.Errors);
        Assert.Contains(_dir, second.Errors);
        Assert.DoesNotContain("Data folder:", second.Output);

        // A benchmark over that folder reads its save, so it is stopped the same way.
        using var bench = Game.Start(_dir, "--bench", "60");
        Assert.True(bench.WaitForExit(), "the benchmark did not stop");
        Assert.Equal(ExitCodes.AlreadyRunning, bench.ExitCode);
        Assert.DoesNotContain("bench:", bench.Output);

        // SIGKILL: no chance to let go of anything; the system does it.
        first.Kill();
        using var third = Game.Start(_dir, "--seconds", "1");
        Assert.True(third.WaitForExit(), "the third copy did not end");
        Assert.True(third.ExitCode == ExitCodes.Ok, $"exit code {third.ExitCode}, not {ExitCodes.Ok}: {third.Errors}");
        Assert.Equal(4321, GameStart.SavedRecord(_dir, out _).ResourcesCounts![0]);
    }

    /// <summary>The built game started headless in the restaurant, its output gathered as it comes.</summary>
    private sealed class Game : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();
        private readonly StringBuilder _errors = new();

        private Game(Process process) => _process = process;

        public string Output
        {
            get { lock (_output) return _output.ToString(); }
        }

        public string Errors
        {
            get { lock (_errors) return _errors.ToString(); }
        }

        public int ExitCode => _process.ExitCode;

        public static Game Start(string dataDir, params string[] args)
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BurgerRestaurant.dll"));
            foreach (string arg in (string[])["--headless", "--scene", "restaurant", "--no-ads", "--data-dir", dataDir, .. args]) info.ArgumentList.Add(arg);
            var process = new Process { StartInfo = info };
            var game = new Game(process);
            process.OutputDataReceived += (_, e) => { lock (game._output) game._output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { lock (game._errors) game._errors.AppendLine(e.Data); };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return game;
        }

        /// <summary>Waits (with a margin no busy machine needs) for a line of output that starts with <paramref name="start"/>.</summary>
        public bool WaitForLine(string start)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < _patience)
            {
                if (Output.Split('\n').Any(l => l.StartsWith(start, StringComparison.Ordinal))) return true;
                if (_process.HasExited) return false;
                Thread.Sleep(20);
            }
            return false;
        }

        public bool WaitForExit()
        {
            if (!_process.WaitForExit(_patience)) return false;
            // The output readers finish after the process does.
            _process.WaitForExit();
            return true;
        }

        public void Kill()
        {
            _process.Kill();
            _process.WaitForExit();
        }

        public void Dispose()
        {
            if (!_process.HasExited) Kill();
            _process.Dispose();
        }
    }
}
