using Game.Scenes.Restaurant.Offices;
using Velmora;

namespace Game.Autoplay;

/// <summary>An office desk as a player sees it: standing there opens its panel.</summary>
internal readonly struct SeenDesk(OfficeDesk desk)
{
    public Spot Spot => Spot.Of(desk);
    public string Name => desk.Name;
    public UIElement? Panel => desk._panel;
}
