/*
 * Checks that buying an unlock step throws one burst of confetti and sparkles from its zone, and
 * that loading steps already bought throws none. Two tests run the whole restaurant over an
 * in-memory store, while the last calls PurchaseBurst.Play directly, without the restaurant. The
 * pieces in the air are counted through PiecesOut.
 */
using System.Numerics;
using Engine.Persistence;
using Game.Effects;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Scenes.Restaurant;

public class PurchaseBurstTests
{
    /// <summary>
    /// A piece is out while its object is active. The query is lazy, so a test that checks it
    /// several times lists it first, to keep one moment's positions.
    /// </summary>
    private static IEnumerable<Vector3> PiecesOut(PurchaseBurst burst) =>
        burst._confetti.Concat(burst._sparkles).Where(p => p.GameObject.ActiveSelf).Select(p => p.Position);

    [Theory]
    [InlineData("Main Door Step")]       // in the street, with the door's own confetti to come
    [InlineData("Table 1 Step")]
    [InlineData("Package Maker Step")]
    public void Buying_a_step_throws_confetti_and_sparkles_up_from_its_zone_and_they_are_gone_soon_after(string rowName)
    {
        var row = RestaurantProgression.UnlockSteps.Single(r => r.Name == rowName);
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The rows before the tested one are saved as bought, leaving this one next to buy, with
        // money in hand for it.
        RestaurantTestSave.Write(store, [.. RestaurantProgression.UnlockSteps.TakeWhile(r => r != row)], money: 5000);
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        var burst = run.Scene.FindComponent<PurchaseBurst>()!;
        var step = run.Step(row);
        Assert.Equal(0, burst.Flying);

        run.StandIn(step._placement!);
        Assert.True(run.WaitFor(() => step.IsUnlocked), $"{row.Name} was not bought");
        var zone = step.Transform.Position;
        run.F.StepSeconds(0.3f);

        var pieces = PiecesOut(burst).ToList();
        Assert.Equal(burst._confettiPerBurst + burst._sparklesPerBurst, pieces.Count);
        Assert.All(pieces, p => Assert.True(Vector2.Distance(new(p.X, p.Z), new(zone.X, zone.Z)) < 3f && p.Y > zone.Y + 0.5f, $"a piece at {p}, the zone at {zone}"));
        Assert.True(pieces.Select(p => MathF.Round(p.X, 1)).Distinct().Count() > 10, "the pieces should spread out, not fly as one");

        // With the 0.3 s already stepped, the burst has had slightly more than its full Seconds,
        // so no piece may remain.
        run.F.StepSeconds(PurchaseBurst.Seconds);
        Assert.Equal(0, burst.Flying);
        Assert.Empty(PiecesOut(burst));
    }

    [Fact]
    public void Steps_bought_in_an_earlier_run_throw_nothing_at_the_start()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        var burst = run.Scene.FindComponent<PurchaseBurst>()!;

        run.F.StepSeconds(1f);

        Assert.Equal(0, burst.Flying);
        Assert.Empty(PiecesOut(burst));
    }

    [Fact]
    public void Two_purchases_close_together_both_burst()
    {
        var f = new GameFixture();
        var burst = CelebrationBuilder.Build(f.Scene);
        f.Step();

        burst.Play(new Vector3(-5, 0, 0));
        f.StepSeconds(0.2f);
        burst.Play(new Vector3(5, 0, 0));
        f.StepSeconds(0.1f);

        var pieces = PiecesOut(burst).ToList();
        // Here the first burst is 0.3 s old and the second 0.1 s; had the second taken over the
        // first one's pieces, the total would fall short.
        Assert.Equal(2 * (burst._confettiPerBurst + burst._sparklesPerBurst), pieces.Count);
        // The bursts start at X -5 and 5, so the sign of X tells them apart.
        Assert.Equal(pieces.Count / 2, pieces.Count(p => p.X < 0));
    }
}
