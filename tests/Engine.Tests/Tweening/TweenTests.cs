/*
 * Runs tweens inside a real scene and checks their values, states and callbacks frame by frame.
 * Each test starts a tween through the scene's tween service, advances time with Frames, and then
 * reads the box or the tween's state. A tween can wait, run, and end as done or cancelled, and
 * only a done one calls back. Frame counts matter: with the usual step of 0.1 s, a tween of one
 * second ends in the tenth frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private readonly Scene _scene = new(new Platform());
    private readonly GameObject _box;

    /// <summary>
    /// The box starts at the origin, and the expected midway positions count on that.
    /// </summary>
    public TweenTests() => _box = _scene.CreateObject("box");

    private void Frames(int count, float dt = 0.1f)
    {
        for (int i = 0; i < count; i++) _scene.Step(dt);
    }

    [Fact]
    public void Move_sets_the_exact_end_value_and_calls_back_once_in_the_last_frame()
    {
        int calls = 0;
        // Neither 3.3 nor -7.7 is exact in binary, so the exact comparison below needs the end
        // value itself to be set, not a rounded interpolation.
        var tween = _scene.Tweens.Move(_box.Transform, new Vector3(3.3f, 0, -7.7f), 1f).OnComplete(() => calls++);

        Frames(9);
        Assert.Equal(0, calls);
        Assert.Equal(TweenState.Running, tween.State);
        Assert.NotEqual(new Vector3(3.3f, 0, -7.7f), _box.Transform.Position);

        Frames(1);
        Assert.Equal(1, calls);
        Assert.Equal(new Vector3(3.3f, 0, -7.7f), _box.Transform.Position);
        Assert.Equal(TweenState.Done, tween.State);

        Frames(5);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.Default, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void Value_midway_follows_the_ease(Ease ease, float expectedX)
    {
        // After 0.5 s of 1 s the ease gives the share of the 10 units covered: InQuad 0.25 makes
        // 2.5, the default out-quad 0.75 makes 7.5.
        _scene.Tweens.Move(_box.Transform, new Vector3(10, 0, 0), 1f).SetEase(ease);

        Frames(5);

        Assert.Equal(expectedX, _box.Transform.Position.X, 3);
    }

    [Fact]
    public void Move_local_works_in_the_parents_space()
    {
        var parent = _scene.CreateObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        // With worldPositionStays false the box keeps its local zero and jumps to x = 100 in the
        // world, so the local and world results below differ.
        _box.Transform.SetParent(parent.Transform, worldPositionStays: false);

        _scene.Tweens.MoveLocal(_box.Transform, new Vector3(0, 2, 0), 0.5f);
        Frames(5);

        Assert.Equal(new Vector3(0, 2, 0), _box.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 2, 0), _box.Transform.Position);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_old_one_without_its_callback()
    {
        bool oldCalled = false, newCalled = false;
        var old = _scene.Tweens.Move(_box.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => oldCalled = true);
        Frames(3);

        // Move and MoveLocal count as the same property, so this cancels the first tween. The 20
        // frames after it outlast both durations, which gives the old callback every chance to
        // fire if it were still alive.
        var replacement = _scene.Tweens.MoveLocal(_box.Transform, new Vector3(0, 0, 5), 0.5f).OnComplete(() => newCalled = true);
        Frames(20);

        Assert.Equal(TweenState.Cancelled, old.State);
        Assert.False(oldCalled);
        Assert.True(newCalled);
        Assert.Equal(TweenState.Done, replacement.State);
        Assert.Equal(new Vector3(0, 0, 5), _box.Transform.Position);
    }

    [Fact]
    public void Tweens_on_other_properties_or_targets_run_side_by_side()
    {
        var other = _scene.CreateObject("other");
        var move = _scene.Tweens.Move(_box.Transform, new Vector3(1, 0, 0), 1f);
        var scale = _scene.Tweens.Scale(_box.Transform, new Vector3(2, 2, 2), 1f);
        var otherMove = _scene.Tweens.Move(other.Transform, new Vector3(0, 1, 0), 1f);

        Frames(10);

        Assert.All(new[] { move, scale, otherMove }, t => Assert.Equal(TweenState.Done, t.State));
        Assert.Equal(new Vector3(2, 2, 2), _box.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), other.Transform.Position);
    }

    [Fact]
    public void Delay_holds_the_tween_and_it_starts_from_where_the_object_is_then()
    {
        var tween = _scene.Tweens.Move(_box.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Frames(4);
        Assert.Equal(TweenState.Waiting, tween.State);
        // Moved during the delay, because the start value is read when the delay ends. At 1.0 s
        // the tween is 0.5 s into its run from 6 to 10, so x is 8; a start taken at creation would
        // give 5.
        _box.Transform.Position = new Vector3(6, 0, 0);

        Frames(6);
        Assert.Equal(TweenState.Running, tween.State);
        Assert.Equal(8f, _box.Transform.Position.X, 3);

        Frames(5);
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var frozen = _scene.CreateObject("frozen");
        var scaled = _scene.Tweens.Move(frozen.Transform, new Vector3(1, 0, 0), 0.5f);
        var unscaled = _scene.Tweens.Move(_box.Transform, new Vector3(1, 0, 0), 0.5f).SetUnscaled();
        // Set after both tweens were made, so the scale has to be read on each update and not once
        // at the start.
        _scene.Time.TimeScale = 0f;

        Frames(10);

        Assert.Equal(TweenState.Done, unscaled.State);
        Assert.Equal(new Vector3(1, 0, 0), _box.Transform.Position);
        Assert.False(scaled.IsFinished);
        Assert.Equal(Vector3.Zero, frozen.Transform.Position);

        _scene.Time.TimeScale = 1f;
        // Five frames are the full 0.5 s, which the scaled tween still has ahead of it after the
        // freeze.
        Frames(5);
        Assert.Equal(TweenState.Done, scaled.State);
    }

    [Fact]
    public void A_destroyed_target_ends_the_tween_quietly()
    {
        bool called = false;
        var tween = _scene.Tweens.Scale(_box.Transform, Vector3.Zero, 1f).OnComplete(() => called = true);
        Frames(2);

        _box.Destroy();
        Frames(20);

        Assert.Equal(TweenState.Cancelled, tween.State);
        Assert.True(tween.IsFinished);
        Assert.False(called);
        // A cancelled tween must also leave the service's list, or dead targets would pile up
        // there.
        Assert.Equal(0, _scene.Tweens.Count);
    }

    [Fact]
    public void A_value_tween_linked_to_an_object_ends_quietly_when_the_object_goes()
    {
        var panel = new object();
        float opacity = 1f;
        bool called = false;
        // The target is a plain object that can't be destroyed, so LinkTo supplies the lifetime:
        // the fade ends with the box.
        var fade = _scene.Tweens.Value(panel, "opacity", 1f, 0f, 1f, v => opacity = v).LinkTo(_box).OnComplete(() => called = true);
        Frames(3);

        _box.Destroy();
        Frames(10);

        Assert.Equal(TweenState.Cancelled, fade.State);
        Assert.False(called);
        // Out-quad at 0.3 s gives 0.51, so the opacity stops near 0.49. A fade that ran on after
        // the box was destroyed would have reached 0.
        Assert.InRange(opacity, 0.2f, 0.6f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_zero_length_tween_lands_at_the_next_update_then_calls_back(float seconds)
    {
        float value = 0f;
        bool called = false;
        // The callback records whether the value was already 1 when it ran, so the test also fixes
        // the order: set the end value first, then call back. Creating the tween changes nothing
        // until the next update, and negative and NaN lengths behave like zero.
        _scene.Tweens.Value(_box, "fill", 0f, 1f, seconds, v => value = v).OnComplete(() => called = value == 1f);
        Assert.Equal(0f, value);

        Frames(1);

        Assert.Equal(1f, value);
        Assert.True(called);
    }

    [Fact]
    public void A_bad_duration_is_reported_in_the_log()
    {
        _scene.Tweens.Move(_box.Transform, Vector3.One, -2f);

        Assert.Contains(_scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text.Contains("duration", StringComparison.Ordinal));
    }

    [Fact]
    public void Rotate_local_turns_the_short_way_round()
    {
        // The half angles are 175 and 5 degrees, so the two quaternions have a dot product of cos
        // 170°, about -0.98. Interpolating without flipping one sign would take the 340 degree way
        // instead of the 20 degree one.
        _box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 350f * MathF.PI / 180f);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 10f * MathF.PI / 180f);
        _scene.Tweens.RotateLocal(_box.Transform, target, 1f).SetEase(Ease.Linear);

        Frames(5);
        float headingMidway = Vector3.Transform(Vector3.UnitZ, _box.Transform.LocalRotation).X;
        Frames(5);

        Assert.Equal(0f, headingMidway, 3);
        // The dot product is signed, so the box has to end on the target quaternion itself and not
        // on its negative, which is the same rotation.
        Assert.True(Quaternion.Dot(target, _box.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void Cancel_leaves_the_value_where_it_is_and_skips_the_callback()
    {
        bool called = false;
        var tween = _scene.Tweens.Move(_box.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => called = true);
        Frames(5);
        // Taken before Cancel, so a jump to the end or back to the start would show in the
        // comparison below.
        var reached = _box.Transform.Position;

        tween.Cancel();
        Frames(10);

        Assert.Equal(TweenState.Cancelled, tween.State);
        Assert.False(called);
        Assert.Equal(reached, _box.Transform.Position);
        Assert.False(_scene.Tweens.IsTweening(_box.Transform, TweenProperties.Position));
    }

    [Fact]
    public void Shared_params_give_each_tween_the_ease_delay_and_callback()
    {
        int calls = 0;
        // One settings object serves two tweens, so each must keep its own delay and progress.
        // After 1.0 s both are halfway from 1 to 3, hence 2, and at 1.5 s each calls the shared
        // callback once.
        var settings = new TweenParams { Ease = Ease.Linear, Delay = 0.5f, OnComplete = () => calls++ };
        var other = _scene.CreateObject("other");
        _scene.Tweens.Scale(_box.Transform, new Vector3(3, 3, 3), 1f).SetParams(settings);
        _scene.Tweens.Scale(other.Transform, new Vector3(3, 3, 3), 1f).SetParams(settings);

        Frames(10);
        Assert.Equal(2f, _box.Transform.LocalScale.X, 3);
        Assert.Equal(0, calls);

        Frames(5);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_go_on()
    {
        var other = _scene.CreateObject("other");
        // Ends in the first frame, and its exception must not escape the scene's step, or Frames
        // would throw here. The other tween is created after it, so it shows that the update
        // carries on past the failure.
        _scene.Tweens.Move(_box.Transform, Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        var next = _scene.Tweens.Move(other.Transform, Vector3.One, 0.1f);

        Frames(2);

        Assert.Equal(TweenState.Done, next.State);
        Assert.Contains(_scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_the_frame_after_it_ends()
    {
        var waiter = _box.AddComponent<TweenWaiter>();
        _scene.Step(0.1f);
        var tween = _scene.Tweens.Scale(_box.Transform, Vector3.Zero, 0.3f);
        waiter.Begin(tween);

        // Three frames finish the 0.3 s tween, but the routine is still waiting at the end of that
        // same frame; it takes one more to run on.
        Frames(3);
        Assert.Equal(TweenState.Done, tween.State);
        Assert.False(waiter.Resumed);

        Frames(1);
        Assert.True(waiter.Resumed);
    }

    private sealed class TweenWaiter : Component
    {
        public bool Resumed { get; private set; }

        public void Begin(Tween tween) => StartRoutine(WaitFor(tween));

        private IEnumerator WaitFor(Tween tween)
        {
            // Yielding the tween hands the wait to the engine's routine runner, so Resumed is set
            // only once the runner continues this method.
            yield return tween;
            Resumed = true;
        }
    }
}
