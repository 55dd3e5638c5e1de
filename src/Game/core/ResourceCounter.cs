using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// Shows one money count as plain decimal digits next to its icon: at once, or counted up or down
/// to it by <see cref="_roll"/> when the counter has one (the game's money counter does).
/// </summary>
public sealed class ResourceCounter : Component
{
    public Text? _text;
    public Image? _image;
    public Sprite? _icon;
    public int _value;
    public CounterRoll? _roll;

    protected override void OnFirstActivate() => CheckForErrors();

    public void SetValue(int value)
    {
        _value = value;
        OnValueChanged();
    }

    public void OnValueChanged()
    {
        if (_value < 0) _value = 0;
        // A roll switched off still keeps the number, so it counts on from the right place later.
        if (_roll is { IsActive: true } roll) roll.CountTo(_value);
        else if (_roll != null) _roll.ShowAtOnce(_value);
        else if (_text != null) _text.Value = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Resource Counter");
        check.NotNull(_text, "counter text");
        check.NotNull(_image, "icon image");
        check.NotNull(_icon, "icon sprite");
    }
}
