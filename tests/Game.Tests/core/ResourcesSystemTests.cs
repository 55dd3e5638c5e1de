/*
 * Checks the money rules of ResourcesSystem: buying, the floor of zero, the 32-bit ceiling, sizing
 * of the saved counts and the test mode. Most tests start from WithBalance, which builds the core
 * systems, connects a counter and adds the opening balance. They then compare up to three views of
 * one amount: the static GetResourceCount, the text on the counter and the JSON in the store. The
 * others build their own fixture because they need saved data, settings or a counter prepared
 * before the first step.
 */
using Velmora;
using static Velmora.ResourcesSystem;

namespace Game.Tests.Core;

public class ResourcesSystemTests
{
    // The money counter is wired as the game scene wires it, so every change must reach it.
    private static (GameFixture f, ResourcesSystem resources, List<int> calls, Engine.Interface.Text shown) WithBalance(int balance)
    {
        var f = new GameFixture();
        var (_, resources) = f.BuildCore();
        var counter = f.Add<ResourceCounter>("Counter");
        var shown = counter._text = f.Scene.CreateObject("Text").AddComponent<Engine.Interface.Text>();
        // The counter is connected before the step and before the balance is added, so the opening
        // amount already passes through it.
        resources._resources[0].Counter = counter;
        f.Step();
        // A new fixture starts at zero banknotes, so adding the balance makes it exactly that
        // amount.
        resources.AddResourceCount(ResourceType.Banknotes, balance);
        return (f, resources, [], shown);
    }

