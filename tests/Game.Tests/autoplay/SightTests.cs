using Engine.Persistence;
using Game.Autoplay;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Autoplay;

public class SightTests
{
    [Fact]
    public void The_next_price_is_what_the_zones_out_show_and_a_step_not_out_yet_counts_for_nothing()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        var run = new AutoplayRun(store, autoplay: false);
        run.Play(1);
        var sight = new Sight(run.Scene);
        sight.Refresh();
        var table2 = run.Scene.FindComponents<UnlockableItem>(includeInactive: true).Single(s => s._id == RestaurantProgression.Table2.Id);
        Assert.Equal(RestaurantProgression.Table2.Price, sight.NextStepPrice());

        // The same step before its zone comes out: its price is written nowhere yet, and the
        // steps after it are not out either.
        table2._placement!.GameObject.SetActive(false);
        Assert.Equal(0, sight.NextStepPrice());
        Assert.Contains(run.Scene.FindComponents<UnlockableItem>(includeInactive: true), s => !s.IsUnlocked && s._price > 0);
    }
}
