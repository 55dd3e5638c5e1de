/*
 * Plays the fruit market from start to finish through ScenePlay, walking the player with the stick
 * between fixed standing spots. The tests follow the money: apples are picked, then sold on the
 * square or through the stand and its till, and the earnings buy the orange tree. The stand is
 * itself a Tree in drop mode, so the tests tell trees apart by mode and fruit. One test switches
 * between the restaurant and the market to check that each keeps its own record.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Rendering;
using Game.Scenes.FruitMarket;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.FruitMarket;

public class FruitMarketSceneTests
{
    // Standing spots: south of the apple tree's trunk, on the square, south of the stand, on the till mat.
    private static readonly Vector3 _underAppleTree = FruitMarketLayout.AppleTree + new Vector3(0, 0, -1f);
    /// <summary>
    /// About 3.5 units from the trunk (2.5 on both axes), so waiting here does not start a pick.
    /// </summary>
    private static readonly Vector3 _besideAppleTree = FruitMarketLayout.AppleTree + new Vector3(2.5f, 0, -2.5f);
    private static readonly Vector3 _onMarket = FruitMarketLayout.Market;
    private static readonly Vector3 _atStand = FruitMarketLayout.Stand + new Vector3(0, 0, -1.2f);
    private static readonly Vector3 _onTill = FruitMarketLayout.StandCashier;

    /// <summary>
    /// The stand is a Tree too, so the mode is checked as well as the fruit. Single throws unless
    /// exactly one active tree matches.
    /// </summary>
    private static Tree AppleTree(ScenePlay play) =>
        play.Scene.FindComponents<Tree>().ToList().Single(t => t._itemType == AnimationType.PickItem && t.ItemType() == SpecialBackpack.ResourceType.Apple);

    // A visit picks what hangs there, so the player waits by the tree for the MAX sign and then walks in.
    private static int PickApples(ScenePlay play)
    {
        var tree = AppleTree(play);
        play.WalkTo(_besideAppleTree);
        play.StepUntil(() => tree._MaxText!.Alpha == 1f, 20f, "the apple tree filling up");
        play.WalkTo(_underAppleTree);
        play.StepUntil(() => play.Stack.ItemsCount >= FruitMarketTuning.TreeCapacityByLevel[0], 10f, "picking the tree's apples");
        // Apples that regrow during the visit may still be handed over, so the count is returned
        // after this pause. It can exceed the first level's capacity, which is why callers work
        // with the returned number.
        play.StepSeconds(2f);
        Assert.Equal(SpecialBackpack.ResourceType.Apple, play.Stack.ShowedItemsType);
        return play.Stack.ItemsCount;
    }

    [Fact]
    public void The_market_builds_with_every_configuration_check_passing()
    {
        var play = new ScenePlay(showWarnings: true).Open(FruitMarketScene.Name);
        play.StepSeconds(3f);

        // The configuration checks report through the log, so with warnings switched on a line of
        // any level but Info fails the test.
        var problems = play.Platform.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        Assert.Empty(problems);
        Assert.True(play.Scene.Platform.HasOwnStore);
    }

    [Fact]
    public void Apples_grow_on_the_apple_tree_while_the_orange_tree_waits_grey_to_be_bought()
    {
        var play = new ScenePlay().Open(FruitMarketScene.Name);
        play.StepSeconds(FruitMarketTuning.TreeGrowTime);

        // The unbought tree is inactive and a plain search would miss it, hence includeInactive.
        var trees = play.Scene.FindComponents<Tree>(includeInactive: true).Where(t => t._itemType == AnimationType.PickItem).ToList();
        var apple = trees.Single(t => t.ItemType() == SpecialBackpack.ResourceType.Apple);
        var orange = trees.Single(t => t.ItemType() == SpecialBackpack.ResourceType.Orange);
        Assert.Equal(FruitMarketTuning.TreeCapacityByLevel[0], apple._spawnedFruit.Count);
        Assert.All(apple._spawnedFruit, f => Assert.Equal(FruitTemplates.AppleRed, f.GetComponentInChildren<MeshRenderer>()!.Color));
        Assert.False(orange.GameObject.ActiveInHierarchy);
        Assert.Empty(orange._spawnedFruit);
    }

    [Fact]
    public void A_new_player_picks_apples_sells_them_on_the_square_and_buys_the_orange_tree()
    {
        var play = new ScenePlay().Open(FruitMarketScene.Name);
        int earned = 0;
        // One load may not cover the price, so trips repeat until it does. The total can end above
        // the price, and the change is checked after the purchase.
        while (earned < FruitMarketTuning.OrangeTreePrice)
        {
            int apples = PickApples(play);
            play.WalkTo(_onMarket);
            // The walk ends two frames after arrival, and the whole load must be sold by then.
            Assert.Equal(0, play.Stack.ItemsCount);
            earned += apples * FruitMarketTuning.ApplePrices[0];
            Assert.Equal(earned, play.Money);
        }

        play.WalkTo(FruitMarketLayout.OrangeTreeZone);
        // The tree may still be closed at this moment, so inactive objects are searched too.
        var orange = play.Scene.FindComponents<Tree>(includeInactive: true).ToList().Single(t => t.ItemType() == SpecialBackpack.ResourceType.Orange);
        play.StepUntil(() => orange.GameObject.ActiveInHierarchy, 10f, "the orange tree opening");
        Assert.Equal(earned - FruitMarketTuning.OrangeTreePrice, play.Money);
        play.StepSeconds(FruitMarketTuning.TreeGrowTime);
        Assert.NotEmpty(orange._spawnedFruit);
        // Each part of the tree's look must have changed from its locked colour to its unlocked
        // one.
        Assert.All(orange.GetComponentInParent<TreeUnlock>()!._looks, l => Assert.Equal(l._unlocked, l._meshRenderer!.Color));
    }

    [Fact]
    public void Customers_buy_apples_at_the_stand_while_the_player_minds_the_till_and_pay_into_its_cash_pile()
    {
        var play = new ScenePlay().Open(FruitMarketScene.Name);
        int apples = PickApples(play);
        play.WalkTo(_atStand);
        var stand = play.Scene.FindComponents<Tree>().ToList().Single(t => t._itemType == AnimationType.DropItem);
        // An empty stack alone is not enough: the stand may still be taking in the last apple, so
        // its filling flag has to drop too before the fruit is counted.
        play.StepUntil(() => play.Stack.ItemsCount == 0 && !stand._fillingStock, 10f, "filling the stand");
        Assert.Equal(apples, stand._spawnedFruit.Count);

        var manager = CustomerManager.instance!;
        play.StepUntil(() => stand._salingStock, 30f, "the first customer reaching the stand");
        // Kept in a variable now, because a served customer leaves the manager's list.
        var first = manager._spawnedCustomers[0].GetComponent<Customer>()!;
        // Nobody is at the till yet. Two seconds without a sale show that the customer waits for a
        // cashier and not just for stock.
        play.StepSeconds(2f);
        Assert.Equal(0, first._specialBackpack!.ItemsCount);

        play.WalkTo(_onTill);
        play.StepUntil(() => first.HungerStatus == CustomerHungerStatus.Full, 15f, "the first sale");
        Assert.Equal(first.CapacityToEat, first._specialBackpack.ItemsCount);
        Assert.DoesNotContain(first.GameObject, manager._spawnedCustomers);
        var pile = play.Scene.FindComponents<MoneyPack>().Single();
        play.StepUntil(() => pile.notePrefabList.Count == FruitMarketTuning.StandNotesPerSale, 5f, "the payment");
        // Destruction marks the end of the walk to the exit, so the wait is generous.
        play.StepUntil(() => first.IsDestroyed, 40f, "the served customer walking out");
    }

    [Fact]
    public void Playing_the_market_leaves_the_restaurants_store_exactly_as_it_was()
    {
        var play = new ScenePlay().Open(RestaurantScene.Name);
        play.StepSeconds(2f);
        // Pausing makes the restaurant save, so the snapshot below holds its record.
        play.Host.Pause(true);
        play.Host.Pause(false);
        var before = play.Backend.Saved.ToArray();
        int writes = play.Backend.SaveCount;
        // Without a record in the snapshot, the later comparison would pass without proving
        // anything.
        Assert.Contains(before, e => e.Key == SaveSystem.DataKey);

        play.Open(FruitMarketScene.Name);
        int apples = PickApples(play);
        play.WalkTo(_onMarket);
        play.StepSeconds(3f);
        // Pausing and quitting are moments when a game saves, so both happen in the market before
        // the stores are compared.
        play.Host.Pause(true);
        play.Host.Quit();

        // The write count also catches a write that puts back identical values, which comparing
        // contents would miss.
        Assert.Equal(writes, play.Backend.SaveCount);
        Assert.Equal(before, play.Backend.Saved);
        var market = play.Scene.Platform.Store;
        Assert.NotSame(play.Platform.Store, market);
        var record = Json.TryDeserialize<PlayerData>(market.GetString(SaveSystem.DataKey), out var data, out _) ? data : null;
        // The market's own record holds the earnings, so the money was saved, just not in the
        // shared store.
        Assert.Equal(apples * FruitMarketTuning.ApplePrices[0], record!.ResourcesCounts![0]);

        // And the restaurant, opened again, finds its own record.
        play.Open(RestaurantScene.Name);
        Assert.Equal(before.Single(e => e.Key == SaveSystem.DataKey).Value.Text, play.Scene.Platform.Store.GetString(SaveSystem.DataKey));
        // The restaurant shows its own balance again; none of the market's earnings carry over.
        Assert.Equal(0, play.Money);
    }
}
