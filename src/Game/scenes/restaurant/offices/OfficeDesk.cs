using Velmora;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// The standing spot in front of an office desk: the player stepping onto it opens the office's
/// panel, and walking away closes it if it is still open. Closed by its cross, the panel stays
/// closed until the player comes back to the desk. A player the game loaded standing at the desk
/// steps off and back on to open it.
/// </summary>
public sealed class OfficeDesk : Component
{
    public UIElement? _panel;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
    }

    private void CheckForErrors() => ConfigurationCheck.For(this, "Office Desk").NotNull(_panel, "panel");

    public void OnPlayerEnter(GameObject player)
    {
        if (_panel == null || _panel.IsShowed || LoadArrival.StoodThereAtLoad(this)) return;
        _panel.ShowElement();
        SoundManager.instance?.PlaySoundOneShot("click");
    }

    public void OnPlayerExit(GameObject player)
    {
        if (_panel != null && _panel.IsShowed) _panel.HideElement();
    }
}
