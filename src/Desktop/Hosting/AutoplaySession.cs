using Engine.Diagnostics;
using Engine.Scenes;
using Game.Autoplay;
using Game.Autoplay.Watch;
using Game.Interface.Hud;

namespace Desktop.Hosting;

/// <summary>
/// The automatic player of <c>--autoplay</c> and the watch on its playthrough, kept with the
/// host's current scene: its input is written before each frame, the watch looks after it, and
/// the summary line is logged at the end. In a window it puts the demo's caption on the screen
/// while it plays.
/// </summary>
internal sealed class AutoplaySession
{
    private readonly Log _log;
    private readonly bool _showsCaption;
    private AutoPlayer? _player;
    private PlaythroughWatch? _watch;
    private DemoCaption? _caption;

    public AutoplaySession(Log log, bool showsCaption = false)
    {
        _log = log;
        _showsCaption = showsCaption;
    }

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
            _caption = _showsCaption && IsPlaying ? DemoCaption.Build(scene) : null;
        }
        if (!IsPlaying) return;
        _player.Update();
        _caption?.Show(_player.Doing);
    }

    /// <summary>Lets the watch look at the frame just stepped.</summary>
    public void AfterFrame() => _watch?.Observe();

    /// <summary>Hands the controls to the person at the keyboard; the watch carries on.</summary>
    public void HandOver()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _player?.Release();
        if (_caption is { IsDestroyed: false }) _caption.Hide();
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
