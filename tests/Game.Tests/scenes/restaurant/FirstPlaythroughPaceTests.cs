using Game.Scenes.Restaurant;
using Xunit.Abstractions;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The pace of a first playthrough: a focused player who does the rounds from the moment the
/// counter is open, pays into each step as soon as the balance covers it and buys upgrades and
/// staff on the way, reaches the outdoor counter in 15 to 25 game minutes. Quicker and the
/// restaurant is over before it is enjoyed; slower and the middle drags. The scripted player
/// is quicker on its feet than a person, so the game's own pace is this plus the walking a person adds.
/// </summary>
public class FirstPlaythroughPaceTests(ITestOutputHelper output)
{
    private static readonly IReadOnlyList<UnlockStepRow> _firstFour =
        [RestaurantProgression.MainDoor, RestaurantProgression.Table1, RestaurantProgression.BurgerMachine, RestaurantProgression.Counter];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_focused_player_opens_the_outdoor_counter_within_fifteen_to_twenty_five_minutes(int seed)
    {
        // The first four steps cost 150 of the 180 the gift pile holds; 30 are left over.
        var play = new ScriptedPlaythrough(_firstFour, 30, seed);
        bool all = play.PlayToTheEnd(40f);
        output.WriteLine(play.Table());

        Assert.True(all, "some step stayed shut after 40 minutes:" + Environment.NewLine + play.Table());
        Assert.Empty(play.Run.Problems);
        float outdoor = play.Opened.Single(o => o.Row == RestaurantProgression.OutdoorCounter).Minute;
        Assert.InRange(outdoor, 15f, 25f);
        // The steps open in the order the progression gives them, none bought twice.
        Assert.Equal(RestaurantProgression.UnlockSteps.Except(_firstFour).Select(r => r.Name), play.Opened.Select(o => o.Row.Name));
    }
}
