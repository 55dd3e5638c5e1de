/*
 * Checks small scene components by filling in their fields, advancing a GameFixture's game time
 * and reading the scene back: a pile that stacks copies of a prefab, an object that spins, one
 * that removes itself, and a mesh that switches between two colours. The pile tests go through
 * Pile, which builds from the shared _note template; the others add their component themselves.
 * Each test makes its own fixture, and fields are filled before the first step, so that step
 * already runs with the test's values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Velmora.SimpleGame;

namespace Game.Tests.Samples;

public class EffectsTests
{
    /// <summary>A box 0.1 high with its foot at the origin.</summary>
    private static readonly Template _note = new("Note", root =>
    {
        // The 0.1 height is the unit of the pile tests: the pile must find it as prefabHeight, and
        // the expected layer heights are multiples of it.
        var r = root.AddComponent<MeshRenderer>();
        r.Size = new Vector3(0.3f, 0.1f, 0.15f);
        r.Offset = new Vector3(0, 0.05f, 0);
    });

    private static InstantiateObjects Pile(GameFixture f, int rows, int columns, Vector3 at, float turn = 0)
    {
        var pile = f.Add<InstantiateObjects>("Pile");
        pile.prefab = _note;
        pile.rows = rows;
        pile.columns = columns;
        pile.Transform.Position = at;
        pile.Transform.Rotation = EngineMath.FromEuler(0, turn, 0);
        // The callers read Copies straight from the returned pile, so the step that lets it build
        // has to come here, after the last field is set.
        f.Step();
        return pile;
    }

    /// <summary>
    /// With 4 by 4, the first layer brings 16 copies; 16 is at most 22, so a second layer starts
    /// and is cut off after 8, at 24. With 3 by 3, layers start at 0, 9 and 18 copies, and the
    /// third gets 6. A 5 by 5 layer is itself cut at 24, and 1 by 23 leaves 23, too many for
    /// another layer.
    /// </summary>
    [Theory]
    [InlineData(4, 4, new[] { 16, 8 })]
    [InlineData(5, 5, new[] { 24 })]
    [InlineData(3, 3, new[] { 9, 9, 6 })]
    [InlineData(1, 23, new[] { 23 })]
    public void A_pile_stops_at_24_copies_and_starts_a_layer_only_while_at_most_22_exist(int rows, int columns, int[] layers)
    {
        var f = new GameFixture();
        var pile = Pile(f, rows, columns, new Vector3(2, 1, 3));

        Assert.Equal(0.1f, pile.prefabHeight, 4);
        // Rounding the height to three places puts copies of one layer under one key in spite of
        // float noise; ordering by it lists the layers bottom up.
        var heights = pile.Copies.GroupBy(c => MathF.Round(c.Transform.Position.Y, 3)).OrderBy(g => g.Key).ToList();
        Assert.Equal(layers, heights.Select(g => g.Count()));
        // For an object at height 1, layer k is expected at 1 + (1 + 1.35k) * 0.1, which gives
        // 1.1, 1.235 and 1.37 for the first three layers.
        Assert.Equal(heights.Select((_, k) => MathF.Round(1 + (1 + 1.35f * k) * 0.1f, 3)), heights.Select(g => g.Key));
        Assert.All(pile.Copies, c => Assert.Same(pile.Transform, c.Transform.Parent));
    }

    [Fact]
    public void A_pile_is_laid_out_back_and_left_of_its_object_and_turns_with_it()
    {
        var f = new GameFixture();
        var pile = Pile(f, 2, 2, new Vector3(5, 0, 5), turn: 90);

        // Turned a quarter to the right, the object's left is world +Z and its back is world -X.
        var expected = new[] { new Vector3(5, 0.1f, 5), new Vector3(5, 0.1f, 5.2f), new Vector3(4.8f, 0.1f, 5), new Vector3(4.8f, 0.1f, 5.2f) };
        // Layers of four start at 0, 4, 8, 12, 16 and 20 copies, so six of them reach 24. The loop
        // below checks the bottom layer, where the step to the left varies fastest and each step
        // is 0.2.
        Assert.Equal(24, pile.Copies.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], pile.Copies[i].Transform.Position) < 1e-4f, $"copy {i} at {pile.Copies[i].Transform.Position}");
            Assert.True(EngineMath.Angle(pile.Transform.Rotation, pile.Copies[i].Transform.Rotation) < 0.01f);
        }
    }

    /// <summary>
    /// With either factor at zero a layer adds no copies, so a loop that waited for the count to
    /// reach its limit would never end.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    public void A_pile_with_no_rows_or_columns_builds_nothing_and_does_not_hang(int rows, int columns)
    {
        var f = new GameFixture();
        Assert.Empty(Pile(f, rows, columns, Vector3.Zero).Copies);
    }

    [Fact]
    public void An_object_spins_about_its_own_axes_at_its_speed_in_game_time()
    {
        var f = new GameFixture();
        var spinner = f.Add<RotateObject>("Coin");
        spinner._rotating = new Vector3(0, 1, 0);
        spinner.rotationSpeed = 45;
        // Lying on its side: its own up is the world's x.
        spinner.Transform.Rotation = EngineMath.FromEuler(0, 0, -90);
        var start = spinner.Transform.Rotation;

        f.StepSeconds(1f);

        // 45 degrees a second for one second is 45; the range leaves one degree each way for the
        // length of a frame.
        Assert.InRange(EngineMath.Angle(start, spinner.Transform.Rotation), 44f, 46f);
        // The angle alone can't tell the axes apart, since 45 degrees about the world's up would
        // pass it too. A turn about the object's own up leaves that direction where it was.
        var up = Vector3.Transform(Vector3.UnitY, spinner.Transform.Rotation);
        Assert.True(Vector3.Distance(up, Vector3.Transform(Vector3.UnitY, start)) < 1e-3f, "it turned about another axis than its own up");
    }

    [Fact]
    public void An_object_is_removed_after_its_timer_and_not_before()
    {
        var f = new GameFixture();
        var puff = f.Add<DestroyObject>("Puff");
        puff.timer = 1.5f;

        // The two checks fall at 1.4 and 1.6 seconds, a tenth of a second either side of the 1.5
        // second timer.
        f.StepSeconds(1.4f);
        Assert.False(puff.GameObject.IsDestroyed);
        f.StepSeconds(0.2f);
        Assert.True(puff.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_material_changer_gives_its_mesh_the_unlocked_or_locked_look(bool manual)
    {
        var f = new GameFixture();
        MeshRenderer own, other;
        MaterialChanger changer;
        using (f.Scene.BeginBuild())
        {
            own = f.Add<MeshRenderer>("Stall");
            other = f.Scene.CreateObject("Awning").AddComponent<MeshRenderer>();
            changer = own.GameObject.AddComponent<MaterialChanger>();
            changer._setMeshRendererManually = manual;
            // Without the manual flag _meshRenderer stays unset, and the changer has to use the
            // renderer on its own object.
            if (manual) changer._meshRenderer = other;
            changer._locked = Color.FromBytes(90, 90, 90);
            changer._unlocked = Color.FromBytes(230, 60, 40);
        }
        f.Step();
        var target = manual ? other : own;

        changer.SetMaterial(true);
        Assert.Equal(changer._unlocked, target.Color);
        changer.SetMaterial(false);
        Assert.Equal(changer._locked, target.Color);
    }
}
