using Engine.Core;
using Engine.Persistence;
using Game.Autoplay;
using Game.Autoplay.Watch;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Autoplay;

/// <summary>
/// One run of the restaurant scene as the game builds it, played by the automatic player and
/// watched by the playthrough watch, over a store that survives to the next run.
/// </summary>
internal sealed class AutoplayRun
{
    public AutoplayRun(KeyValueStore store, bool autoplay = true, Action<Scene>? beforeStart = null, bool takesFreeCoins = true, bool takesRewardedUpgrades = true, int? seed = null)
    {
        F = new GameFixture(store, seed: seed);
        RestaurantScene.Build(F.Scene);
        beforeStart?.Invoke(F.Scene);
        Player = autoplay ? new AutoPlayer(F.Scene, takesFreeCoins: takesFreeCoins, takesRewardedUpgrades: takesRewardedUpgrades) : null;
        Watch = new PlaythroughWatch(F.Scene);
        Step();
    }

    public GameFixture F { get; }
    public Scene Scene => F.Scene;
    public AutoPlayer? Player { get; }
    public PlaythroughWatch Watch { get; }
    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>Every warning and error logged so far.</summary>
    public IEnumerable<string> Problems => F.Warnings.Concat(F.Errors);

    /// <summary>One frame: the automatic player's hands, the scene's step, the watch's look.</summary>
    public void Step()
    {
        Player?.Update();
        F.Step();
        Watch.Observe();
    }

    /// <summary>Plays on for <paramref name="seconds"/> of game time.</summary>
    public void Play(float seconds) => PlayUntil(() => false, seconds);

    /// <summary>
    /// Plays until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of play;
    /// false if it never did. Play is game time, except that a frame in which the game stands
    /// still (behind an advert card, or at a break) counts its real seconds, as the card's do.
    /// </summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        float end = Scene.Time.Now + seconds;
        float standingStill = 0;
        while (Scene.Time.Now + standingStill < end)
        {
            if (done()) return true;
            Step();
            if (Scene.Time.FrameDelta <= 0) standingStill += Scene.Time.UnscaledDeltaTime;
        }
        return done();
    }

    /// <summary>Closes the game, as closing the window does.</summary>
    public void Quit() => Scene.NotifyQuit();
}
