namespace Velmora;

/// <summary>
/// A row of buttons of which one is chosen (the frame cap, the interface's size): a click, Enter
/// or the pad's A on a button chooses it, and the chosen one is lit. Every change of the choice is
/// told to <see cref="Changed"/>.
/// </summary>
public sealed class ChoiceRow : Component
{
    public static readonly Color ChosenColor = Color.FromBytes(96, 196, 80);
    public static readonly Color OtherColor = Color.FromBytes(190, 120, 70);

    public List<(Button Button, string Value)> _choices = [];

    private string _chosen = "";

    /// <summary>The value of the lit button.</summary>
    public string Chosen => _chosen;

    public Action<string>? Changed { get; set; }

    protected override void OnFirstActivate()
    {
        foreach (var (button, value) in _choices) button.AddListener(() => Choose(value));
    }

    /// <summary>Lights <paramref name="value"/>'s button without telling anyone, as when the panel opens.</summary>
    public void Show(string value)
    {
        _chosen = value;
        Refresh();
    }

    private void Choose(string value)
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        if (value == _chosen) return;
        Show(value);
        Changed?.Invoke(value);
    }

    private void Refresh()
    {
        foreach (var (button, value) in _choices)
        {
            if (button.GetComponent<Image>() is { } face) face.Color = value == _chosen ? ChosenColor : OtherColor;
        }
    }
}
