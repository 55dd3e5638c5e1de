namespace Velmora;

/// <summary>A buy button: a price or label on <see cref="_text"/> beside a currency icon.</summary>
public sealed class ButtonBuy : Component
{
    public Text? _text;
    public GameObject? _resourceIcon;

    private Button? _button;

    /// <summary>
    /// The button on the same object, taken at creation; looked up on first use when asked for
    /// earlier (an owner on an object that became active first).
    /// </summary>
    public Button? Button => _button ??= GameObject.GetComponent<Button>();

    protected override void OnCreate() => _button = GetComponent<Button>();

    protected override void OnFirstActivate() => CheckForErrors();

    public void SetText(string text)
    {
        if (_text != null) _text.Value = text;
    }

    public void HideIcon() => _resourceIcon?.SetActive(false);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Button Buy");
        check.NotNull(_text, "text");
        check.Error(_resourceIcon == null, "resources icon null");
    }
}
