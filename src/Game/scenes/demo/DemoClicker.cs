using Engine.Audio;

namespace Game.Scenes.Demo;

/// <summary>The corner button: each click plays the click sound and counts up on the button.</summary>
public sealed class DemoClicker : Component
{
    public Button? Button;
    public Text? Label;
    public AudioSource? Speaker;
    public AudioClip? ClickSound;

    public int Clicks { get; private set; }

    protected override void OnFirstActivate()
    {
        Button?.AddListener(OnClicked);
        Refresh();
    }

    private void OnClicked()
    {
        Clicks++;
        Speaker?.PlayOneShot(ClickSound);
        Refresh();
    }

    private void Refresh()
    {
        if (Label != null) Label.Value = Clicks == 0 ? "Click me" : $"Clicked {Clicks}×";
    }
}
