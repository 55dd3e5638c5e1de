/*
 * Tests SceneHost.LoadAsync, whose operation advances by one stage per Step and switches scenes at
 * the end. Progress climbs by 0.3 a step to 0.9, where it stays until activation is allowed; a
 * later step then builds the scene and makes it current. The constructor loads an empty scene
 * first, so that tests can tell whether the current scene was kept or replaced. Two tests drive
 * loading from inside a scene, through a routine in Waiter or LoadingBar, and the rest step the
 * host directly.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneLoadOperationTests
{
    private const float Frame = 0.1f;
    private readonly Platform _platform = new();
    private readonly SceneCatalog _catalog = new();
    private readonly SceneHost _host;
    /// <summary>
    /// Counts runs of the game builder, which reveals when a scene is really built and not merely
    /// reported as loading.
    /// </summary>
    private int _gameBuilds;

    public SceneLoadOperationTests()
    {
        _catalog.Register("empty", _ => { });
        _catalog.Register("game", scene =>
        {
            _gameBuilds++;
            scene.CreateObject("restaurant");
        });
        _catalog.Register("broken", _ => throw new InvalidOperationException("no floor"));
        _host = new SceneHost(_platform, _catalog);
        _host.Load("empty");
    }

    [Fact]
    public void Progress_rises_to_nine_tenths_and_waits_there_while_activation_is_held_back()
    {
        var empty = _host.Current;
        var load = _host.LoadAsync("game");
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);

        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _host.Step(Frame);
            seen.Add(load.Progress);
        }

        // Repeated addition of 0.3 is not exact in floating point, so the values are compared with
        // a tolerance.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f], seen, new ToleranceComparer(1e-6f));
        Assert.False(load.IsDone);
        Assert.Same(empty, _host.Current);
        // Reaching nine tenths has not run the builder; that work is left for the switch itself.
        Assert.Equal(0, _gameBuilds);
    }

    [Fact]
    public void The_scene_becomes_current_in_the_frame_after_activation_is_allowed()
    {
        var load = _host.LoadAsync("game");
        load.AllowSceneActivation = false;
        for (int i = 0; i < 4; i++) _host.Step(Frame);

        // Setting the flag changes nothing by itself, as the next line checks. The switch happens
        // inside the following Step.
        load.AllowSceneActivation = true;
        Assert.Equal("empty", _host.Current!.Name);
        _host.Step(Frame);

        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal(1f, load.Progress);
        Assert.Same(load.Scene, _host.Current);
        Assert.Equal("game", _host.Current!.Name);
        Assert.Equal(1, _gameBuilds);
    }

    [Fact]
    public void With_activation_allowed_from_the_start_the_switch_waits_one_frame_past_nine_tenths()
    {
        var load = _host.LoadAsync("game");

        // Three steps reach 0.9, and the fourth makes the switch even though nothing holds it
        // back.
        for (int i = 0; i < 3; i++) _host.Step(Frame);
        Assert.Equal(0.9f, load.Progress, 1e-6f);
        Assert.Equal("empty", _host.Current!.Name);

        _host.Step(Frame);
        Assert.Equal("game", _host.Current!.Name);
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("broken")]
    public void A_load_that_fails_finishes_as_failed_and_keeps_the_current_scene(string name)
    {
        var empty = _host.Current;
        var load = _host.LoadAsync(name);
        // A load takes four steps, so five are enough for a failure to show; the bound stops the
        // loop if the operation never finishes.
        for (int i = 0; i < 5 && !load.IsDone; i++) _host.Step(Frame);

        Assert.True(load.IsDone);
        Assert.True(load.Failed);
        Assert.Null(load.Scene);
        Assert.Same(empty, _host.Current);
        Assert.Single(_platform.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Loads_asked_for_together_run_one_after_the_other()
    {
        var first = _host.LoadAsync("game");
        var second = _host.LoadAsync("empty");

        for (int i = 0; i < 4; i++) _host.Step(Frame);
        Assert.True(first.IsDone);
        // The second load has not advanced at all while the first was running, so it needs four
        // steps of its own.
        Assert.Equal(0f, second.Progress);

        for (int i = 0; i < 4; i++) _host.Step(Frame);
        Assert.True(second.IsDone);
        Assert.Equal("empty", _host.Current!.Name);
    }

    [Fact]
    public void A_routine_waiting_for_a_load_that_fails_carries_on()
    {
        var waiter = _host.Current!.CreateObject("waiter").AddComponent<Waiter>();
        // Host and Target must be set before the next Step, since the routine reads them as soon
        // as the component is first activated.
        waiter.Host = _host;
        waiter.Target = "broken";

        for (int i = 0; i < 3 && waiter.Outcome == null; i++)
        {
            Assert.Equal("empty", _host.Current!.Name);
            _host.Step(Frame);
        }
        // Three steps must not be enough: the failure comes at the switch, after progress has been
        // made, and the waiting routine resumes after that.
        Assert.Null(waiter.Outcome);
        _host.Step(Frame);
        _host.Step(Frame);

        Assert.True(waiter.Outcome!.Failed);
        // The waiter still belongs to the current scene, so its routine was resumed normally and
        // not cut off by a switch.
        Assert.Same(waiter.Scene, _host.Current);
    }

    [Fact]
    public void A_loading_bar_holds_the_switch_until_it_is_full()
    {
        _catalog.Register("loading", scene =>
        {
            var bar = scene.CreateObject("bar").AddComponent<LoadingBar>();
            bar.Target = "game";
            bar.Fill = 0.5f;
        });
        _host.Load("loading");
        // The reference is taken before the switch so that the bar's last values can still be read
        // after its scene has been replaced.
        var bar = _host.Current!.FindComponent<LoadingBar>()!;

        // Half a bar at 0.1 per second takes five seconds; the load itself is ready much sooner.
        int frames = 0;
        while (_host.Current!.Name == "loading" && frames < 200)
        {
            _host.Step(Frame);
            frames++;
        }

        Assert.Equal("game", _host.Current!.Name);
        // The bar gains 0.1 times 0.1, or 0.01, per step and has 0.5 to go, which makes 50 steps.
        // The few spare ones cover the routine's start and the switch.
        Assert.InRange(frames, 50, 53);
        Assert.Equal(1f, bar.Fill);
        Assert.Equal(0.9f, bar.ProgressSeen[^1], 1e-6f);
        Assert.All(bar.ProgressSeen, p => Assert.True(p <= 0.9f + 1e-6f));
    }

    private sealed class Waiter : Component
    {
        public SceneHost? Host { get; set; }
        public string Target { get; set; } = "";
        /// <summary>
        /// Stays null until the wait is over, so a test can tell a routine still waiting from one
        /// that carried on after a failure.
        /// </summary>
        public SceneLoadOperation? Outcome { get; private set; }

        protected internal override void OnFirstActivate() => StartRoutine(Run());

        private IEnumerator Run()
        {
            var load = Host!.LoadAsync(Target);
            yield return Wait.For(load);
            Outcome = load;
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Numbers within the tolerance count as equal and equal items must share a hash code, so a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
