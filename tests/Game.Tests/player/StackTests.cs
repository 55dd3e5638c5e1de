/*
 * Pins down the rules of SpecialBackpack: one item type at a time, a count between 0 and the
 * number of anchors, and one copy per anchor that is shown or hidden as the count changes. Most
 * tests build a stack with Carrier, change it through AddItems, RemoveItems or ItemsCount, and
 * compare SpawnedItems with FirstShown. Those that expect copies to be kept or destroyed take a
 * snapshot first and step a frame before looking. The last two use StackAnchors or a flat row to
 * check when anchors are moved.
 */
using System.Numerics;
using Engine.Core;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Player;

public class StackTests
{
    private static readonly Template _burger = Item("Burger", Burger);
    private static readonly Template _plate = Item("Plate", Plate);

    /// <summary>
    /// The Fruit component is what gives a copy its type; without it the checks on resourceType
    /// would have nothing to read.
    /// </summary>
    private static Template Item(string name, SpecialBackpack.ResourceType type) =>
        new(name, root => root.AddComponent<Fruit>().resourceType = type);

    /// <summary>A carrier with <paramref name="anchors"/> slots 0.2 apart and templates for burgers and plates.</summary>
    private static SpecialBackpack Carrier(GameFixture f, int anchors = 10)
    {
        var carrier = f.Scene.CreateObject("Carrier");
        var stack = carrier.AddComponent<SpecialBackpack>();
        // Index 0 is the lowest anchor, and the order of this array decides which anchor is filled
        // next.
        stack._spawnPoints = [.. Enumerable.Range(0, anchors).Select(i =>
        {
            var anchor = f.Scene.CreateObject($"Anchor {i}", carrier.Transform);
            anchor.Transform.LocalPosition = new Vector3(0, i * 0.2f, 0);
            return anchor.Transform;
        })];
        // Package is left out of the list, which the test for a type without a template relies on.
        stack._resources = [new(Burger, _burger), new(Plate, _plate)];
        return stack;
    }

    /// <summary>
    /// Reads the copies in anchor order, bottom first, so the result can be compared directly with
    /// FirstShown.
    /// </summary>
    private static bool[] Visible(SpecialBackpack stack) => [.. stack.SpawnedItems.Select(c => c.ActiveSelf)];

    /// <summary>
    /// FirstShown(3, 10) is three times true followed by seven times false: the bottom items are
    /// shown and the rest hidden.
    /// </summary>
    private static bool[] FirstShown(int shown, int total) => [.. Enumerable.Range(0, total).Select(i => i < shown)];

    [Fact]
    public void Burgers_added_to_an_empty_stack_show_on_the_bottom_anchors()
    {
        var f = new GameFixture();
        var stack = Carrier(f);

        stack.AddItems(3, Burger);

        Assert.Equal(Burger, stack.ShowedItemsType);
        Assert.Equal(3, stack.ItemsCount);
        // Three items were added, yet a copy exists for each of the ten anchors; only the bottom
        // three are active.
        Assert.Equal(FirstShown(3, 10), Visible(stack));
        for (int i = 0; i < 10; i++)
        {
            Assert.Same(stack._spawnPoints[i], stack.SpawnedItems[i].Transform.Parent);
            Assert.Equal(Burger, stack.SpawnedItems[i].GetComponent<Fruit>()!.resourceType);
        }
        // Anchors 0 to 2 are taken, so the next free one has the same index as the count, 3.
        Assert.Same(stack._spawnPoints[3], stack.SpawnPoint());
    }

    [Fact]
    public void A_stack_refuses_another_type_while_it_holds_items()
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(3, Burger);
        // The array is a snapshot, so a later comparison would notice if the stack swapped its
        // copies for others.
        var copies = stack.SpawnedItems.ToArray();

        stack.AddItems(2, Plate);
        // A frame passes before the checks so that any destruction put off until then would show.
        f.Step();

