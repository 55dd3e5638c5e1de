using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Persistence;
using Engine.Physics;
using Game.Scenes.Restaurant;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Dressing the restaurant (windows, trim, posters, plants, the stations' finer pieces) must not
/// move anything anyone walks on or bumps into. The walkable ground of the whole lawn, cell by
/// cell, and every solid box are compared with how they stood before the restaurant was dressed
/// (GroundPlan.*.txt, written from that version by this same test): at the start and with every
/// step open. The only solid boxes allowed to be new are the pots of the corner plants, which
/// keep the player out of them but stand on no walker's way.
/// </summary>
public class WalkableGroundTests
{
    private const float Cell = 0.25f;
    private const string NewDecoration = "Potted Plant";

    [Theory]
    [InlineData("start")]
    [InlineData("open")]
    public void The_walkable_ground_and_the_solid_boxes_stand_where_they_stood_before_the_restaurant_was_dressed(string state)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        if (state == "open") RestaurantTestSave.Write(store, RestaurantProgression.UnlockSteps);
        var run = new RestaurantRun(store);
        // Stations bought in a save come in with a bounce: let them settle.
        run.F.StepSeconds(3f);
        Assert.Empty(run.Problems);

        var expected = Read(state);
        var ground = Ground(run);
        var solids = Solids(run, out var decorations);
        string actual = ground + solids;
        if (actual == expected) return;
        string written = Path.Combine(Path.GetTempPath(), $"GroundPlan.{state}.txt");
        File.WriteAllText(written, actual);

        var before = expected.Split('\n');
        var now = actual.Split('\n');
        var lost = before.Except(now).Take(8).ToList();
        var added = now.Except(before).Where(l => !decorations.Contains(l)).Take(8).ToList();
        if (lost.Count == 0 && added.Count == 0) return;
        Assert.Fail($"The ground plan changed ({state}; what it is now is in {written}).\n" +
            $"gone or moved:\n  {string.Join("\n  ", lost)}\nnew:\n  {string.Join("\n  ", added)}");
    }

    // Each row of cells across the lawn, as runs of walkable cells.
    private static string Ground(RestaurantRun run)
    {
        var lawn = RestaurantLayout.Grounds;
        int columns = (int)MathF.Round((lawn.Max.X - lawn.Min.X) / Cell);
        int rows = (int)MathF.Round((lawn.Max.Z - lawn.Min.Z) / Cell);
        var sb = new StringBuilder();
        for (int row = 0; row < rows; row++)
        {
            float z = lawn.Min.Z + (row + 0.5f) * Cell;
            sb.Append("ground ").Append(row.ToString(CultureInfo.InvariantCulture)).Append(':');
            int start = -1;
            for (int column = 0; column <= columns; column++)
            {
                bool walkable = column < columns && run.Scene.Navigation.IsWalkable(new Vector3(lawn.Min.X + (column + 0.5f) * Cell, 0, z));
                if (walkable && start < 0) start = column;
                if (!walkable && start >= 0)
                {
                    sb.Append(' ').Append(start).Append('-').Append(column - 1);
                    start = -1;
                }
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    // Every solid box collider as its world box to the centimetre, sorted.
    private static string Solids(RestaurantRun run, out HashSet<string> decorations)
    {
        decorations = [];
        var lines = new List<string>();
        foreach (var box in run.Scene.FindComponents<BoxCollider>())
        {
            if (box.IsTrigger) continue;
            var b = box.Bounds;
            string line = string.Create(CultureInfo.InvariantCulture,
                $"solid {box.GameObject.Name}: {b.Min.X:0.00} {b.Min.Y:0.00} {b.Min.Z:0.00} {b.Max.X:0.00} {b.Max.Y:0.00} {b.Max.Z:0.00}");
            lines.Add(line);
            if (box.GameObject.Name == NewDecoration) decorations.Add(line);
        }
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines) + "\n";
    }

    private static string Read(string state)
    {
        using var stream = typeof(WalkableGroundTests).Assembly.GetManifestResourceStream($"GroundPlan.{state}.txt")
            ?? throw new InvalidOperationException($"GroundPlan.{state}.txt is not in the test assembly");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
