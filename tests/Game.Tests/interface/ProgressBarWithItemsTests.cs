/*
 * Checks how a row of pips turns a progress value into sprites. Row builds the row in a fixture
 * scene with the on and off sprites, SetProgress or ResetValues changes it, and Reached counts the
 * pips that carry the on sprite.
 */
using Engine.Interface;
using Velmora;

namespace Game.Tests.Interface;

public class ProgressBarWithItemsTests
{
    private static readonly Sprite _on = new(BuiltInSprites.PipOn);
    private static readonly Sprite _off = new(BuiltInSprites.PipOff);

    private static ProgressBarWithItems Row(GameFixture f, int pips)
    {
        var row = f.Add<ProgressBarWithItems>("Row");
        row._items = [.. Enumerable.Range(0, pips).Select(i => f.Scene.CreateObject($"Pip {i}").AddComponent<Image>())];
        row._unlockedItemIcon = _on;
        row._lockedItemIcon = _off;
        return row;
    }

    /// <summary>
    /// A null entry yields a null sprite, which never equals _on, so it is not counted.
    /// </summary>
    private static int Reached(ProgressBarWithItems row) => row._items.Count(p => p?.Sprite == _on);

    [Theory]
    [InlineData(7, 5)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void Pips_show_the_reached_levels_and_the_value_stays_within_the_row(int value, int shown)
    {
        var f = new GameFixture();
        var row = Row(f, 5);
        row.SetProgress(value);
        // The stored value is clamped between 0 and the pip count: with five pips, 7 becomes 5 and
        // -2 becomes 0.
        Assert.Equal(shown, row._value);
        Assert.Equal(shown, Reached(row));
        Assert.All(row._items.Skip(shown), p => Assert.Same(_off, p!.Sprite));
        Assert.Equal(5, row.GetMaxValue());
    }

    [Fact]
    public void Reset_locks_every_pip_again()
    {
        var f = new GameFixture();
        var row = Row(f, 4);
        row.SetProgress(4);
        row.ResetValues();
        Assert.Equal(0, row._value);
        Assert.Equal(0, Reached(row));
    }

    [Fact]
    public void A_missing_pip_in_the_row_is_skipped()
    {
        var f = new GameFixture();
        var row = Row(f, 3);
        row._items[1] = null;
        row.SetProgress(3);
        // The null slot still counts towards the value: 3 is stored while only slots 0 and 2 show
        // it.
        Assert.Equal(3, row._value);
        Assert.Equal(2, Reached(row));
    }
}
