/*
 * Plays gamepad states into a PadNavigator frame by frame and checks the focus moves and button
 * presses it reports. Update takes the pad's state, the time passed and whether the stick may move
 * the focus. The navigator remembers what was held and for how long, so a result depends on the
 * calls before it. Most tests therefore start from Seen, while those about buttons already held
 * control the first sight of the pad themselves.
 */
using System.Numerics;
using Engine.Input;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class PadNavigatorTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The base that other states are built from using "with". Connected has to be set, as a state
    /// without it counts as an unplugged pad.
    /// </summary>
    private static readonly GamepadState _idle = new() { Connected = true };

    // Frames of the pad held in one state, counting the focus moves they give.
    private static int MovesWhileHeld(PadNavigator navigator, GamepadState pad, float seconds, bool stickMoves = true)
    {
        int moves = 0;
        // The small margin absorbs rounding in the summed frame times, which could otherwise add a
        // frame: 0.1 s is meant to give exactly 6 updates.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            if (navigator.Update(pad, Frame, stickMoves).Move != null) moves++;
        }
        return moves;
    }

    /// <summary>
    /// A navigator that has already seen the pad at rest. Without that first update, a push would
    /// count as held from before and give no move.
    /// </summary>
    private static PadNavigator Seen()
    {
        var navigator = new PadNavigator();
        navigator.Update(_idle, Frame, true);
        return navigator;
    }

    /// <summary>
    /// The last case is 0.95 s: the first move, one repeat by 0.5 s, then three more at 0.15 s
    /// apart, five in all.
    /// </summary>
    [Theory]
    // A tap moves once; held, it waits out the delay, then repeats at the interval.
    [InlineData(0.1f, 1)]
    [InlineData(0.44f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.5f + 3 * 0.15f, 5)]
    public void A_held_dpad_moves_once_then_repeats_after_the_delay(float seconds, int moves)
    {
        var navigator = Seen();
        Assert.Equal(moves, MovesWhileHeld(navigator, _idle with { DpadDown = true }, seconds));
    }

    [Theory]
    [InlineData(0.62f, 0f, 1)]    // past the push line: one step
    [InlineData(0.5f, 0f, 0)]     // a stick resting short of it: nothing
    [InlineData(0.2f, 0.1f, 0)]   // drift
    public void The_stick_steps_only_when_pushed_past_its_line(float x, float y, int moves)
    {
        var navigator = Seen();
        // 0.3 s is shorter than the repeat delay, so a push can give one move at most.
        Assert.Equal(moves, MovesWhileHeld(navigator, _idle with { LeftStick = new Vector2(x, y) }, 0.3f));
    }

    [Fact]
    public void A_stick_wobbling_between_its_lines_is_one_push_and_a_turn_is_a_new_one()
    {
        var navigator = Seen();
        // ToList runs the five updates here, once and in order. 0.5 and 0.4 fall short of the push
        // line but do not end the push, so 0.7 and 0.8 start no new one.
        var pushes = new[] { 0.9f, 0.5f, 0.7f, 0.4f, 0.8f }.Select(x => navigator.Update(_idle with { LeftStick = new Vector2(x, 0) }, Frame, true).Move).ToList();
        Assert.Equal([FocusDirection.Right, null, null, null, null], pushes);

        // The stick was never let go, but its larger part is now Y, and the change of direction
        // counts as a push. Falling to 0.3 then ends it, so 0.7 is a new one.
        Assert.Equal(FocusDirection.Up, navigator.Update(_idle with { LeftStick = new Vector2(0.2f, 0.9f) }, Frame, true).Move);
        Assert.Null(navigator.Update(_idle with { LeftStick = new Vector2(0f, 0.3f) }, Frame, true).Move);
        Assert.Equal(FocusDirection.Up, navigator.Update(_idle with { LeftStick = new Vector2(0f, 0.7f) }, Frame, true).Move);
    }

    [Fact]
    public void A_stick_left_to_walking_moves_nothing_while_the_dpad_still_does()
    {
        var navigator = Seen();
        Assert.Equal(0, MovesWhileHeld(navigator, _idle with { LeftStick = new Vector2(0, -1) }, 1f, stickMoves: false));
        Assert.Equal(FocusDirection.Left, navigator.Update(_idle with { DpadLeft = true }, Frame, false).Move);
    }

    [Fact]
    public void Buttons_press_once_when_they_go_down_and_nothing_held_from_before_counts()
    {
        // Made without Seen, because here the first update must find the buttons already down.
        var navigator = new PadNavigator();
        var held = _idle with { South = true, East = true, DpadUp = true };
        // Held as the navigator first sees the pad (as from the scene before): nothing, however long.
        Assert.False(navigator.Update(held, Frame, true).Any);
        // A full second is well past the repeat delay, so this also shows that the held D-pad
        // never starts repeating.
        Assert.Equal(0, MovesWhileHeld(navigator, held, 1f));

        // Letting go reports nothing itself, but it lets the next South count as a press.
        Assert.False(navigator.Update(_idle, Frame, true).Any);
        var pressed = navigator.Update(_idle with { South = true }, Frame, true);
        Assert.True(pressed.Submit);
        Assert.False(navigator.Update(_idle with { South = true }, Frame, true).Submit);
        var both = navigator.Update(_idle with { East = true, Start = true }, Frame, true);
        Assert.True(both.Cancel && both.Menu && !both.Submit);
    }

    [Fact]
    public void An_unplugged_pad_says_nothing_and_what_is_held_when_it_returns_waits_to_be_let_go()
    {
        var navigator = Seen();
        // Connected is left false, so the buttons set here must be ignored.
        Assert.False(navigator.Update(new GamepadState { South = true, DpadDown = true }, Frame, true).Any);
        Assert.False(navigator.Update(_idle with { South = true, DpadDown = true }, Frame, true).Any);
        Assert.Equal(0, MovesWhileHeld(navigator, _idle with { South = true, DpadDown = true }, 1f));
    }
}
