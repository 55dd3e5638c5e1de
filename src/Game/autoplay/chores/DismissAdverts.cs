using Velmora;

namespace Game.Autoplay.Chores;

/// <summary>
/// Deals with whatever covers the game: closes an interstitial card once its close button wakes,
/// watches a rewarded card to the end (closing it early would forfeit the reward), and carries on
/// from the break panel. Urgent: it cuts into any other errand.
/// </summary>
internal sealed class DismissAdverts : Chore
{
    public override string Name => "deal with adverts";

    public override bool IsUrgent => true;

    public override Errand? Next(Sight sight, Memory memory)
    {
        foreach (var card in sight.All<RewardedCard>())
        {
            if (card.IsActive && card.IsShowing) return new Hold("watch the rewarded advert", () => !card.IsShowing, card.Seconds + 5f);
        }
        foreach (var card in sight.All<InterstitialCard>())
        {
            if (card.IsActive && card.IsShowing && card.CanClose && card._closeButton is { } close && !memory.IsResting(close, sight.Now))
                return new Press("close the advert", close);
        }
        foreach (var panel in sight.All<RelexPanel>())
        {
            if (panel._relexPanel is { ActiveInHierarchy: true } shown && PanelButtons.Named(shown, "Continue") is { } carryOn && !memory.IsResting(carryOn, sight.Now))
                return new Press("carry on after the break", carryOn);
        }
        return null;
    }
}
