namespace Game.Interface.Hud;

/// <summary>
/// Makes an on/off button look like a switch: the knob sits at the right of a green track while
/// the button's face shows its "on" picture, and at the left of a grey track otherwise. It follows
/// the face every frame, so whoever sets the face (the settings panel) needs to know nothing of it.
/// </summary>
public sealed class SwitchLook : Component
{
    public const float KnobInset = 6f;
    public static readonly Color OnColor = Color.FromBytes(96, 196, 80);
    public static readonly Color OffColor = Color.FromBytes(150, 140, 136);

    public Image? _face;
    public Sprite? _onFace;
    public Image? _track;
    public UiRect? _knob;

    /// <summary>True while the face shows the "on" picture.</summary>
    public bool IsOn => _face != null && _onFace != null && _face.Sprite?.Name == _onFace.Name;

    // The pause menu opens the settings with the game stopped: the switches must follow even then.
    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate() => Refresh();

    protected override void OnLateFrame() => Refresh();

    public void Refresh()
    {
        bool on = IsOn;
        if (_track != null) _track.Color = on ? OnColor : OffColor;
        if (_knob == null) return;
        var anchor = on ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        _knob.SetFixed(anchor, _knob.SizeDelta, new Vector2(on ? -KnobInset : KnobInset, 0));
    }
}
