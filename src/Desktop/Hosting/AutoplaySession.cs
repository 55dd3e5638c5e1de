using Engine.Diagnostics;
using Engine.Scenes;
using Game.Autoplay;
using Game.Autoplay.Watch;

namespace Desktop.Hosting;

/// <summary>
/// The automatic player of <c>--autoplay</c> and the watch on its playthrough, kept with the
/// host's current scene: its input is written before each frame, the watch looks after it, and
/// the summary line is logged at the end.
/// </summary>
internal sealed class AutoplaySession
{
    private readonly Log _log;
    private AutoPlayer? _player;
    private PlaythroughWatch? _watch;

    public AutoplaySession(Log log) => _log = log;

    /// <summary>True while the automatic player has the controls.</summary>
    public bool IsPlaying { get; private set; } = true;

    public AutoPlayer? Player => _player;

    /// <summary>Writes the automatic player's input for the frame about to be stepped.</summary>
    public void BeforeFrame(SceneHost host)
    {
        var scene = host.Current;
        if (scene == null) return;
        if (_player?.Scene != scene)
        {
            LogSummary();
            _player = new AutoPlayer(scene);
            _watch = new PlaythroughWatch(scene);
        }
        if (IsPlaying) _player.Update();
    }

    /// <summary>Lets the watch look at the frame just stepped.</summary>
    public void AfterFrame() => _watch?.Observe();

    /// <summary>Hands the controls to the person at the keyboard; the watch carries on.</summary>
    public void HandOver()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _player?.Release();
        _log.Info("Autoplay: you have the controls.");
    }

    /// <summary>Logs how far the playthrough got.</summary>
    public void Finish() => LogSummary();

    // The menu and the other scenes without unlock steps have nothing to tell.
    private void LogSummary()
    {
        if (_watch is { Steps: > 0 }) _log.Info(_watch.Summary());
    }
}
