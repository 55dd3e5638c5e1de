/*
 * Follows the static instance of eight systems through scene switches in SceneHost. BuildSystems
 * fills a scene, and AssertAllBelongTo checks that each published instance is alive and belongs to
 * the given scene. The single test runs one sequence in which each load depends on the scene left
 * by the one before: a normal switch, a failed one and a switch to a scene without systems.
 */
using Engine.Core;
using Engine.Scenes;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Core;

public class SystemInstancesTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so instances published by other tests are
    /// cleared before this one starts.
    /// </summary>
    public SystemInstancesTests() => GameStatics.Reset();

    /// <summary>
    /// Each entry holds a function, not an instance, because the published value changes with every
    /// scene load and must be read at the moment of the check.
    /// </summary>
    private static readonly (string Name, Func<Component?> Published)[] _systems =
    [
        ("SaveSystem", () => SaveSystem.Instance),
        ("ResourcesSystem", () => ResourcesSystem.Instance),
        ("PlayerController", () => PlayerController.Instance),
        ("Tutorial", () => Tutorial.Instance),
        ("SoundManager", () => SoundManager.instance),
        ("AdsManager", () => AdsManager.Instance),
        ("AnalyticsManager", () => AnalyticsManager.Instance),
        ("RemoteConfig", () => RemoteConfig.Instance),
    ];

    private static void BuildSystems(Scene scene)
    {
        var root = scene.CreateObject("Game Systems");
        var save = root.AddComponent<SaveSystem>();
        var resources = root.AddComponent<ResourcesSystem>();
        root.AddComponent<Bootstrap>()._scriptsToInitializeOnAwake = [save, resources];
        root.AddComponent<PlayerController>();
        root.AddComponent<Tutorial>();
        root.AddComponent<SoundManager>();
        AdvertOverlay.Build(scene);
    }

    private static void AssertAllBelongTo(Scene scene)
    {
        foreach (var (name, published) in _systems)
        {
            // The pattern also rejects null, so a system that was never published fails with its
            // name.
            Assert.True(published() is { IsDestroyed: false } live && live.Scene == scene, $"{name} is not the live scene's");
        }
    }

    [Fact]
    public void A_scene_switch_publishes_the_new_systems_a_failed_one_keeps_the_old_and_an_unloaded_scene_leaves_none()
    {
        var platform = new Platform();
        var catalog = new SceneCatalog();
        catalog.Register("Restaurant", BuildSystems);
        catalog.Register("Loading", scene => scene.CreateObject("Loading Screen"));
        catalog.Register("Broken", scene =>
        {
            // The systems are built before the exception, so they have already taken the place of
            // the running ones. Throwing first would leave nothing to restore.
            BuildSystems(scene);
            throw new InvalidOperationException("the builder tripped over a missing template");
        });
        var host = new SceneHost(platform, catalog);

        Assert.True(host.Load("Restaurant"));
        host.Step(GameFixture.Frame);
        // Kept so the next check can prove that loading the same name again really made another
        // scene.
        var first = host.Current!;
        Assert.True(host.Load("Restaurant"));
        host.Step(GameFixture.Frame);

        // The second copy was built before the first went, and must not be unpublished by it.
        Assert.NotSame(first, host.Current);
        AssertAllBelongTo(host.Current!);

        // A failed switch keeps the running scene, which must get its own systems back.
        Assert.False(host.Load("Broken"));
        AssertAllBelongTo(host.Current!);

        Assert.True(host.Load("Loading"));
        // The name sits in both tuples so that a failure tells which system was left behind.
        foreach (var (name, published) in _systems) Assert.Equal((name, (object?)null), (name, (object?)published()));
    }
}
