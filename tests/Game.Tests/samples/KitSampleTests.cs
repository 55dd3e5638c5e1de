/*
 * Drives the backpack, progress bar, unlockable box and logging samples through a GameFixture and
 * compares what they show with the expected sequence. The backpack tests share MakeBackpack, which
 * leaves the first step to its caller so that more components can be added before it. The preview
 * tests step by the preview's own interval, or frame by frame, and collect what is displayed. The
 * box test builds the game twice on one store to tell a fresh purchase from one loaded from the
 * save.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Interface;
using Engine.Rendering;
using Game.Interface.Hud;
using Velmora;
using Velmora.Example;
using Color = Engine.Mathematics.Color;

namespace Game.Tests.Samples;

public class KitSampleTests
{
    private static readonly Template _crate = new("Crate", root => root.AddComponent<MeshRenderer>().Size = new Vector3(0.3f));

    /// <summary>A 2-by-<paramref name="perColumn"/> backpack holding <paramref name="count"/> at start.</summary>
    private static Backpack MakeBackpack(GameFixture f, int perColumn, int count)
    {
        var backpack = f.Add<Backpack>("Carrier");
        backpack._prefab = _crate;
        backpack._maxItemsPerColumn = perColumn;
        backpack._defaultItemsCount = count;
        // There are two columns, so the backpack's room is twice perColumn, for example 10 with 5
        // per column. Both are children of the backpack.
        backpack._columns = [f.Scene.CreateObject("Left", backpack.Transform).Transform, f.Scene.CreateObject("Right", backpack.Transform).Transform];
        return backpack;
    }

    /// <summary>
    /// The room is 2 columns of 5. Taking 3 from 2 stops at 0, adding 3 to 2 gives 5, adding 5 to 8
    /// stops at 10, and taking 1 from 8 leaves 7.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2, 0)]
    [InlineData(true, 3, 2, 5)]
    [InlineData(true, 5, 8, 10)]
    [InlineData(false, 1, 8, 7)]
    public void A_pad_adds_or_takes_items_within_the_backpacks_room(bool adder, int items, int holding, int left)
    {
        var f = new GameFixture();
        var backpack = MakeBackpack(f, 5, holding);
        var pad = f.Add<BackpackItemsAdder>("Pad");
        pad.GameObject.AddComponent<Trigger>();
        pad._isAdder = adder;
        pad._itemsCount = items;
        f.Step();

        // Raising the trigger by hand spares the test any movement or collision; the pad gets the
        // backpack from the object passed in.
        pad.GetComponent<Trigger>()!.OnEnter(backpack.GameObject);

        Assert.Equal(left, backpack.ItemsCount);
        // SpawnedItems can hold inactive objects as well, so the active ones are counted to show
        // that the visible stack agrees with ItemsCount.
        Assert.Equal(left, backpack.SpawnedItems.Count(i => i.ActiveSelf));
    }

    [Fact]
    public void The_backpack_preview_cycles_a_2_by_5_backpack_through_0_to_10_one_step_every_0_15_seconds()
    {
        var f = new GameFixture();
        var backpack = MakeBackpack(f, 5, 0);
        backpack.GameObject.AddComponent<BackpackPreview>();
        f.Step();

        var counts = new List<int>();
        // Counts 0 to 10 make eleven states, so thirteen steps cover the full climb, the drop back
        // to 0 and the start of a second round.
        for (int i = 0; i < 13; i++)
        {
            f.StepSeconds(BackpackPreview.StepSeconds);
            counts.Add(backpack.ItemsCount);
            Assert.Equal(backpack.ItemsCount, backpack.SpawnedItems.Count(c => c.ActiveSelf));
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 1, 2], counts);
    }

    [Fact]
    public void The_progress_bar_preview_runs_down_from_20_draws_the_value_below_zero_once_and_refills()
    {
        var f = new GameFixture();
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bar = ProgressBarBuilder.FillBar(canvas.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(300, 40), Vector2.Zero, useText: false);
        var preview = bar.GameObject.AddComponent<ProgressBarPreview>();
        preview._speed = 10f;
        var fill = bar._image!;
        f.Step();

        f.StepSeconds(1f);
        // From 20 at 10 a second, one second leaves 10, which is half the bar.
        Assert.InRange(fill.FillAmount, 0.48f, 0.52f);
        var drawn = new List<float>();
        // The value reaches zero at about 2 seconds and needs two more to run down again, so
        // stopping at 2.5 takes in one refill and not a second.
        while (f.Scene.Time.Now < 2.5f)
        {
            f.Step();
            drawn.Add(preview.Value);
        }
        int belowZero = drawn.FindIndex(v => v < 0);
        // FindIndex gives -1 when nothing matches, and the next check would then look at element
        // 0; this one fails first with a clear message.
        Assert.True(belowZero >= 0, "the value never went below zero");
        Assert.Equal(ProgressBarPreview.MaxValue, drawn[belowZero + 1]);
        Assert.Single(drawn, v => v < 0);
        // The last value lies below the maximum, which shows that the bar runs down again after
        // the refill and doesn't stay full.
        Assert.True(drawn[^1] < ProgressBarPreview.MaxValue);
    }

    [Fact]
    public void The_pip_preview_shows_1_to_5_holds_5_one_step_longer_and_starts_again()
    {
        var f = new GameFixture();
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var pips = ProgressBarBuilder.Pips(canvas.Transform, "Pips", 5, Vector2.Zero, Vector2.Zero);
        pips.GameObject.AddComponent<ProgressBarWithItemsPreview>();
        f.Step();

        // The first entry is the value held after the start; the later ones count the pips that
        // carry the unlocked icon, so they test what is drawn.
        var shown = new List<int> { pips._value };
        for (int i = 0; i < 7; i++)
        {
            f.StepSeconds(ProgressBarWithItemsPreview.StepSeconds);
            shown.Add(pips._items.Count(p => p!.Sprite == pips._unlockedItemIcon));
        }
        Assert.Equal([1, 2, 3, 4, 5, 5, 1, 2], shown);
    }

    [Fact]
    public void The_box_takes_its_unlocked_colour_when_bought_but_a_box_bought_before_keeps_the_scenes_colour()
    {
        // Both builds below use this store, which is how the purchase made in the first reaches
        // the second.
        var store = new Engine.Persistence.KeyValueStore(new Engine.Persistence.MemoryStoreBackend());
        var locked = Color.FromBytes(120, 120, 120);
        var unlocked = Color.FromBytes(250, 200, 40);
        MeshRenderer Build(out UnlockableItem item)
        {
            // Static state from the earlier build has to go first, or the second game could know
            // of the purchase by another way than the store.
            TestSystems.ResetStatics();
            var f = new GameFixture(store);
            // A lambda can't capture an out parameter, so the objects are kept in locals and
            // handed out after the build.
            UnlockableItem? made = null;
            MeshRenderer? look = null;
            f.BuildCore(extra: g =>
            {
                made = g.Add<UnlockableItem>("Box Item");
                made._id = 90;
                made._price = 5;
                var box = g.Add<UnlockableBox>("Box");
                look = box.GameObject.AddComponent<MeshRenderer>();
                look.Color = locked;
                box._locked = locked;
                box._unlocked = unlocked;
                box._unlockableItem = made;
            });
            f.Step();
            item = made!;
            return look!;
        }

        var first = Build(out var item);
        Assert.Equal(locked, first.Color);
        item.OnUnlock();
        Assert.Equal(unlocked, first.Color);

        var again = Build(out var later);
        Assert.True(later.IsUnlocked);
        // The purchase is loaded, yet the mesh keeps the colour the scene gave it: the box changes
        // colour on the unlock itself and not on finding its item already unlocked.
        Assert.Equal(locked, again.Color);
    }

    [Fact]
    public void The_debugger_writes_its_text_as_an_information_line()
    {
        var f = new GameFixture();
        var debuger = f.Add<Debuger>("Debuger");
        debuger.SendLog("Box bought");
        var line = Assert.Single(f.Log.Lines, l => l.Text == "Box bought");
        Assert.Equal(LogLevel.Info, line.Level);
    }
}
