using System.Globalization;

namespace Velmora;

/// <summary>
/// A bar showing how much of an amount is reached, with an optional text of the amount still
/// missing. The line is either a filled image (its fill amount moves) or a plain image stretched
/// across its frame (its right edge moves in).
/// </summary>
public sealed class ProgressBar : UIElement
{
    public const float MaxDesignerValue = 2147483648f;

    public bool _setImageManually;
    public Image? _image;
    public bool _useText;
    public Text? _text;
    public bool _isHealthBar;
    public string _textFormat = "{0}text";
    public float _maxValue = 1;
    public float _value = 1;
    public float _width;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (!_setImageManually) _image = GetComponent<Image>();
        if (_image == null || IsFilled) return;
        var line = LineRect(_image);
        line.OffsetMax = new Vector2(0, line.OffsetMax.Y);
        _width = line.Rect.Width;
        _value = Math.Clamp(_value, 0, Math.Max(_maxValue, 0));
        SetProgress(_value, _maxValue);
    }

    public void SetProgress(float value, float maxValue)
    {
        if (_image != null)
        {
            float share = Share(value, maxValue);
            if (IsFilled)
            {
                _image.FillAmount = share;
            }
            else
            {
                var line = LineRect(_image);
                if (_width == 0) _width = line.Rect.Width;
                line.OffsetMax = new Vector2(-(_width - share * _width), line.OffsetMax.Y);
            }
        }
        if (_text != null)
        {
            _text.Value = _useText ? (maxValue - value).ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>Empties a filled line and clears the text; a plain line keeps its length.</summary>
    public void ResetValues()
    {
        if (_image != null) _image.FillAmount = 0;
        if (_text != null) _text.Value = "";
    }

    /// <summary>Keeps the designer's maximum and value in range after they were edited, and redraws.</summary>
    public void ValidateDesignerValues()
    {
        _maxValue = Math.Clamp(_maxValue, 0, MaxDesignerValue);
        _value = Math.Clamp(_value, 0, _maxValue);
        SetProgress(_value, _maxValue);
    }

    public override void OnShow() => ResetValues();

    public override void OnHide() => ResetValues();

    private bool IsFilled => _image != null && _image.Type == ImageType.Filled;

    // A maximum of zero (a free drop zone) means nothing is missing, and a value past the maximum
    // must not push a plain line beyond its frame.
    private static float Share(float value, float maxValue)
    {
        if (!(maxValue > 0)) return 1f;
        float share = value / maxValue;
        return float.IsNaN(share) ? 0f : Math.Clamp(share, 0f, 1f);
    }

    // A line without its own rectangle fills its frame, which is what a stretched rectangle does.
    private static UiRect LineRect(Image image)
    {
        var rect = image.GetComponent<UiRect>();
        if (rect != null) return rect;
        rect = image.GameObject.AddComponent<UiRect>();
        rect.SetStretch();
        return rect;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Progress Bar");
        if (_setImageManually) check.NotNull(_image, "progress line");
        if (_useText) check.NotNull(_text, "text");
    }
}
