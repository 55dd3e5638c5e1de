using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Velmora;

namespace Game.Tests;

/// <summary>
/// A game scene on a manual clock with an in-memory store that survives "restarts": a new fixture
/// over the same store plays the next run. Every fixture starts from fresh statics
/// (<see cref="GameStatics.Reset"/>), so no system of an earlier test or run is still published.
/// </summary>
internal sealed class GameFixture
{
    public const float Frame = 1f / 60f;

    public GameFixture(KeyValueStore? store = null, bool showWarnings = true, IAudioOutput? audio = null, int? seed = null)
    {
        GameStatics.Reset();
        Store = store ?? new KeyValueStore(new MemoryStoreBackend());
        var defaults = new Platform();
        Platform = new Platform { Store = Store, AudioOutput = audio ?? defaults.AudioOutput, Seed = seed ?? defaults.Seed };
        Platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = showWarnings });
        Scene = new Scene(Platform, "Test");
    }

    public KeyValueStore Store { get; }
    public Platform Platform { get; }
    public Scene Scene { get; }
    public Log Log => Platform.Log;

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public IEnumerable<string> Warnings => Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Scene.Step(dt);
    }

    /// <summary>
    /// Steps frames until <paramref name="seconds"/> of game time have passed, or until the scene
    /// stands paused (behind an advert card or a menu), where no game time passes until the card
    /// or menu lets go: step frames to wait for that. Frozen time (time scale 0) would never get
    /// there, so that fails the test instead of hanging it.
    /// </summary>
    public void StepSeconds(float seconds, float dt = Frame)
    {
        float end = Scene.Time.Now + seconds - 1e-4f;
        while (Scene.Time.Now < end && !Scene.IsPaused)
        {
            if (Scene.Time.TimeScale <= 0) throw new InvalidOperationException("Game time is frozen: step frames, not seconds.");
            Scene.Step(dt);
        }
    }

    /// <summary>The longest a scene may stand still while a test waits for something to happen.</summary>
    public const float LongestPauseSeconds = 60f;

    /// <summary>Counts the real seconds a test has stepped a paused scene, and fails it when no card or menu ever lets go.</summary>
    public sealed class PauseAllowance(GameFixture f)
    {
        private float _paused;

        public void Check(float dt)
        {
            if (!f.Scene.IsPaused) return;
            _paused += dt;
            if (_paused > LongestPauseSeconds)
                throw new InvalidOperationException($"The scene stayed paused (a menu or an advert card) for {LongestPauseSeconds} s of frames: step frames, not seconds.");
        }
    }

    public T Add<T>(string name = "Object") where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();

    /// <summary>Builds the save system and resources inside one build batch, as the game scene does.</summary>
    public (SaveSystem save, ResourcesSystem resources) BuildCore(int resourceTypes = 1, Action<GameFixture>? extra = null)
    {
        using (Scene.BeginBuild())
        {
            var save = Add<SaveSystem>("SaveSystem");
            var resources = Add<ResourcesSystem>("ResourcesSystem");
            resources._resources = Enumerable.Range(0, resourceTypes)
                .Select(i => new ResourcesSystem.ResourceSettings { Type = (ResourcesSystem.ResourceType)i })
                .ToArray();
            var boot = Add<Quorvane_Components.Scripts.Systems.Bootstrap>("Bootstrap");
            boot._scriptsToInitializeOnAwake = [save, resources];
            extra?.Invoke(this);
            return (save, resources);
        }
    }
}
