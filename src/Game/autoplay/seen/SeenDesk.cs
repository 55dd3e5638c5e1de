using Engine.Interface;
using Velmora;
using Game.Scenes.Restaurant.Offices;

namespace Game.Autoplay;

/// <summary>An office desk as a player sees it: standing there opens its panel.</summary>
internal readonly record struct SeenDesk(OfficeDesk Desk)
{
    public Spot Spot => Spot.Of(Desk);
    public string Name => Desk.Name;
    public UIElement? Panel => Desk._panel;
}
