/*
 * Opens the restaurant with its unlock steps saved as done and inspects the scene that results.
 * Opened writes the save and starts the run, which the tests then examine in three ways: by the
 * static flags under named root objects, by what a RenderCollector has merged after some seconds
 * of frames, and by the size, hat and ring of the drawn figures. Only the last test asks for
 * staff, as it needs workers to compare with the player.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Rendering.Frame;
using Game.Core.Figures;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.DriveThrough;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// What dresses the restaurant must cost no more than scenery does: every piece of it is static
/// (merged once into the scenery mesh) but for what really moves, and once the room stands still
/// nothing static is left out of the merged mesh or drawn as a moving thing. And the player, among
/// the staff and the customers, is the tallest and the only one on a ring.
/// </summary>
public class DressingTests
{
    /// <summary>
    /// The staff count is patched into the save already written: read back, changed, stored and
    /// flushed. This must come before the run is created, since the run loads its state from the
    /// store.
    /// </summary>
    private static RestaurantRun Opened(int staff = 0)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantProgression.UnlockSteps);
        if (staff > 0)
        {
            Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var data, out _));
            data.EmployeeCount = staff;
            store.SetString(SaveSystem.DataKey, Json.Serialize(data));
            store.Flush();
        }
        return new RestaurantRun(store);
    }

    [Theory]
    [InlineData("Dressing")]
    [InlineData("Floor")]
    [InlineData("Plants")]
    [InlineData("Flower Box")]
    [InlineData("Drive Window")]
    [InlineData("Drive Menu")]
    [InlineData("Drive-Thru Board")]
    [InlineData("Packing Table")]
    [InlineData("Package Maker")]
    [InlineData("Counter Look")]
    public void Every_shape_of_the_dressing_is_static_but_what_the_package_machine_moves(string root)
    {
        var run = Opened();
        // Several objects may share a root name, so all of them are checked; finding none fails,
        // or a renamed root would pass unnoticed.
        var roots = run.Scene.Objects.Where(o => o.Name == root).ToList();
        Assert.NotEmpty(roots);
        // The exceptions are the slats and the lamp of each packing machine look, gathered from
        // the whole scene and kept as a set for the lookup below.
        var moving = run.Scene.FindComponents<PackingMachineLook>(includeInactive: true)
            .SelectMany(l => l._slats.SelectMany(s => s.GameObject.GetComponents<MeshRenderer>()).Append(l._lamp!)).ToHashSet();

        var shapes = roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).ToList();
        Assert.NotEmpty(shapes);
        var loose = shapes.Where(s => !s.IsStatic && !moving.Contains(s)).Select(s => s.GameObject.Name).Distinct().ToList();
        Assert.True(loose.Count == 0, $"{root}: drawn as moving things every frame: {string.Join(", ", loose)}");
        // The reverse rule: a part that moves must not be static, or its shape would be merged
        // into the scenery mesh and stay behind.
        Assert.All(moving, m => Assert.False(m.IsStatic, $"{m.GameObject.Name} moves, so it cannot be merged"));
    }

    [Fact]
    public void Once_the_opened_restaurant_stands_a_few_seconds_every_static_shape_is_merged_and_none_is_drawn_as_moving()
    {
        var run = Opened();
        var collector = new RenderCollector();
        var frame = new RenderFrame();
        // Runs 240 frames, collecting after each one with the same collector, because its batch
        // carries the merged state from frame to frame.
        for (int i = 0; i < 4 * 60; i++)
        {
            run.F.Step();
            collector.Collect(run.Scene, 16f / 9f, frame);
        }

        // Only shapes that are drawn count here; a hidden static shape may stay unmerged.
        var left = run.Scene.FindComponents<MeshRenderer>().Where(r => r.IsDrawn && r.IsStatic && !collector.Batch.IsMerged(r)).Select(r => r.GameObject.Name).Distinct().ToList();
        Assert.True(left.Count == 0, $"static but not merged: {string.Join(", ", left)}");
        // Zero demotions means no static shape had to be taken back out of the merged mesh to be
        // drawn as a moving one.
        Assert.Equal(0, collector.Batch.DemotedCount);
    }

    [Fact]
    public void The_player_stands_taller_than_every_worker_and_customer_and_is_the_only_one_on_a_ring()
    {
        var run = Opened(staff: 3);
        run.F.StepSeconds(8f);
        var player = run.Scene.FindWithTag("Player")!;
        // The player may carry several figures, but exactly one may be drawn, and that one is
        // measured.
        var worn = player.GetComponentsInChildren<CharacterFigure>().Single(f => f.IsDrawn);
        float playerHeight = worn.Bounds.Size.Y;

        // Figures under a PlayerPicker are left out, as they are the player's own looks and not
        // other people.
        var others = run.Scene.FindComponents<CharacterFigure>().Where(f => f.IsDrawn && f.GetComponentInParent<PlayerPicker>() == null).ToList();
        // A worker and a customer must both be present, or the comparisons below could pass
        // without testing either kind.
        Assert.Contains(others, f => f.GetComponentInParent<Employee>() != null);
        Assert.Contains(others, f => f.GetComponentInParent<Customer>() != null);
        // The margin is 3 percent: against a player 2.00 tall, everybody else must stay under
        // 1.94.
        Assert.All(others, f => Assert.True(f.Bounds.Size.Y < playerHeight * 0.97f, $"{f.GameObject.Transform.Parent?.GameObject.Name} is {f.Bounds.Size.Y:0.00} tall against the player's {playerHeight:0.00}"));
        Assert.Equal(FigureHat.Crown, worn.Look.Hat);
        Assert.DoesNotContain(others, f => f.Look.Hat == FigureHat.Crown);

        // A ring is recognised by its torus shape together with the ring colour, so a torus of
        // another colour does not count.
        var rings = run.Scene.FindComponents<MeshRenderer>().Where(r => r.IsDrawn && r.Shape == MeshShape.Torus && r.Color == PlayerBuilder.RingColor).ToList();
        var ring = Assert.Single(rings);
        // The one ring must hang directly under the player's transform, which makes it follow the
        // player.
        Assert.Same(player.Transform, ring.Transform.Parent);
    }
}
