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
        foreach (var card in sight.RewardedCards)
        {
            if (card.IsShowing) return new Hold("watch the rewarded advert", () => !card.IsShowing, card.Seconds + 5f);
        }
        foreach (var card in sight.Interstitials)
        {
            if (card.CloseButton is { } close && !memory.IsResting(close, sight.Now)) return new Press("close the advert", close);
        }
        if (sight.BreakContinueButton is { } carryOn && !memory.IsResting(carryOn, sight.Now)) return new Press("carry on after the break", carryOn);
        return null;
    }
}
