/*
 * Plays the restaurant from an empty store until every unlock step is open, then builds a second
 * run over the same store and compares what came back. Money and levels are read before the first
 * run quits, because the second run is built on what that one saved. The second run has no
 * automatic player, so nobody buys anything between loading and comparing.
 */
using System.Text.RegularExpressions;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Autoplay;

public class PlaythroughTests
{
    // A focused new player needs 15 to 25 minutes to open the whole restaurant.
    private const float GameSecondsAllowed = 45 * 60;

    [Fact]
    public void From_a_fresh_save_the_automatic_player_opens_every_unlock_step_the_money_adds_up_and_a_restart_brings_it_all_back()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new AutoplayRun(store);
        Assert.True(first.Watch.Steps > 0, "the scene has no unlock steps");
        Assert.Equal(0, first.Watch.StepsOpen);

        bool opened = first.PlayUntil(() => first.Watch.AllStepsOpen, GameSecondsAllowed);
        Assert.True(opened, first.Watch.Summary() + $" Doing: {first.Player!.Doing}.");
        // The last camera tour, the panels it left and the last collections settle.
        first.Play(10);

        Assert.Empty(first.Watch.Problems);
        Assert.Empty(first.Problems);
        Assert.True(first.Watch.MoneyCollected > 0);
        // The sum has no term for an opening balance: it holds because the store began empty.
        Assert.Equal(first.Watch.MoneyCollected + first.Watch.MoneyRewarded - first.Watch.MoneySpent, first.Money);
        Assert.True(first.Watch.UpgradeLevelsBought > 0, "nothing was bought on the upgrade buttons");
        // Placements may still be showing at the end; any other UI element left open fails the
        // test.
        Assert.DoesNotContain(first.Scene.FindComponents<UIElement>(), p => p is not Placement && p.IsShowed);
        var money = first.Money;
        var levels = Levels();
        AssertScriptsRead(first.Watch.Summary(), first.Watch.Steps, first.Watch.Steps, money);
        first.Quit();

        var second = new AutoplayRun(store, autoplay: false);
        second.Play(1);
        Assert.Empty(second.Problems);
        Assert.Equal(second.Watch.Steps, second.Watch.StepsAtStart);
        Assert.Equal(money, second.Money);
        Assert.Equal(levels, Levels());
        Assert.Contains($"at the start {second.Watch.Steps} steps open and balance {money};", second.Watch.Summary());
    }

    // The summary line as scripts/playthrough.sh and the soak read it: its steps and its balance.
    private static void AssertScriptsRead(string summary, int open, int steps, int balance)
    {
        var counts = Regex.Match(summary, "^Playthrough: ([0-9]+) of ([0-9]+) unlock steps");
        Assert.True(counts.Success, summary);
        Assert.Equal((open, steps), (int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value)));
        // Without a match the group is empty and int.Parse throws, so a reworded balance fails
        // here too.
        Assert.Equal(balance, int.Parse(Regex.Match(summary, "; balance ([0-9]+);").Groups[1].Value));
    }

    /// <summary>
    /// Sorted by id, so the order of entries in the save cannot fail the comparison; two upgrades
    /// read like "100:2, 101:0".
    /// </summary>
    private static string Levels() => string.Join(", ",
        SaveSystem.Instance!.Data.UpgradableItemsData.OrderBy(u => u.Id).Select(u => $"{u.Id}:{u.UpgradeLevel}"));
}
