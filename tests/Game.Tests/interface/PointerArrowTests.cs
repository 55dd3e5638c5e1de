/*
 * Checks how an arrow places itself near the player, points at its target and goes away once the
 * player is close. Build lays out the scene: the player stands at the origin, the target 10 units
 * along X, and the arrow keeps 1.5 units from the player. It takes no step, so a test can still
 * change positions, tags and fields before the arrow's first frame. Results are read after a step
 * from the arrow's transform, its active state, its reach event and the logged messages.
 */
using System.Numerics;
using Engine.Core;
using Velmora;

namespace Game.Tests.Interface;

public class PointerArrowTests
{
    private static (GameFixture f, PointerArrow arrow, Transform player, Transform target) Build(
        PointerArrow.ReachAction action = PointerArrow.ReachAction.Disable, float reach = 2f)
    {
        var f = new GameFixture();
        var player = f.Scene.CreateObject("Player");
        // The arrow's own player field is left unset, so this tag is how it finds whom to follow.
        player.Tag = "Player";
        var target = f.Scene.CreateObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var arrow = f.Add<PointerArrow>("Arrow");
        arrow.Target = target;
        arrow._distanceToPlayer = 1.5f;
        arrow._reachDistance = reach;
        arrow._reachAction = action;
        return (f, arrow, player.Transform, target);
    }

    [Fact]
    public void Arrow_hovers_beside_the_player_toward_the_target_and_turns_to_it()
    {
        var (f, arrow, player, _) = Build();
        arrow._positionOffset = new Vector3(0, 1, 0);
        arrow._eulerAnglesOffset = new Vector3(90, 10, 0);
        player.Position = new Vector3(0, 0, 4);
        f.Step();
        var at = arrow.Transform.Position;
        // Player place, plus 1.5 units toward the target, plus the offset. The direction (10, 0,
        // -4) is about 10.77 long, so the arrow ends near (1.39, 1, 3.44).
        var expected = new Vector3(0, 0, 4) + Vector3.Normalize(new Vector3(10, 0, -4)) * 1.5f + new Vector3(0, 1, 0);
        Assert.True(Vector3.Distance(expected, at) < 1e-4f, $"arrow at {at}, expected {expected}");
        // The heading is taken from the arrow's new place, then the offsets are added.
        float heading = Engine.Mathematics.EngineMath.Heading(new Vector3(10, 0, 0) - at);
        var angles = arrow.Transform.EulerAngles;
        // The arrow sits one unit above the target, yet X is just the 90 degree offset: it turns
        // only about the vertical axis and does not tilt toward the target.
        Assert.Equal(90f, angles.X, 2);
        Assert.Equal(heading + 10, angles.Y, 2);
    }

    [Theory]
    [InlineData(PointerArrow.ReachAction.Disable)]
    [InlineData(PointerArrow.ReachAction.Destroy)]
    public void Arrow_goes_away_in_the_first_frame_the_player_is_within_reach(PointerArrow.ReachAction action)
    {
        var (f, arrow, player, _) = Build(action);
        int reached = 0;
        arrow.OnReach.AddListener(() => reached++);
        // At 10 units the player is out of reach, so this frame must not raise the event.
        f.Step();
        player.Position = new Vector3(8.01f, 0, 0);   // 1.99 from the target
        // Moving the player changes nothing by itself; the distance is looked at in the next step.
        Assert.True(arrow.GameObject.ActiveSelf);
        f.Step();
        Assert.Equal(1, reached);
        if (action == PointerArrow.ReachAction.Destroy) Assert.True(arrow.GameObject.IsDestroyed);
        else Assert.False(arrow.GameObject.ActiveSelf);
        f.Step(3);
        // The player is still within reach during the three extra steps, but the event must not be
        // raised again.
        Assert.Equal(1, reached);
    }

    [Fact]
    public void Exactly_the_reach_distance_is_not_yet_reached()
    {
        var (f, arrow, player, _) = Build();
        // The distance is 10 - 8 = 2, equal to the reach. Only a smaller distance counts, so the
        // arrow stays.
        player.Position = new Vector3(8, 0, 0);
        f.Step();
        Assert.True(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_disabled_arrow_can_be_sent_to_a_new_target()
    {
        var (f, arrow, player, _) = Build();
        // One unit from the target, within reach, so the next step disables the arrow.
        player.Position = new Vector3(9, 0, 0);
        f.Step();
        var next = f.Scene.CreateObject("Next").Transform;
        next.Position = new Vector3(-10, 0, 0);
        arrow.Target = next;
        // A new target does not wake the arrow; the caller has to activate it again after setting
        // one.
        arrow.GameObject.SetActive(true);
        f.Step();
        Assert.True(arrow.GameObject.ActiveSelf);
        // The new target lies on the other side, so the arrow stands at 9 - 1.5 = 7.5. The player
        // is 19 units from it, well out of reach.
        Assert.Equal(new Vector3(7.5f, 0, 0), arrow.Transform.Position);
    }

    [Fact]
    public void Arrow_without_a_target_stays_still()
    {
        var (f, arrow, _, target) = Build();
        // The arrow still refers to the destroyed target and must treat it as no target at all.
        f.Scene.Destroy(target.GameObject);
        f.Step();
        // Put at a place the arrow would not choose itself, so any further update would show.
        arrow.Transform.Position = new Vector3(3, 3, 3);
        f.Step(2);
        Assert.Equal(new Vector3(3, 3, 3), arrow.Transform.Position);
        Assert.True(arrow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// No target is an error, while no player is only a warning, and only when the player was to be
    /// set by hand.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "", "Pointer Arrow target is null.")]
    [InlineData(true, true, false, "Pointer Arrow player is null.", "")]
    [InlineData(true, true, true, "", "")]
    [InlineData(true, false, false, "", "")]   // looked up by tag instead
    public void Configuration_check_reports_a_missing_target_and_a_missing_manual_player(
        bool hasTarget, bool manual, bool hasPlayer, string error, string warning)
    {
        var (f, arrow, player, target) = Build();
        arrow.Target = hasTarget ? target : null;
        arrow._setPlayerManually = manual;
        arrow._player = hasPlayer ? player : null;
        f.Step();
        Assert.Equal(error.Length == 0 ? [] : [error], f.Errors);
        // The separate "no player to follow" message is left out here, as it comes from the search
        // for a player and has its own test.
        Assert.Equal(warning.Length == 0 ? [] : [warning], f.Warnings.Where(w => !w.Contains("no player to follow", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_tagged_player_the_arrow_says_so_once_and_waits()
    {
        var (f, arrow, player, _) = Build();
        player.GameObject.Tag = "Untagged";
        f.Step(3);
        Assert.Single(f.Warnings, w => w.Contains("no player to follow", StringComparison.Ordinal));
        // Had the arrow taken the origin as the player's place, it would stand at (1.5, 0, 0).
        Assert.Equal(Vector3.Zero, arrow.Transform.Position);
    }
}
