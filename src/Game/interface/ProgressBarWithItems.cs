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
        var check = ConfigurationCheck.For(this, "Progress Bar with Items");
        check.Error(_items.Length == 0, "items length is 0");
        check.NotNull(_unlockedItemIcon, "unlocked item icon");
        check.NotNull(_lockedItemIcon, "locked item icon");
    }
}
