/*
 * Feeds scripted pointer positions to a Pointer over a scene with one button, and checks the
 * scene's InputState, the pointer's stick and the button's click count. Frame stands for one frame
 * and may carry several samples, so a press and its release can share a frame. The pointer keeps
 * its state from one call to the next, so the order of the calls within a test matters. xUnit
 * builds a new instance per test, which gives each one a fresh scene, pointer and counter.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Interface;

namespace Engine.Tests.Input;

public class PointerInputTests
{
    // A button centred at the canvas point (200, 200): the pixel (200, 880) at 1920 x 1080.
    private static readonly Vector2 _onButton = new(200, 880);
    /// <summary>
    /// Well clear of the button, whose 100 x 100 square covers pixels 150 to 250 across and 830 to
    /// 930 down.
    /// </summary>
    private static readonly Vector2 _offButton = new(960, 300);

    private readonly UiFixture _ui = new();
    private readonly Func<int> _clicks;
    private readonly Pointer _pointer;

    public PointerInputTests()
    {
        (_, _clicks) = _ui.ButtonAt("Buy", new Vector2(200, 200), new Vector2(100, 100));
        _pointer = new Pointer(_ui.Scene);
    }

    private InputState Input => _ui.Scene.Platform.Input;

    /// <summary>One frame of the pointer at each of <paramref name="samples"/>, as a device reports it.</summary>
    private bool Frame(params (Vector2 At, bool Down)[] samples)
    {
        // Once per call and not once per sample, so that all the samples count as the same frame.
        _pointer.BeginFrame();
        bool clicked = false;
        // The |= does not short-circuit: samples after a click still reach the pointer.
        foreach (var (at, down) in samples) clicked |= _pointer.Update(at, down);
        return clicked;
    }

    [Fact]
    public void A_press_and_a_release_on_a_button_click_it_once_whether_a_frame_apart_or_in_one_frame()
    {
        Assert.False(Frame((_onButton, true)));
        Assert.True(Input.PointerPressed);
        Assert.False(Input.IsDragging);
        Assert.True(Frame((_onButton, false)));
        Assert.True(Input.PointerReleased);
        Assert.False(Input.PointerPressed);

        Assert.True(Frame((_onButton, true), (_onButton, false)));
        Assert.Equal(2, _clicks());

        // The pointer was already up, so this is no new release and the count stays at two.
        Frame((_onButton, false));
        Assert.False(Input.PointerReleased);
        Assert.Equal(2, _clicks());
    }

    [Fact]
    public void A_press_off_the_interface_drags_the_stick_with_its_base_following_a_pointer_gone_too_far_and_the_release_ends_it()
    {
        float radius = _pointer.StickRadius;
        Frame((_offButton, true));
        Assert.True(Input.IsDragging);
        Assert.Equal(Vector2.Zero, _pointer.DragStick);

        // Half a radius to the right, still within reach of the base, reads as 0.5.
        Frame((_offButton + new Vector2(radius / 2, 0), true));
        Assert.Equal(0.5f, _pointer.DragStick.X, 4);
        // Three radii up: the stick is full up and its base has come along to one radius below.
        Frame((_offButton + new Vector2(0, -3 * radius), true));
        // Pixel y grows downwards while the stick's Y grows upwards, so a move of -3 radii reads
        // as +1.
        Assert.Equal(1f, _pointer.DragStick.Y, 4);
        Assert.Equal(radius, Vector2.Distance(Input.DragOrigin, Input.DragCurrent), 2);

        // Released over the button: a drag never clicks.
        Assert.False(Frame((_onButton, false)));
        Assert.False(Input.IsDragging);
        Assert.Equal(Vector2.Zero, _pointer.DragStick);
        Assert.Equal(0, _clicks());
    }

    [Fact]
    public void A_press_on_a_button_dragged_off_it_is_no_click_and_no_stick_and_a_cancelled_press_clicks_nothing_after()
    {
        Frame((_onButton, true));
        Frame((_offButton, true));
        Assert.False(Input.IsDragging);
        // Where the press began decides what it is: begun on the button, it starts no drag when it
        // slides off, and let go outside it does not click.
        Assert.False(Frame((_offButton, false)));

        Frame((_onButton, true));
        _pointer.Cancel();
        Assert.False(_pointer.IsDown);
        Assert.False(Frame((_onButton, false)));
        Assert.Equal(0, _clicks());
    }

    [Fact]
    public void The_hovered_button_follows_the_pointer_while_the_button_is_up_only()
    {
        var ui = _ui.Ui;
        Frame((_onButton, false));
        Assert.NotNull(ui.HoveredButton);
        Frame((_offButton, false));
        Assert.Null(ui.HoveredButton);

        Frame((_offButton, true));
        // The press began off the button, so arriving over it while still down must not set the
        // hover, which was null before.
        Frame((_onButton, true));
        Assert.Null(ui.HoveredButton);
    }
}
