/*
 * Drives a MovementRig with stick input and compares the distance walked, facing, speed and
 * animator value with hand-worked numbers. A test builds the rig, pushes the stick, advances whole
 * physics steps and then reads the rig's state. The later tests cover the speed level: how an
 * upgrade is stored, how a second rig on the same store picks it up, and what is reported when the
 * setup does not fit.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Seconds in one physics step, used for the expected distances. It has to equal the scene's
    /// PhysicsStep, which is what the rig advances by.
    /// </summary>
    private const float Step = 0.02f;

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]    // straight up with no sideways part still walks forward
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    public void Stick_direction_walks_the_same_way_in_the_world(float x, float y, float dirX, float dirZ)
    {
        var rig = new MovementRig(speeds: [5f]);
        rig.Push(x, y);
        rig.PhysicsSteps(10);

        var walked = rig.Walked();
        // Ten steps of 0.02 s at speed 5 make 1 unit, signed by the expected direction; the axis
        // that is not pushed must stay at 0.
        Assert.Equal(5f * 10 * Step * dirX, walked.X, 3);
        Assert.Equal(5f * 10 * Step * dirZ, walked.Z, 3);
        Assert.Equal(1f, rig.SpeedMultiplier, 4);
    }

    [Fact]
    public void Released_stick_stops_the_player_and_zeroes_the_animator()
    {
        var rig = new MovementRig(speeds: [5f]);
        rig.Push(0f, 1f);
        rig.PhysicsSteps(5);
        rig.Push(0f, 0f);
        // One step lets the release reach the body before the start is marked again, so the next
        // ten steps measure standing still only.
        rig.PhysicsSteps(1);
        rig.MarkStart();
        rig.PhysicsSteps(10);

        Assert.Equal(Vector3.Zero, rig.Walked());
        // The vertical part is set to zero before comparing, so only motion along the floor
        // counts.
        Assert.Equal(Vector3.Zero, rig.Body.Velocity with { Y = 0 });
        Assert.Equal(0f, rig.SpeedMultiplier);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.35355339f, 0.35355339f)]
    public void Half_a_push_walks_at_a_quarter_of_the_speed(float x, float y)
    {
        var rig = new MovementRig(speeds: [8f]);
        rig.Push(x, y);
        rig.PhysicsSteps(10);

        // Each row is a push of length 0.5; the diagonal one is the root of 2 × 0.35355339². Speed
        // follows the square of the push, so 8 × 0.25 × 0.2 s gives 0.4 units, while the animator
        // gets the plain 0.5.
        Assert.Equal(8f * 0.25f * 10 * Step, rig.Walked().Length(), 3);
        Assert.Equal(0.5f, rig.SpeedMultiplier, 4);
    }

    [Fact]
    public void A_half_turn_at_six_degrees_a_step_takes_thirty_steps()
    {
        var rig = new MovementRig();
        var goal = EngineMath.LookRotation(new Vector3(0, 0, -1));
        rig.Push(0f, -1f);

        rig.PhysicsSteps(1);
        // The player starts facing +Z, 180 degrees from the goal. One step leaves 174, 29 steps
        // leave 6, and the thirtieth lands on the goal without passing it.
        Assert.Equal(174f, EngineMath.Angle(rig.Player.Transform.Rotation, goal), 1);
        rig.PhysicsSteps(28);
        Assert.Equal(6f, EngineMath.Angle(rig.Player.Transform.Rotation, goal), 1);
        rig.PhysicsSteps(1);
        Assert.Equal(0f, EngineMath.Angle(rig.Player.Transform.Rotation, goal), 1);
        Assert.Equal(180f, EngineMath.Heading(rig.Player.Transform.Forward), 1);
    }

    [Fact]
    public void Rotate_and_move_runs_where_the_character_faces()
    {
        var rig = new MovementRig(speeds: [5f], style: PlayerMovement.MovementType.RotateAndMove);
        rig.Push(1f, 0f);
        rig.PhysicsSteps(1);
        // The first step runs along the old facing, +Z, while the turn to +X begins.
        var first = rig.Walked();
        Assert.Equal(0f, first.X, 4);
        Assert.Equal(5f * Step, first.Z, 4);

        // A turn of 90 degrees at 6 a step needs 15 steps. With the first one that makes 16, so
        // the player faces +X before the start is marked and a single step is measured.
        rig.PhysicsSteps(15);
        rig.MarkStart();
        rig.PhysicsSteps(1);
        var later = rig.Walked();
        Assert.Equal(5f * Step, later.X, 4);
        Assert.Equal(0f, later.Z, 4);
    }

    [Fact]
    public void Speed_upgrade_is_saved_and_used_also_after_a_restart()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new MovementRig(store, speeds: [4f, 6f, 8f]);
        // Raising the upgrade event stands for a purchase: level 2 picks the third speed, 8, and
        // must also reach the store.
        rig.SpeedUpgrade.OnUpgradeItem.Invoke(2);

        Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var saved, out _));
        Assert.Equal(2, saved!.PlayerSpeedLevel);
        rig.Push(0f, 1f);
        rig.PhysicsSteps(10);
        Assert.Equal(8f * 10 * Step, rig.Walked().Z, 3);

        // A second rig on the same store acts as the restart. No upgrade event is raised here, so
        // the speed of 8 can only come from the saved level.
        var next = new MovementRig(store, speeds: [4f, 6f, 8f]);
        Assert.Equal(8f, next.Movement._movementSpeed);
        next.Push(0f, 1f);
        next.PhysicsSteps(10);
        Assert.Equal(8f * 10 * Step, next.Walked().Z, 3);
    }

    [Fact]
    public void A_level_past_the_speed_list_uses_the_last_speed_and_says_so()
    {
        var rig = new MovementRig(speeds: [4f, 6f]);
        rig.SpeedUpgrade.OnUpgradeItem.Invoke(5);

        Assert.Equal(6f, rig.Movement._movementSpeed);
        Assert.Contains("Player Movement: speed level 5 has no entry in the speed list (2 entries); using speed 6.", rig.F.Errors);
        // Only the speed falls back to the last entry; the saved level stays 5 and is not cut down
        // to the length of the list.
        Assert.Equal(5, SaveSystem.Instance!.Data.PlayerSpeedLevel);
    }

    [Theory]
    [InlineData(false, new[] { 1f, 2f, 3f }, "Player Movement: joystick is null.")]
    [InlineData(true, new[] { 1f, 2f }, "Player Movement: speed level has 2 entries but the speed upgrade reaches level 2.")]
    public void Configuration_check_reports_a_missing_joystick_and_a_short_speed_list(bool withJoystick, float[] speeds, string line)
    {
        // The two rigs differ only in showWarnings. Levels count from 0, so an upgrade reaching
        // level 2 needs three speeds and a list of two is reported.
        var shown = new MovementRig(speeds: speeds, withJoystick: withJoystick);
        var quiet = new MovementRig(speeds: speeds, withJoystick: withJoystick, showWarnings: false);

        Assert.Contains(line, shown.F.Log.Lines.Select(l => l.Text));
        Assert.DoesNotContain(quiet.F.Log.Lines, l => l.Text.StartsWith("Player Movement:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_joystick_the_player_stands_and_the_animator_hears_zero()
    {
        var rig = new MovementRig(withJoystick: false);
        // The platform stick is pushed all the same, so standing still shows that movement takes
        // its input only through its joystick field.
        rig.Push(0f, 1f);
        rig.PhysicsSteps(5);
        Assert.Equal(Vector3.Zero, rig.Walked());
        Assert.Equal(0f, rig.SpeedMultiplier);
    }
}
