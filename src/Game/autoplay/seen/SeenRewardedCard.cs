using Velmora;

namespace Game.Autoplay;

/// <summary>A rewarded advert's card as a player sees it: up or not, and how long it counts down.</summary>
internal readonly struct SeenRewardedCard(RewardedCard card)
{
    public bool IsShowing => card.IsActive && card.IsShowing;
    public float Seconds => card.Seconds;
}