        Assert.Equal(3, stack.ItemsCount);
        Assert.Equal(Burger, stack.ShowedItemsType);
        Assert.Equal(copies, stack.SpawnedItems);
        Assert.All(copies, c => Assert.False(c.IsDestroyed));
    }

    [Theory]
    [InlineData(9, 5, 10)]   // the excess is dropped at the capacity
    [InlineData(0, 12, 10)]
    [InlineData(10, 1, 10)]
    [InlineData(4, 0, 4)]
    public void Adding_stops_at_the_number_of_anchors(int held, int added, int expected)
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(held, Burger);

        // With 9 held and 5 added, one burger fits and four are dropped. The row with nothing
        // added checks that the count stays at 4.
        stack.AddItems(added, Burger);

        Assert.Equal(expected, stack.ItemsCount);
        Assert.Equal(FirstShown(expected, 10), Visible(stack));
        // The stack is full only when the count reaches the ten anchors.
        Assert.Equal(expected == 10, stack.IsBackpackFull());
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(7, 7)]
    [InlineData(25, 10)]
    public void Setting_the_count_clamps_it_and_shows_the_bottom_items(int value, int expected)
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(5, Burger);

        // The setter starts from 5 burgers: 7 shows two more copies, -4 becomes 0 and 25 stops at
        // the ten anchors.
        stack.ItemsCount = value;

        Assert.Equal(expected, stack.ItemsCount);
        Assert.Equal(FirstShown(expected, 10), Visible(stack));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    [InlineData(10, 9)]   // full: the top anchor, never one past it
    public void The_next_item_goes_to_the_anchor_above_the_top_item(int held, int anchorIndex)
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(held, Burger);

        // The count serves as the index, except at 10, where it would run past the end and the
        // last anchor, 9, is used instead.
        Assert.Same(stack._spawnPoints[anchorIndex], stack.SpawnPoint());
    }

    [Fact]
    public void Emptying_keeps_the_type_and_the_next_type_replaces_the_copies()
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(3, Burger);
        var burgers = stack.SpawnedItems.ToArray();

        // Removing more than the three held must stop at 0 and not leave a negative count.
        stack.RemoveItems(5);

        Assert.Equal(0, stack.ItemsCount);
        Assert.Equal(Burger, stack.ShowedItemsType);
        // Emptying only hides the copies, so the same type can be shown again without building new
        // ones.
        Assert.Equal(burgers, stack.SpawnedItems);
        Assert.All(burgers, c => Assert.False(c.ActiveSelf));

        // An empty stack accepts another type. The burger copies are then useless and are replaced
        // by plates, one for each anchor.
        stack.AddItems(1, Plate);
        f.Step();

        Assert.Equal(Plate, stack.ShowedItemsType);
        Assert.Equal(1, stack.ItemsCount);
        // The old copies are checked after a frame has passed, when their destruction has taken
        // effect.
        Assert.All(burgers, c => Assert.True(c.IsDestroyed));
        Assert.Equal(10, stack.SpawnedItems.Count);
        Assert.All(stack.SpawnedItems, c => Assert.Equal(Plate, c.GetComponent<Fruit>()!.resourceType));
        Assert.Equal(FirstShown(1, 10), Visible(stack));
    }

    [Fact]
    public void The_same_type_after_emptying_reuses_the_copies()
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(2, Burger);
        var burgers = stack.SpawnedItems.ToArray();
        stack.RemoveItems(2);

        stack.AddItems(4, Burger);
        f.Step();

        Assert.Equal(burgers, stack.SpawnedItems);
        // Counting by name over the whole scene finds leftovers too: a second set of copies would
        // make twenty.
        Assert.Equal(10, f.Scene.Objects.Count(o => o.Name == "Burger"));
        Assert.Equal(FirstShown(4, 10), Visible(stack));
    }

    [Fact]
    public void A_carrier_without_anchors_is_full_from_the_start_and_holds_nothing()
    {
        var f = new GameFixture();
        var stack = Carrier(f, anchors: 0);

        // A count of 0 already equals the number of anchors, so code that waits for a full stack
        // sees one at once.
        Assert.True(stack.IsBackpackFull());
        stack.AddItems(2, Burger);
        Assert.Equal(0, stack.ItemsCount);
        Assert.True(stack.IsBackpackFull());
        // Flights aimed at such a carrier land on the carrier itself.
        Assert.Same(stack.Transform, stack.SpawnPoint());
    }

    [Fact]
    public void The_market_form_changes_type_without_making_copies()
    {
        var f = new GameFixture();
        var stack = Carrier(f);
        stack.AddItems(2, Burger);
        var burgers = stack.SpawnedItems.ToArray();
        stack.RemoveItems(2);

        // AddItemsToMarket updates the type and the count but builds nothing, so SpawnedItems ends
        // up empty while ItemsCount is 3. Code using this form cannot look for a copy per item.
        stack.AddItemsToMarket(3, Plate);
        f.Step();

        Assert.Equal(Plate, stack.ShowedItemsType);
        Assert.Equal(3, stack.ItemsCount);
        Assert.Empty(stack.SpawnedItems);
        Assert.All(burgers, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void A_type_without_a_template_is_reported_and_still_counted()
    {
        var f = new GameFixture();
        var stack = Carrier(f);

        stack.AddItems(2, Package);

        // The missing template costs only the visible copies and one error line; type and count
        // change as usual.
        Assert.Equal(["Special Backpack: no template for Package items."], f.Errors);
        Assert.Equal(2, stack.ItemsCount);
        Assert.Equal(Package, stack.ShowedItemsType);
        Assert.Empty(stack.SpawnedItems);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_empty_resource_list_is_reported_when_checks_are_on(bool showWarnings, bool reported)
    {
        var f = new GameFixture(showWarnings: showWarnings);
        var stack = Carrier(f);
        // The list is emptied before the first step, because the check runs during that step. With
        // warnings off the same setup writes nothing.
        stack._resources = [];

        f.Step();

        Assert.Equal(reported ? ["Special Backpack: resources settings is empty."] : [], f.Errors);
    }

    [Fact]
    public void A_column_of_anchors_is_respaced_to_the_height_of_what_is_carried_so_items_neither_sink_nor_float()
    {
        var f = new GameFixture();
        var carrier = f.Scene.CreateObject("Carrier");
        var stack = carrier.AddComponent<SpecialBackpack>();
        // The anchors start out spaced for burgers, so the first pass, with packages, already
        // needs a new spacing.
        stack._spawnPoints = StackAnchors.Column(carrier.Transform, 6, ItemTemplates.Burger);
        stack._resources = [new(Burger, ItemTemplates.Burger), new(Package, ItemTemplates.Package), new(Plate, ItemTemplates.Plate)];

        // Burger comes last, so the spacing also has to return to its starting value after two
        // other heights.
        foreach (var (type, template) in new[] { (Package, ItemTemplates.Package), (Plate, ItemTemplates.Plate), (Burger, ItemTemplates.Burger) })
        {
            stack.AddItems(6, type);
            // Neighbouring anchors must lie one item height plus the fixed gap apart, whichever
            // item is carried.
            float expected = StackAnchors.ItemHeight(f.Scene, template) + StackAnchors.Gap;
            for (int i = 1; i < 6; i++)
            {
                float gap = stack._spawnPoints[i].Position.Y - stack._spawnPoints[i - 1].Position.Y;
                Assert.Equal(expected, gap, 4);
            }
            // The stack has to be empty before the next pass, since it refuses another type while
            // it holds items.
            stack.RemoveItems(6);
        }
    }

    [Fact]
    public void Anchors_that_are_not_an_upright_column_stay_where_the_builder_put_them()
    {
        var f = new GameFixture();
        var carrier = f.Scene.CreateObject("Carrier");
        var stack = carrier.AddComponent<SpecialBackpack>();
        // A shelf of four places side by side, as a counter lays out its slots.
        stack._spawnPoints = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var anchor = f.Scene.CreateObject($"Place {i}", carrier.Transform);
            // The places differ only in X and share one height, so they do not form an upright
            // column and must not be respaced.
            anchor.Transform.LocalPosition = new Vector3(i * 0.4f, 0, 0);
            return anchor.Transform;
        })];
        stack._resources = [new(Package, ItemTemplates.Package)];

        stack.AddItems(2, Package);

        // Rounding to three decimals removes float noise from products such as 3 × 0.4, so the
        // positions can be compared exactly.
        Assert.Equal([0f, 0.4f, 0.8f, 1.2f], stack._spawnPoints.Select(a => MathF.Round(a.LocalPosition.X, 3)));
        Assert.All(stack._spawnPoints, a => Assert.Equal(0f, a.LocalPosition.Y));
    }
}
