/*
 * Checks how a Joystick component turns the platform's stick value into a direction. The
 * constructor puts one joystick in a scene and steps it once; each test then sets
 * Platform.Input.Stick and reads the joystick, mostly without another step. Clamping happens at
 * two levels: the host input limits each axis, while the joystick limits the length of the whole
 * vector.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class JoystickTests
{
    private readonly Platform _platform = new();
    private readonly Scene _scene;
    private readonly Joystick _joystick;

    public JoystickTests()
    {
        _scene = new Scene(_platform);
        _joystick = _scene.CreateObject("joystick").AddComponent<Joystick>();
        _scene.Step(0.02f);
    }

    [Fact]
    public void Direction_reads_this_frames_input_with_length_clamped_to_one()
    {
        _platform.Input.Stick = new Vector2(1, 1);

        // (1, 1) has length about 1.414 and is scaled back to 1, with both axes still equal.
        Assert.Equal(1f, _joystick.Direction.Length(), 5);
        Assert.Equal(_joystick.Horizontal, _joystick.Vertical, 5);

        _platform.Input.Stick = new Vector2(-0.5f, 0.25f);
        Assert.Equal(new Vector2(-0.5f, 0.25f), _joystick.Direction);
    }

    [Fact]
    public void Pushes_inside_the_dead_zone_count_as_zero()
    {
        _joystick.DeadZone = 0.2f;

        _platform.Input.Stick = new Vector2(0.1f, 0.1f);
        // The dead zone is judged by length: (0.1, 0.1) measures about 0.141, below 0.2.
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        _platform.Input.Stick = new Vector2(0.3f, 0f);
        // Beyond the dead zone the value passes unchanged; it is not rescaled to start from 0 at
        // the edge.
        Assert.Equal(0.3f, _joystick.Horizontal, 5);
    }

    [Fact]
    public void Reset_gives_zero_until_the_next_frame_reads_input_again()
    {
        _platform.Input.Stick = new Vector2(0, 1);

        _joystick.ResetInput();
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        // The stick is still held up, so only a new frame lifts the reset.
        _scene.Step(0.02f);
        Assert.Equal(new Vector2(0, 1), _joystick.Direction);
    }

    [Fact]
    public void An_inactive_joystick_gives_zero()
    {
        _platform.Input.Stick = new Vector2(1, 0);

        _joystick.GameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, _joystick.Direction);
        Assert.False(_joystick.IsHeld);

        _joystick.GameObject.SetActive(true);
        _joystick.Enabled = false;
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        _joystick.Enabled = true;
        // Enabling it again restores the direction at once, with no step in between.
        Assert.Equal(new Vector2(1, 0), _joystick.Direction);
    }

    /// <summary>
    /// NaN becomes 0 on its own axis and leaves the other axis intact.
    /// </summary>
    [Theory]
    [InlineData(2f, -3f, 1f, -1f)]
    [InlineData(float.NaN, 0.5f, 0f, 0.5f)]
    public void The_host_stick_is_kept_within_range_per_axis(float x, float y, float ex, float ey)
    {
        _platform.Input.Stick = new Vector2(x, y);

        Assert.Equal(new Vector2(ex, ey), _platform.Input.Stick);
    }
}
