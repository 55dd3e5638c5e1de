using Engine.Interface;

namespace Velmora;

/// <summary>
/// A row of pips, one per level: the first <see cref="_value"/> show the reached picture, the rest
/// the locked one. The value is kept within 0..number of pips.
/// </summary>
public sealed class ProgressBarWithItems : UIElement
{
    public Image?[] _items = [];
    public Sprite? _unlockedItemIcon;
    public Sprite? _lockedItemIcon;
    public int _value;

    protected override void OnFirstActivate() => CheckForErrors();

    public void SetProgress(int value)
    {
        _value = value;
        OnValueChanged();
    }

    public void OnValueChanged()
    {
        _value = Math.Clamp(_value, 0, GetMaxValue());
        for (int i = 0; i < _items.Length; i++)
        {
            var pip = _items[i];
            if (pip != null) pip.Sprite = i < _value ? _unlockedItemIcon : _lockedItemIcon;
        }
    }

    public void ResetValues() => SetProgress(0);

    /// <summary>The number of pips, which is the highest value the row can show.</summary>
    public int GetMaxValue() => _items.Length;

    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }

    private void CheckForErrors()
    {
        if (!ConfigurationCheck.IsOn(this)) return;
        if (_items.Length == 0) ConfigurationCheck.Error(this, "Progress Bar with Items: items length is 0.");
        if (_unlockedItemIcon == null) ConfigurationCheck.Error(this, "Progress Bar with Items: unlocked item icon is null.");
        if (_lockedItemIcon == null) ConfigurationCheck.Error(this, "Progress Bar with Items: locked item icon is null.");
    }
}
