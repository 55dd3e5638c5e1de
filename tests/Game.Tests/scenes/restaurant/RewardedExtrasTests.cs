/*
 * Drives whole restaurant runs on an empty in-memory save to check the rewarded adverts, the
 * sparrow and the pause menu. Extras builds the run and holds the local network's two advert
 * cards, and the tests walk the player, wait for a card and compare the balance before and after.
 * The long scenario is one continuous run, so its stages depend on their order: each takes a fresh
 * money reading and starts from where the previous one left the player. Adverts and the player are
 * also reached through static instances, which the tests read only after a run has been built.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;
using Game.Core.Figures;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

public class RewardedExtrasTests
{
    // Along the kerb, clear of the gift pile's and the door's squares.
    private static readonly Vector3 _westSidewalk = new(-14.4f, 0, -3.0f);
    private static readonly Vector3 _eastSidewalk = new(7.3f, 0, -3.0f);

    private sealed class Extras
    {
        /// <summary>
        /// The run is built first because the network is then read from the static AdsManager. The
        /// cast holds only while the first entry in Networks is the local network; another type
        /// there would throw before any test step.
        /// </summary>
        public Extras(bool interstitials)
        {
            Run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()), new AdvertSettings { InterstitialsEnabled = interstitials });
            var network = (LocalAdvertNetwork)AdsManager.Instance!.Networks[0];
            Rewarded = network._rewarded!;
            Interstitial = network._interstitial!;
        }

        public RestaurantRun Run { get; }
        public RewardedCard Rewarded { get; }
        public InterstitialCard Interstitial { get; }
        public Engine.Core.Scene Scene => Run.Scene;

        /// <summary>
        /// Inactive objects count, since the coin pickup and the sparrow are looked up before they
        /// are known to be out. Single throws on none or on several, so a duplicate in the scene
        /// fails the test too.
        /// </summary>
        public T Single<T>() where T : class => Scene.FindComponents<T>(includeInactive: true).Single();

        /// <summary>
        /// Waits out the rewarded card until <paramref name="paid"/> holds. The player stands still
        /// while a card is up, so a walk that touched a pickup may only end once the card has paid.
        /// </summary>
        public void WatchUntil(Func<bool> paid, string what) =>
            Assert.True(Run.WaitFor(paid, Rewarded.Seconds + 1f), $"{what}: the rewarded card never paid out");
    }

    /// <summary>
    /// Both cases run the same route; they part only after the tap on the sparrow, where an
    /// interstitial has to be closed if those are enabled.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_restaurant_the_player_changes_character_earns_coins_both_ways_and_catches_the_sparrow(bool interstitials)
    {
        var x = new Extras(interstitials);
        var run = x.Run;
        Assert.Empty(run.Problems);
        // Found by the character it offers now and kept in a variable: after the payout the same
        // pad offers RedCharacter, so repeating this search later would not find it.
        var pad = x.Scene.FindComponents<CharacterChangeOnReward>(includeInactive: true).Single(p => p._characterToChange == CharacterTochange.BlackCharacter);

        Assert.True(run.WalkTo(_westSidewalk), "the player never reached the west sidewalk");
        Assert.True(run.WalkTo(pad.Transform.Position), "the player never reached the character pad");
        Assert.Equal("RwdToChange_BlackCharacter", AnalyticsManager.PlacementName);
        x.WatchUntil(() => PlayerController.Instance!._currentAvatar == CharacterTochange.BlackCharacter, "the pad");
        Assert.Equal(CharacterTochange.BlackCharacter, PlayerController.Instance!._currentAvatar);
        // Counts the figures actually drawn, so a change that left the old character visible
        // beside the new one fails at Assert.Single.
        var worn = run.Player.GameObject.GetComponentsInChildren<CharacterFigure>().Where(f => f.IsDrawn).ToList();
        Assert.Equal(CharacterLooks.For(CharacterTochange.BlackCharacter), Assert.Single(worn).Look);
        Assert.Equal(CharacterTochange.RedCharacter, pad._characterToChange);

        var zone = x.Single<RewardedScenario>();
        // The && runs the walks in order and stops at the first that fails, which keeps the player
        // on the kerb between the pad and the zone.
        Assert.True(run.WalkTo(_westSidewalk) && run.WalkTo(_eastSidewalk) && run.WalkTo(zone.Transform.Position), "the player never reached the free-coins zone");
        int money = run.Money;
        Assert.True(run.WaitFor(() => x.Rewarded.IsShowing, zone.waitTime + 0.5f), "the free-coins zone offered no advert");
        // The wait is for an exact balance, so any other income or spending in the meantime would
        // make it time out.
        x.WatchUntil(() => run.Money == money + RewardedScenario.RewardedCoins, "the free-coins zone");
        Assert.Equal(money + RewardedScenario.RewardedCoins, run.Money);

        var pickup = x.Single<RewardedObjectMove>();
        Assert.True(run.WaitFor(() => pickup.GameObject.ActiveSelf, RestaurantTuning.CoinPickupDelay + 1f), "the coin pickup never came out");
        // Every place is out on the road, so from the kerb the way there crosses no paying square.
        Assert.True(run.WalkTo(_eastSidewalk), "the player never got back to the kerb");
        // Read again after the walk back, so that only the pickup's own coins count in the next
        // comparison.
        money = run.Money;
        Assert.True(run.WalkTo(pickup.Transform.Position, reach: 0.5f), "the player never reached the coin pickup");
        // The pickup goes away on touch, before the card has paid; the coins are awaited
        // separately below.
        Assert.False(pickup.GameObject.ActiveSelf);
        x.WatchUntil(() => run.Money == money + RewardedObjectMove.RewardedCoins, "the coin pickup");
        Assert.Equal(money + RewardedObjectMove.RewardedCoins, run.Money);

        var sparrow = x.Single<SparrowController>();
        var bird = sparrow._rewardedSparrow!;
        Assert.True(run.WaitFor(() => bird.ActiveSelf && sparrow.counter >= 2, RestaurantTuning.SparrowDelay + 10f), "the sparrow never flew");
        money = run.Money;
        var screen = InterfaceSystem.Of(x.Scene).ScreenSize;
        // The view takes its aspect ratio from the same screen size that the projection and the
        // tap use; a different size in one of them would put the point off the bird.
        var view = Camera.FindMain(x.Scene)!.ViewFor(screen.X / screen.Y);
        Assert.True(view.TryWorldToScreen(bird.Transform.Position, screen, out var point));
        Assert.True(bird.GetComponent<TapTarget>()!.TryTap(point, screen), "the click missed the sparrow");
        Assert.False(bird.ActiveSelf);
        if (interstitials)
        {
            Assert.True(x.Interstitial.IsShowing);
            // The condition is never true, so this simply lets the card run 0.1 s past its close
            // delay before Close is called; the result is ignored on purpose.
            run.WaitFor(() => false, x.Interstitial.CloseDelay + 0.1f);
            x.Interstitial.Close();
        }
        // Without interstitials no frame passes between the tap and this check, so the coins must
        // be paid within the tap itself.
        Assert.Equal(money + SparrowController.SparrowCoins, run.Money);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void In_the_restaurant_the_free_coins_square_offers_once_per_visit_and_again_as_soon_as_the_player_steps_off_and_on()
    {
        var x = new Extras(interstitials: false);
        var run = x.Run;
        var zone = x.Single<RewardedScenario>();
        Assert.True(run.WalkTo(_westSidewalk) && run.WalkTo(_eastSidewalk) && run.WalkTo(zone.Transform.Position), "the player never reached the free-coins zone");
        int money = run.Money;
        Assert.True(run.WaitFor(() => x.Rewarded.IsShowing, zone.waitTime + 0.5f), "the free-coins zone offered no advert");
        x.WatchUntil(() => run.Money == money + RewardedScenario.RewardedCoins, "the free-coins zone");

        // Staying on: nothing more is offered, and the gauge stays empty.
        Assert.False(run.WaitFor(() => x.Rewarded.IsShowing, 30f), "the square offered again to a player who stayed on it");
        Assert.Equal(0f, zone._image!.FillAmount);
        Assert.Equal(money + RewardedScenario.RewardedCoins, run.Money);

        // Off the square and straight back on: a new gauge, and the next offer after its wait.
        money = run.Money;
        Assert.True(run.WalkTo(_eastSidewalk) && run.WalkTo(zone.Transform.Position));
        // The same limit as for the first offer: an added cooldown that outlasted the gauge by
        // more than half a second would fail here.
        Assert.True(run.WaitFor(() => x.Rewarded.IsShowing, zone.waitTime + 0.5f), "the square offered nothing after the player stepped off and on");
        x.WatchUntil(() => run.Money == money + RewardedScenario.RewardedCoins, "the square's second offer");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Escape_in_the_restaurant_opens_the_pause_menu_and_the_game_stands_still_behind_it()
    {
        var run = new Extras(interstitials: true).Run;
        var menu = run.Scene.FindComponents<PauseMenu>(includeInactive: true).Single();
        var input = run.F.Platform.Input;
        // Held for a single frame and cleared before the later steps, so they do not see a second
        // press.
        input.BackPressed = true;
        run.F.Step();
        input.BackPressed = false;
        Assert.True(menu.IsOpen);
        float now = run.Scene.Time.Now;
        var at = run.Player.Position;

        // Pushing the stick for 120 frames makes the unchanged position meaningful: an idle player
        // would stay put even if the pause did nothing.
        input.Stick = new Vector2(1, 0);
        run.F.Step(120);
        input.Stick = Vector2.Zero;

        // Exact equality is intended, as scene time must not advance at all while the menu is
        // open.
        Assert.Equal(now, run.Scene.Time.Now);
        Assert.Equal(at, run.Player.Position);
        menu._resumeButton!.Click();
        run.F.Step();
        Assert.True(run.Scene.Time.Now > now);
    }
}
