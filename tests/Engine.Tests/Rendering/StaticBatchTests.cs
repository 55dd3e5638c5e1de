/*
 * Tests how static scenery is merged into one mesh and when a piece leaves that mesh or joins it
 * again. Each test places boxes through a RenderFixture, calls Step to produce a frame, then
 * compares two places where a box can show up: the merged mesh in Frame.Static and the list of
 * moving boxes. A piece should be in exactly one of them while it is visible. Changes to a box
 * take effect at the next Step, so assertions follow a Step and not the change itself.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering.Frame;

namespace Engine.Tests.Rendering;

public class StaticBatchTests
{
    private static readonly Color _red = new(1, 0, 0);
    private static readonly Color _blue = new(0, 0, 1);

    /// <summary>
    /// A frame without a merged mesh counts as zero vertices, so callers need no null check.
    /// </summary>
    private static int StaticVertices(RenderFixture f) => f.Frame.Static?.VertexCount ?? 0;

    [Fact]
    public void Scenery_present_at_the_start_is_merged_on_the_first_frame_and_not_drawn_twice()
    {
        var f = new RenderFixture();
        f.Box("Wall", Vector3.Zero, new Vector3(4, 2, 0.2f), _red, isStatic: true);
        f.Box("Crate", new Vector3(2, 0, 0), Vector3.One, _blue, isStatic: false);
        f.Step();

        Assert.NotNull(f.Frame.Static);
        Assert.Equal(1, f.Frame.Static!.MemberCount);
        // The red wall must be missing from this list: it is already in the merged mesh, and
        // listing it here too would draw it twice.
        Assert.Equal([_blue], f.MovingBoxColors);
    }

    [Fact]
    public void A_merged_piece_that_moves_is_drawn_where_it_is_now_and_leaves_the_merged_mesh()
    {
        var f = new RenderFixture();
        var door = f.Box("Door", Vector3.Zero, Vector3.One, _red, isStatic: true);
        f.Box("Wall", new Vector3(3, 0, 0), Vector3.One, _red, isStatic: true);
        f.Step();
        // Door and wall are both unit-sized boxes and add equally many vertices, so losing the
        // door must leave exactly half of this count.
        int before = StaticVertices(f);

        door.Transform.Position = new Vector3(0, 0, 5);
        f.Step();

        // The door stands at height 0 but its drawn centre is expected at 0.5, half its height.
        // The distance check allows for rounding.
        Assert.Contains(f.MovingBoxPositions, p => Vector3.Distance(p, new Vector3(0, 0.5f, 5)) < 1e-4f);
        Assert.Equal(before / 2, StaticVertices(f));
        Assert.Equal(1, f.Collector.Batch.DemotedCount);
    }

    [Fact]
    public void A_merged_piece_that_changes_colour_shows_the_new_colour_and_stays_out_of_the_mesh()
    {
        var f = new RenderFixture();
        var pad = f.Box("Pad", Vector3.Zero, Vector3.One, _red, isStatic: true);
        f.Step();
        // Version serves as a rebuild counter: it is read after the first merge and compared once
        // the colour has changed twice.
        int version = f.Collector.Batch.Mesh!.Version;

        pad.Color = _blue;
        f.Step();
        pad.Color = _red;
        // Three more frames give the batch a chance to rebuild again. The pad has its first colour
        // back, yet it must stay among the moving boxes.
        f.Step(3);

        Assert.Equal([_red], f.MovingBoxColors);
        // Changing back and forth costs one rebuild, not one per change.
        Assert.Equal(version + 1, f.Collector.Batch.Mesh!.Version);
    }

    [Fact]
    public void Hiding_or_destroying_a_merged_piece_takes_it_off_the_screen()
    {
        var f = new RenderFixture();
        var hidden = f.Box("Hidden", Vector3.Zero, Vector3.One, _red, isStatic: true);
        var destroyed = f.Box("Destroyed", Vector3.One, Vector3.One, _red, isStatic: true);
        f.Box("Kept", new Vector3(4, 0, 0), Vector3.One, _red, isStatic: true);
        f.Step();

        hidden.Visible = false;
        destroyed.GameObject.Destroy();
        f.Step();

        Assert.Equal(1, f.Frame.Static!.MemberCount);
        Assert.Empty(f.MovingBoxColors);

        hidden.Visible = true;
        f.Step();
        // One frame after being shown again the piece is drawn as a moving box; it has not stood
        // still long enough to be merged.
        Assert.Equal([_red], f.MovingBoxColors);
    }

    [Fact]
    public void Scenery_hidden_and_shown_again_is_merged_again_once_then_stays_a_moving_thing()
    {
        var f = new RenderFixture();
        var table = f.Box("Table", Vector3.Zero, Vector3.One, _red, isStatic: true);
        f.Box("Wall", new Vector3(3, 0, 0), Vector3.One, _red, isStatic: true);
        f.Step();

        table.GameObject.SetActive(false);
        f.Step();
        Assert.Equal(1, f.Frame.Static!.MemberCount);
        table.GameObject.SetActive(true);
        // SettleFrames is how long a piece must stand still before it is merged; the two extra
        // frames give room for noticing the change and for rebuilding.
        f.Step(StaticBatch.SettleFrames + 2);
        Assert.Equal(2, f.Frame.Static!.MemberCount);

        table.Visible = false;
        f.Step();
        table.Visible = true;
        f.Step(StaticBatch.SettleFrames + 2);
        // The table has already been merged a second time, so after this second disappearance the
        // same wait no longer brings it back. This limits how often one flickering piece can force
        // a rebuild.
        Assert.Equal(1, f.Frame.Static!.MemberCount);
        Assert.Equal([_red], f.MovingBoxColors);
    }

    [Fact]
    public void Scenery_revealed_later_is_drawn_moving_until_it_has_stood_still_then_merged()
    {
        var f = new RenderFixture();
        f.Box("Floor", Vector3.Zero, new Vector3(10, 0.1f, 10), _red, isStatic: true);
        f.Step();
        var table = f.Box("Table", new Vector3(1, 0, 1), Vector3.One, _blue, isStatic: true);
        table.GameObject.SetActive(false);
        f.Step();

        table.GameObject.SetActive(true);
        // This stops one frame short of the settle time, so the change of scale below must start
        // the count afresh. Had the count carried on, the table would be merged during the next
        // run of steps and the blue box would be missing from the list.
        f.Step(StaticBatch.SettleFrames - 1);
        table.Transform.LocalScale = new Vector3(1.2f);
        f.Step(StaticBatch.SettleFrames);
        Assert.Equal([_blue], f.MovingBoxColors);
        Assert.Equal(1, f.Frame.Static!.MemberCount);

        f.Step(2);
        Assert.Empty(f.MovingBoxColors);
        Assert.Equal(2, f.Frame.Static!.MemberCount);
    }

    [Fact]
    public void A_mirrored_piece_keeps_its_triangles_facing_outward()
    {
        var f = new RenderFixture();
        var box = f.Box("Mirrored", Vector3.Zero, Vector3.One, _red, isStatic: true);
        // A negative scale on one axis mirrors the box and reverses the turn of its triangles, so
        // their index order has to be swapped during merging or the faces would point inward.
        box.Transform.LocalScale = new Vector3(-1, 1, 1);
        f.Step();

        var chunk = f.Frame.Static!.Chunks[0];
        // Chunks keep coordinates in flat arrays, three floats per vertex: vertex 2 occupies
        // elements 6, 7 and 8.
        Vector3 P(int i) => new(chunk.Positions[i * 3], chunk.Positions[i * 3 + 1], chunk.Positions[i * 3 + 2]);
        Vector3 N(int i) => new(chunk.Normals[i * 3], chunk.Normals[i * 3 + 1], chunk.Normals[i * 3 + 2]);
        for (int t = 0; t < chunk.Indices.Length; t += 3)
        {
            int a = chunk.Indices[t], b = chunk.Indices[t + 1], c = chunk.Indices[t + 2];
            var face = Vector3.Cross(P(b) - P(a), P(c) - P(a));
            Assert.True(Vector3.Dot(face, N(a)) > 0, $"triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void Large_scenery_is_split_into_chunks_that_sixteen_bit_indices_can_address()
    {
        var f = new RenderFixture();
        // The tiles form a grid 60 wide and 50 deep; tile 61, for example, lands at x 1, z 1.
        for (int i = 0; i < 3000; i++) f.Box("Tile", new Vector3(i % 60, 0, i / 60), new Vector3(1, 0.1f, 1), _red, isStatic: true);
        f.Step();

        var mesh = f.Frame.Static!;
        Assert.True(mesh.Chunks.Count >= 2);
        // A box has 24 vertices, four for each of six faces, so the total is 72,000. Sixteen bits
        // address 65,536 at most, which is why one chunk cannot hold them.
        Assert.Equal(3000 * 24, mesh.VertexCount);
        Assert.All(mesh.Chunks, c => Assert.True(c.VertexCount <= StaticMeshChunk.MaxVertices));
        // Indices count from the start of their own chunk, not from the start of the whole mesh.
        Assert.All(mesh.Chunks, c => Assert.All(c.Indices, i => Assert.True(i < c.VertexCount)));
    }
}
