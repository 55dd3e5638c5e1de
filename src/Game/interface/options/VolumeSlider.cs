using System.Globalization;

namespace Velmora;

/// <summary>
/// A volume from 0 to 100 on a bar: the mouse sets it where it presses the bar and drags it along
/// while held; with the focus on it, the D-pad's or the arrow keys' left and right step it by
/// <see cref="Step"/>. The filled part and the figure beside the bar show the value; every change
/// is told to <see cref="Changed"/>.
/// </summary>
public sealed class VolumeSlider : Component
{
    public const int Step = 5;

    public Button? _track;
    public Image? _fill;
    public Text? _figure;

    private int _value;

    /// <summary>The volume shown, 0..100.</summary>
    public int Value => _value;

    /// <summary>Told the new value after the player moved the slider.</summary>
    public Action<int>? Changed { get; set; }

    // The pause menu opens the settings with the game stopped: the slider must answer even then.
    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate()
    {
        if (_track == null) return;
        _track.Adjust ??= steps => Move(_value + steps * Step);
        // A press from the pad or Enter has no place on the bar; a click does.
        _track.AddListener(() => { if (Scene.Platform.Input.PointerReleased) FollowPointer(); });
    }

    /// <summary>Shows <paramref name="value"/> without telling anyone, as when the panel opens.</summary>
    public void Show(int value)
    {
        _value = Math.Clamp(value, 0, 100);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_track is { IsPressed: true } && Scene.Platform.Input.PointerDown) FollowPointer();
    }

    private void FollowPointer()
    {
        if (_track == null || !InterfaceSystem.Of(Scene).TryGetRect(_track, out var rect) || rect.Width <= 0) return;
        float share = (Scene.Platform.Input.PointerPosition.X - rect.X) / rect.Width;
        Move((int)MathF.Round(Math.Clamp(share, 0f, 1f) * 100f));
    }

    private void Move(int value)
    {
        value = Math.Clamp(value, 0, 100);
        if (value == _value) return;
        _value = value;
        Refresh();
        Changed?.Invoke(value);
    }

    private void Refresh()
    {
        if (_fill != null) _fill.FillAmount = _value / 100f;
        if (_figure != null) _figure.Value = _value.ToString(CultureInfo.InvariantCulture);
    }
}
