/*
 * Keeps a count and draws it: SetValue stores the number, then OnValueChanged floors it and writes
 * the text, while first activation only reports missing references.
 */
using Engine.Core;
using Engine.Interface;

namespace Velmora;

/// <summary>Shows one money count as plain decimal digits next to its icon.</summary>
public sealed class ResourceCounter : Component
{
    public Text? _text;
    public Image? _image;
    public Sprite? _icon;
    public int _value;

    protected override void OnFirstActivate() => CheckForErrors();

    public void SetValue(int value)
    {
        _value = value;
        OnValueChanged();
    }

    /// <summary>
    /// Call this after setting _value directly, or the text stays stale; -5 is written back to the
    /// field as 0, even when there is no text to update.
    /// </summary>
    public void OnValueChanged()
    {
        if (_value < 0) _value = 0;
        if (_text != null) _text.Value = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void CheckForErrors()
    {
        if (!ConfigurationCheck.IsOn(this)) return;
        if (_text == null) ConfigurationCheck.Error(this, "Resource Counter: counter text is null.");
        if (_image == null) ConfigurationCheck.Error(this, "Resource Counter: icon image is null.");
        if (_icon == null) ConfigurationCheck.Error(this, "Resource Counter: icon sprite is null.");
    }
}
