using Velmora;

namespace Game.Autoplay;

/// <summary>A button that opens a panel, as a player sees it: its own button and the panel it opens.</summary>
internal readonly struct SeenOpener(PanelOpener opener)
{
    public Button? Button => opener.GetComponent<Button>();
    public UIElement? Panel => opener._panel;
}
