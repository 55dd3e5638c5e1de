using Engine.Interface;
using Velmora;

namespace Game.Autoplay;

/// <summary>A button that opens a panel, as a player sees it: its own button and the panel it opens.</summary>
internal readonly record struct SeenOpener(PanelOpener Opener)
{
    public Button? Button => Opener.GetComponent<Button>();
    public UIElement? Panel => Opener._panel;
}
