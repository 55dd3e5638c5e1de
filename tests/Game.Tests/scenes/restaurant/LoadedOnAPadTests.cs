/*
 * Starts the restaurant twice on one in-memory store for each kind of place. The first run only
 * tells where the place lies; the player's saved position is then set to that spot and the second
 * run loads it. Volume, SpotOf and Acted turn the Place value into the component to stand in, its
 * floor point and the sign that it acted.
 */
using Game.Testing;
using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Offices;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A save made standing on something that acts on arrival (a character pad's advert, the upgrade
/// desk's panel, the free-coins gauge) loads with nothing opening or playing; stepping off and on
/// again then works as ever.
/// </summary>
public class LoadedOnAPadTests
{
    /// <summary>
    /// A value added here falls into the default arms of Volume and Acted, so it is taken for the
    /// free-coins gauge until both get a case of their own.
    /// </summary>
    public enum Place
    {
        CharacterPad,
        UpgradeDesk,
        FreeCoins,
    }

    [Theory]
    [InlineData(Place.CharacterPad)]
    [InlineData(Place.UpgradeDesk)]
    [InlineData(Place.FreeCoins)]
    public void Loading_a_save_made_standing_there_waits_for_the_player_to_step_off_and_on(Place place)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithOffices);
        var first = new RestaurantRun(store);
        var spot = SpotOf(first, place);
        first.Quit();
        // Written after the first run has quit, so nothing it saves on its way out can replace
        // this position.
        RestaurantTestSave.PlacePlayer(store, spot);

        var run = new RestaurantRun(store);
        // Were the player loaded elsewhere, the check below that nothing acted would pass without
        // proving anything.
        Assert.True(Flat(run.Player.Position - spot) < 0.05f, $"the player was not put back at {spot} but at {run.Player.Position}");
        // Long enough for the free-coins gauge to fill.
        run.F.StepSeconds(RestaurantTuning.FreeCoinsWaitSeconds + 1f);
        Assert.False(Acted(run, place), $"{place}: it acted for the player it was loaded with");
        Assert.Equal(spot.X, run.Player.Position.X, 2);

        run.LeaveStation();
        run.F.StepSeconds(0.5f);
        // Looked up again in this run's scene, since the component found earlier belongs to the
        // first run.
        run.StandIn(Volume(run, place));
        Assert.True(run.WaitFor(() => Acted(run, place), RestaurantTuning.FreeCoinsWaitSeconds + 1f), $"{place}: stepping back on did nothing");
        Assert.Empty(run.Problems);
    }

    private static Component Volume(RestaurantRun run, Place place) => place switch
    {
        Place.CharacterPad => run.Scene.FindComponents<CharacterChangeOnReward>().OrderBy(p => p.Transform.Position.X).Last(),
        Place.UpgradeDesk => run.Scene.FindComponents<OfficeDesk>().Single(d => d._panel!.Name.Contains("Upgrade", StringComparison.Ordinal)),
        _ => run.Scene.FindComponent<RewardedScenario>()!,
    };

    private static Vector3 SpotOf(RestaurantRun run, Place place) => ScriptedPlayer.FloorPointOf(Volume(run, place));

    private static bool Acted(RestaurantRun run, Place place) => place switch
    {
        Place.UpgradeDesk => ((OfficeDesk)Volume(run, place))._panel!.IsShowed,
        _ => AdsManager.Instance!.IsShowingAdvert,
    };

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
