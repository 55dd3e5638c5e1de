using Velmora;

namespace Game.Autoplay;

/// <summary>An interstitial advert's card as a player sees it: up or not, and its close button once it wakes.</summary>
internal readonly struct SeenInterstitial(InterstitialCard card)
{
    public bool IsShowing => card.IsActive && card.IsShowing;
    public Button? CloseButton => IsShowing && card.CanClose ? card._closeButton : null;
}