    /// <summary>
    /// With 10 and a price of 10, 0 is left and the callback runs once. With 9 the balance stays 9
    /// and the callback is not run. A price of 0 takes nothing but still counts as a purchase.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 1)]   // exactly the price buys
    [InlineData(9, 10, 9, 0)]    // one short does nothing
    [InlineData(30, 0, 30, 1)]
    public void Try_to_buy_pays_only_when_the_balance_reaches_the_price(int balance, int price, int after, int callbacks)
    {
        var (_, resources, calls, shown) = WithBalance(balance);
        resources.TryToBuy(ResourceType.Banknotes, price, () => calls.Add(1));
        Assert.Equal(after, GetResourceCount(ResourceType.Banknotes));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Value);
        Assert.Equal(callbacks, calls.Count);
    }

    /// <summary>
    /// 30 - 100 would be -70; the result is held at 0, and the same 0 must reach the counter and
    /// the stored record.
    /// </summary>
    [Fact]
    public void Balance_has_a_floor_of_zero_and_every_change_is_stored()
    {
        var (f, resources, _, shown) = WithBalance(30);
        resources.AddResourceCount(ResourceType.Banknotes, -100);
        Assert.Equal(0, GetResourceCount(ResourceType.Banknotes));
        Assert.Equal("0", shown.Value);
        Assert.Contains("\"ResourcesCounts\":[0]", f.Store.GetString(SaveSystem.DataKey));
    }

    /// <summary>
    /// The start is 2147483642, so adding 10 gives 2147483652, five above the limit. In 32 bits
    /// that would wrap to a negative number, which the floor would turn into 0.
    /// </summary>
    [Fact]
    public void A_huge_balance_stops_at_the_32_bit_limit_instead_of_wrapping_to_nothing()
    {
        var (_, resources, _, shown) = WithBalance(int.MaxValue - 5);
        resources.AddResourceCount(ResourceType.Banknotes, 10);
        Assert.Equal(int.MaxValue, GetResourceCount(ResourceType.Banknotes));
        Assert.Equal("2147483647", shown.Value);
    }

    // Every sum is taken in 64 bits and held within [0, largest]: money never wraps to a negative
    // amount that the floor would then turn into nothing.
    [Theory]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(1_500_000_000, 1_500_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MinValue, 0)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(int.MaxValue, -int.MaxValue, 0)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void Money_near_the_32_bit_limit_saturates_both_ways(int balance, int added, int expected)
    {
        // Two of the rows: 1,500,000,000 twice is 3,000,000,000 and stops at 2147483647, while
        // int.MaxValue + int.MinValue is -1 and stops at 0. The last row, with -1 added, shows
        // that a result inside the range is left exact.
        var (f, resources, _, shown) = WithBalance(balance);
        resources.AddResourceCount(ResourceType.Banknotes, added);
        Assert.Equal(expected, GetResourceCount(ResourceType.Banknotes));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Value);
        Assert.Contains($"\"ResourcesCounts\":[{expected}]", f.Store.GetString(SaveSystem.DataKey));
    }

    /// <summary>
    /// The price equals the balance at the top of the range, so the subtraction must land on
    /// exactly 0 and the callback must run once.
    /// </summary>
    [Fact]
    public void The_largest_balance_buys_the_largest_price_and_nothing_wraps()
    {
        var (_, resources, calls, _) = WithBalance(int.MaxValue);
        resources.TryToBuy(ResourceType.Banknotes, int.MaxValue, () => calls.Add(1));
        Assert.Equal(0, GetResourceCount(ResourceType.Banknotes));
        Assert.Single(calls);
    }

    [Theory]
    [InlineData("[500]", 2, new[] { 500, 0 })]      // a short array keeps its money
    [InlineData("[5,6,7]", 2, new[] { 5, 6, 7 })]   // a longer array is left alone
    public void Saved_counts_are_sized_to_the_configured_types(string stored, int types, int[] expected)
    {
        var f = new GameFixture();
        // The record has to be in the store before BuildCore, which loads it; the result is
        // checked without a step.
        f.Store.SetString(SaveSystem.DataKey, $"{{\"ResourcesCounts\":{stored}}}");
        var (save, _) = f.BuildCore(types);
        // With two configured types, [500] gains a 0 at the end. [5,6,7] keeps its third count
        // even though no type uses it, so saved money is not cut off.
        Assert.Equal(expected, save.Data.ResourcesCounts);
    }

    [Fact]
    public void Test_mode_sets_the_balance_at_every_start()
    {
        var f = new GameFixture();
        var (_, resources) = f.BuildCore();
        // Both fields are set after the build and before the first step, because the test balance
        // is applied in that step. It replaces the 0 of the new record and is stored as well.
        resources._testMode = true;
        resources._testResourcesCounts = [1000];
        f.Step();
        Assert.Equal(1000, GetResourceCount(ResourceType.Banknotes));
        Assert.Contains("\"ResourcesCounts\":[1000]", f.Store.GetString(SaveSystem.DataKey));
    }

    /// <summary>
    /// The counter is driven directly, without ResourcesSystem, to show that it clamps by itself:
    /// -5 is kept and shown as 0. 1234567 must appear without group separators.
    /// </summary>
    [Fact]
    public void Counter_shows_plain_digits_and_never_a_negative_value()
    {
        var f = new GameFixture();
        var counter = f.Add<ResourceCounter>("Counter");
        counter._text = f.Scene.CreateObject("Text").AddComponent<Engine.Interface.Text>();
        counter.SetValue(-5);
        Assert.Equal(0, counter._value);
        Assert.Equal("0", counter._text.Value);
        counter.SetValue(1234567);
        Assert.Equal("1234567", counter._text.Value);
    }

    [Fact]
    public void Empty_resources_list_is_reported_only_with_warnings_on()
    {
        // Both settings run against the same empty list, so the only thing that can explain the
        // message appearing or not is the flag.
        foreach (var showWarnings in new[] { true, false })
        {
            var f = new GameFixture(showWarnings: showWarnings);
            f.BuildCore(resourceTypes: 0);
            f.Step();
            Assert.Equal(showWarnings, f.Errors.Contains("Resources System: resources settings is empty."));
        }
    }
}
