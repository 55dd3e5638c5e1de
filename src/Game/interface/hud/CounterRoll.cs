using System.Globalization;
using Engine.Audio;

namespace Game.Interface.Hud;

/// <summary>
/// Lets the money counter count to a new balance instead of jumping: the shown number runs from
/// where it stands to the new value over <see cref="RollSeconds"/>, quick at first and settling at
/// the end, never past it, whatever the size of the jump, in steps of <see cref="StepSeconds"/>.
/// Every change swells the number and its icon for a moment (more for money coming in than going
/// out), and each step of the number ticks softly. The first value is shown at once (the balance
/// a save starts with). It runs on real time, so it settles behind the pause menu and advert cards.
/// </summary>
public sealed class CounterRoll : Component
{
    public const float RollSeconds = 0.6f;
    public const float PunchSeconds = 0.25f;
    public const float GainPunch = 0.16f;
    public const float SpendPunch = 0.06f;
    public const float StepSeconds = 0.07f;

    public Text? _text;
    public List<Transform> _punched = [];
    public AudioSource? _tick;

    private bool _started;
    private int _from;
    private int _target;
    private int _shown;
    private float _elapsed;
    private float _punchElapsed = PunchSeconds;
    private float _punchSize;
    private float _sinceStep = StepSeconds;

    /// <summary>Counts from the number shown now to <paramref name="value"/>; the first value ever given is shown at once.</summary>
    public void CountTo(int value)
    {
        if (!_started)
        {
            ShowAtOnce(value);
            return;
        }
        if (value == _target) return;
        Punch(value > _target ? GainPunch : SpendPunch);
        _from = _shown;
        _target = value;
        _elapsed = 0f;
    }

    /// <summary>Shows <paramref name="value"/> straight away, ending any roll.</summary>
    public void ShowAtOnce(int value)
    {
        _started = true;
        _from = _target = _shown = value;
        Show();
    }

    protected override void OnFrame()
    {
        float delta = Time.UnscaledDeltaTime;
        _sinceStep += delta;
        if (_shown != _target) Roll(delta);
        if (_punchElapsed < PunchSeconds) Swell(delta);
    }

    private void Roll(float delta)
    {
        _elapsed += delta;
        float t = RollSeconds > 0f ? EngineMath.Clamp01(_elapsed / RollSeconds) : 1f;
        // The number moves in steps a tick apart, each one heard: digits a player can read rather
        // than a blur, and a dozen pictures of them for the renderer to make rather than one a frame.
        bool done = t >= 1f;
        if (!done && _sinceStep < StepSeconds) return;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        // Rounded between the two ends, so the number never passes the balance; at the end it is the balance.
        int next = done ? _target : (int)(_from + Math.Round(((long)_target - _from) * (double)eased));
        if (next == _shown) return;
        bool rising = next > _shown, tooSoon = _sinceStep < StepSeconds / 2f;
        _shown = next;
        _sinceStep = 0f;
        Show();
        if (tooSoon || _tick == null || !_tick.IsActive) return;
        // Coming in, the tick climbs as the roll goes on; going out, it stays low.
        _tick.Pitch = rising ? 1f + 0.3f * t : 0.8f;
        _tick.PlayOneShot(_tick.Clip);
    }

    private void Punch(float size)
    {
        // A change in the middle of a swell carries it on rather than starting it again, so money
        // paid in frame by frame gives a steady pulse and not a blur.
        if (_punchElapsed < PunchSeconds * 0.6f)
        {
            _punchSize = MathF.Max(_punchSize, size);
            return;
        }
        _punchSize = size;
        _punchElapsed = 0f;
    }

    private void Swell(float delta)
    {
        _punchElapsed += delta;
        float p = EngineMath.Clamp01(_punchElapsed / PunchSeconds);
        float scale = p >= 1f ? 1f : 1f + _punchSize * MathF.Sin(MathF.PI * p);
        foreach (var part in _punched)
        {
            if (part.IsAlive()) part.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private void Show()
    {
        if (_text != null) _text.Value = _shown.ToString(CultureInfo.InvariantCulture);
    }
}
