using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Scenes;
using Game.Scenes.FruitMarket;
using Game.Scenes.Restaurant;
using Game.Scenes.Samples;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes;

/// <summary>
/// The restaurant and the kit's demo scenes on one platform, as the desktop runs them: the market
/// in its own store, the samples in memory, the restaurant in the shared one. The player is walked
/// with the stick, like a person playing, one frame at a time on a manual clock.
/// </summary>
internal sealed class ScenePlay
{
    public const float Frame = 1f / 60f;

    public ScenePlay(bool showWarnings = false)
    {
        TestSystems.ResetStatics();
        Backend = new MemoryStoreBackend();
        Platform = new Platform { Store = new KeyValueStore(Backend) };
        Platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = showWarnings });
        var catalog = new SceneCatalog();
        catalog.Register(RestaurantScene.Name, RestaurantScene.Build);
        catalog.Register(FruitMarketScene.Name, FruitMarketScene.Build, FruitMarketScene.Storage);
        catalog.Register(SamplesScene.Name, SamplesScene.Build, SamplesScene.Storage);
        Host = new SceneHost(Platform, catalog);
    }

    public MemoryStoreBackend Backend { get; }
    public Platform Platform { get; }
    public SceneHost Host { get; }
    public Scene Scene => Host.Current!;
    public Transform Player => Scene.FindWithTag("Player")!.Transform;
    public SpecialBackpack Stack => Player.GameObject.GetComponent<SpecialBackpack>()!;
    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    public ScenePlay Open(string name)
    {
        Assert.True(Host.Load(name));
        Step(2);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds; fails after <paramref name="seconds"/> of play.</summary>
    public void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.True(done(), $"{what} did not happen within {seconds} s");
    }

    /// <summary>Steers the stick straight at <paramref name="goal"/> until the player stands within <paramref name="near"/> of it.</summary>
    public void WalkTo(Vector3 goal, float near = 0.3f, float seconds = 15f)
    {
        try
        {
            StepUntil(() =>
            {
                var to = new Vector2(goal.X - Player.Position.X, goal.Z - Player.Position.Z);
                if (to.Length() <= near) return true;
                Platform.Input.Stick = Vector2.Normalize(to);
                return false;
            }, seconds, $"walking to {goal}");
        }
        finally
        {
            Platform.Input.Stick = Vector2.Zero;
        }
        Step(2);
    }
}
