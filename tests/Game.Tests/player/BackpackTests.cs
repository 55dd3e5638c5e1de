/*
 * Checks how a Backpack fills its columns with copies of a template and shows as many as its item
 * count. Grid adds the component and sets its fields, and the test then steps a frame, after which
 * the copies can be inspected, so a field that should count has to be set before that step.
 * SpawnedItems lists the copies column by column, bottom first, and the number of active ones must
 * agree with ItemsCount.
 */
using System.Numerics;
using Engine.Core;
using Velmora;

namespace Game.Tests.Player;

public class BackpackTests
{
    // The template sits a little off its column and is 0.5 high, so stacking by scale shows.
    private static readonly Template _box = new("Box", root =>
    {
        root.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0);
        root.Transform.LocalScale = new Vector3(1, 0.5f, 1);
    });

    /// <summary>
    /// Column i stands at x = i and z = 3, so a copy's position tells which column holds it. No
    /// frame is stepped here, which lets a caller still change a field, as the missing prefab test
    /// does.
    /// </summary>
    private static Backpack Grid(GameFixture f, int columns, int perColumn, int defaultCount)
    {
        var backpack = f.Add<Backpack>("Backpack");
        backpack._prefab = _box;
        backpack._itemsOffset = new Vector3(0.01f, 0.05f, 0.02f);
        backpack._maxItemsPerColumn = perColumn;
        backpack._defaultItemsCount = defaultCount;
        backpack._columns = [.. Enumerable.Range(0, columns).Select(i =>
        {
            var column = f.Scene.CreateObject($"Column {i}", backpack.Transform);
            column.Transform.LocalPosition = new Vector3(i, 0, 3);
            return column.Transform;
        })];
        return backpack;
    }

    /// <summary>
    /// Two columns of five give ten copies. Indexes 0 to 4 belong to the first column and 5 to 9 to
    /// the second, so a count of seven shows 5 and 6 there and leaves 7 to 9 present but inactive.
    /// </summary>
    [Fact]
    public void Two_columns_of_five_with_seven_fill_the_first_column_and_start_the_second()
    {
        var f = new GameFixture();
        var backpack = Grid(f, columns: 2, perColumn: 5, defaultCount: 7);

        f.Step();

        Assert.Equal(10, backpack.MaxItemsCount);
        Assert.Equal(7, backpack.ItemsCount);
        Assert.Equal([true, true, true, true, true, true, true, false, false, false],
            backpack.SpawnedItems.Select(c => c.ActiveSelf));
        Assert.All(backpack.SpawnedItems.Take(5), c => Assert.Same(backpack._columns[0], c.Transform.Parent));
        Assert.All(backpack.SpawnedItems.Skip(5), c => Assert.Same(backpack._columns[1], c.Transform.Parent));
    }

    [Fact]
    public void Each_column_starts_at_the_template_placement_and_stacks_by_item_height()
    {
        var f = new GameFixture();
        var backpack = Grid(f, columns: 2, perColumn: 3, defaultCount: 0);

        f.Step();

        var items = backpack.SpawnedItems;
        // Bottom copies keep the template's place in their own column.
        Assert.Equal(new Vector3(0.1f, 0.2f, 3), items[0].Transform.Position);
        // With three copies to a column, index 3 is the bottom of column 1: 1 + 0.1 on X, 0.2 on Y
        // and 0 + 3 on Z.
        Assert.Equal(new Vector3(1.1f, 0.2f, 3), items[3].Transform.Position);
        var step = new Vector3(0.01f, 0.5f + 0.05f, 0.02f);
        // Indexes 0 and 3 are left out because they start a column. In each column the heights
        // should run 0.2, 0.75, 1.3.
        foreach (int i in new[] { 1, 2, 4, 5 })
        {
            var expected = items[i - 1].Transform.Position + step;
            Assert.True(Vector3.Distance(expected, items[i].Transform.Position) < 1e-5f, $"copy {i} at {items[i].Transform.Position}");
        }
    }

    [Theory]
    [InlineData(2, 5, 20, 10, 10)]   // the default is clamped to the capacity
    [InlineData(2, 5, -3, 10, 0)]
    [InlineData(3, -2, 4, 0, 0)]     // a negative column height counts as 0
    [InlineData(0, 5, 4, 0, 0)]
    public void Capacity_and_start_count_stay_within_the_grid(int columns, int perColumn, int defaultCount, int copies, int shown)
    {
        var f = new GameFixture(showWarnings: false);
        var backpack = Grid(f, columns, perColumn, defaultCount);

        f.Step();

        Assert.Equal(copies, backpack.SpawnedItems.Count);
        Assert.Equal(shown, backpack.ItemsCount);
        Assert.Equal(shown, backpack.SpawnedItems.Count(c => c.ActiveSelf));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    [InlineData(11, 10)]
    public void Setting_the_count_clamps_it_to_the_capacity(int value, int expected)
    {
        var f = new GameFixture();
        var backpack = Grid(f, columns: 2, perColumn: 5, defaultCount: 7);
        f.Step();

        // No frame is stepped after this, so the setter itself has to switch the copies on or off.
        backpack.ItemsCount = value;

        Assert.Equal(expected, backpack.ItemsCount);
        Assert.Equal(expected, backpack.SpawnedItems.Count(c => c.ActiveSelf));
    }

    /// <summary>
    /// The comparison is exact, so the prefab error must come before the columns error and no other
    /// error may be logged.
    /// </summary>
    [Theory]
    [InlineData(true, 2, new[] { "Backpack: prefab is null." })]
    [InlineData(false, 0, new[] { "Backpack: columns length is zero." })]
    [InlineData(true, 0, new[] { "Backpack: prefab is null.", "Backpack: columns length is zero." })]
    public void Missing_prefab_and_columns_are_reported(bool noPrefab, int columns, string[] errors)
    {
        var f = new GameFixture();
        var backpack = Grid(f, columns, perColumn: 5, defaultCount: 3);
        if (noPrefab) backpack._prefab = null;

        f.Step();

        Assert.Equal(errors, f.Errors);
        Assert.Empty(backpack.SpawnedItems);
    }
}
