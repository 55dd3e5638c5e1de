using Velmora;

namespace Game.Autoplay;

/// <summary>A rewarded advert's card as a player sees it: up or not, and how long it counts down.</summary>
internal readonly record struct SeenRewardedCard(RewardedCard Card)
{
    public bool IsShowing => Card.IsActive && Card.IsShowing;
    public float Seconds => Card.Seconds;
}
