using Engine.Interface;
using Velmora;

namespace Game.Autoplay;

/// <summary>An interstitial advert's card as a player sees it: up or not, and its close button once it wakes.</summary>
internal readonly record struct SeenInterstitial(InterstitialCard Card)
{
    public bool IsShowing => Card.IsActive && Card.IsShowing;
    public Button? CloseButton => IsShowing && Card.CanClose ? Card._closeButton : null;
}
