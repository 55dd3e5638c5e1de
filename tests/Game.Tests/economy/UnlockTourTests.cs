/*
 * Measures the camera tour that follows a purchase by recording it frame by frame and comparing
 * the times between its moments. A test buys a step, RecordTour returns a list of TourFrame
 * samples, Index finds the first frame that meets a condition, and AssertGap checks the seconds
 * between two such frames. Searches are chained, each starting from the frame found before,
 * because the camera passes through the same places more than once. Expected flight times are
 * written as distance divided by speed.
 */
using System.Numerics;
using Velmora;

namespace Game.Tests.Economy;

public class UnlockTourTests
{
    /// <summary>
    /// Sampling step for the timed tours; it is short so that a moment is found close to when it
    /// happened.
    /// </summary>
    private const float Dt = 0.005f;
    /// <summary>
    /// Four samples, or 0.02 s, are allowed either way, since a moment is seen only at the next
    /// recorded frame and such delays add up.
    /// </summary>
    private const float Slack = 4 * Dt;

    [Theory]
    [InlineData(UnlockItemAt.Counter, true)]
    [InlineData(UnlockItemAt.MainDoor, false)]
    public void A_step_shows_its_objects_as_its_tour_starts_and_the_main_door_only_after_the_camera_first_came_back(UnlockItemAt step, bool shownAtOnce)
    {
        var u = new UnlockFixture(step, tour: true);
        u.Buy();
        Assert.Equal(shownAtOnce, u.ShownActive);

        var trace = u.RecordTour(Dt);
        // The counter's objects were already checked right after the purchase; the rest concerns
        // the main door, whose objects come later.
        if (shownAtOnce) return;
        int celebration = Index(trace, 0, f => f.Confetti);
        // The search starts at the confetti because the camera is also at home before it leaves,
        // and those frames must not count as the return.
        int back = Index(trace, celebration, f => f.At(UnlockFixture.Home) && f.Facing(UnlockFixture.HomeRotation));
        int shown = Index(trace, 0, f => f.ShownActive);
        Assert.True(celebration > 0 && back > celebration && shown > back, $"objects shown at frame {shown}, camera back at frame {back}");
        // The objects appear 0.25 s after the return, the same wait that comes before the second
        // flight.
        Assert.InRange(trace[shown].Time - trace[back].Time, 0.25f - Slack, 0.25f + Slack);
    }

    [Fact]
    public void A_step_tour_flies_out_at_2_looks_for_half_a_second_and_comes_back_at_7()
    {
        var u = new UnlockFixture(UnlockItemAt.HR_Office, tour: true);
        u.Buy();
        var trace = u.RecordTour(Dt);

        int leave = Index(trace, 0, f => !f.At(UnlockFixture.Home));
        int there = Index(trace, leave, f => f.At(UnlockFixture.FirstPoint));
        int turnBack = Index(trace, there, f => !f.At(UnlockFixture.FirstPoint));
        int home = Index(trace, turnBack, f => f.At(UnlockFixture.Home));
        AssertGap(trace, 0, leave, 0.55f);
        // The first point lies 4 m from home, so at speed 2 the way out takes 2 s.
        AssertGap(trace, leave, there, 4f / 2f);
        AssertGap(trace, there, turnBack, 0.5f);
        // The same 4 m at speed 7 take about 0.57 s.
        AssertGap(trace, turnBack, home, 4f / 7f);
        AssertGap(trace, home, trace.Count - 1, 0.15f);

        Assert.All(trace[leave..home], f => Assert.True(f.PlayerStopped && !f.CameraFollows));
        // For this step the camera only moves and never turns, unlike at the main door.
        Assert.All(trace, f => Assert.True(f.Facing(UnlockFixture.HomeRotation)));
        Assert.False(trace[^1].PlayerStopped);
        // The speed of the return flight is what remains in moveSpeed when the tour is over.
        Assert.Equal(7f, u.Unlock.moveSpeed);
    }

    [Fact]
    public void The_main_door_tour_turns_drops_the_ribbon_piece_by_piece_and_shows_the_room_at_double_then_fourteen()
    {
        var u = new UnlockFixture(UnlockItemAt.MainDoor, tour: true);
        u.Buy();
        var trace = u.RecordTour(Dt);

        int leave = Index(trace, 0, f => !f.At(UnlockFixture.Home));
        int atDoor = Index(trace, leave, f => f.At(UnlockFixture.FirstPoint));
        int turning = Index(trace, atDoor, f => !f.Facing(UnlockFixture.HomeRotation));
        int turned = Index(trace, turning, f => f.Facing(UnlockFixture.FirstPointRotation));
        int leaveDoor = Index(trace, turned, f => !f.At(UnlockFixture.FirstPoint));
        // Position and rotation are both required, because the camera has turned towards the door
        // and has to undo that on the way back.
        int back = Index(trace, leaveDoor, f => f.At(UnlockFixture.Home) && f.Facing(UnlockFixture.HomeRotation));
        int leaveAgain = Index(trace, back, f => !f.At(UnlockFixture.Home));
        int atRoom = Index(trace, leaveAgain, f => f.At(UnlockFixture.SecondPoint));
        int leaveRoom = Index(trace, atRoom, f => !f.At(UnlockFixture.SecondPoint));
        int home = Index(trace, leaveRoom, f => f.At(UnlockFixture.Home));

        AssertGap(trace, 0, leave, 0f);
        AssertGap(trace, leave, atDoor, 4f / 2f);
        AssertGap(trace, atDoor, turning, 0.05f);
        // The turn is timed by the way out (4 m) at the rotation speed 2.
        AssertGap(trace, turning, turned, 4f / 2f);
        AssertGap(trace, turned, leaveDoor, 1.5f);
        AssertGap(trace, leaveDoor, back, 4f / 2f);
        AssertGap(trace, back, leaveAgain, 0.25f);
        // The second point is 6 m away: 1.5 s out at speed 4, then about 0.43 s back at speed 14.
        AssertGap(trace, leaveAgain, atRoom, 6f / 4f);
        AssertGap(trace, atRoom, leaveRoom, 0.5f);
        AssertGap(trace, leaveRoom, home, 6f / 14f);
        AssertGap(trace, home, trace.Count - 1, 0.25f);

        // Ribbon pieces drop in order 0.175 s apart while the confetti plays; both are gone once the camera is back.
        for (int piece = 1; piece <= 3; piece++)
            AssertGap(trace, turned, Index(trace, 0, f => f.PiecesDropped >= piece), (piece - 1) * 0.175f);
        // The confetti starts with the first ribbon piece, as soon as the turn is complete; the
        // three pieces fall 0, 0.175 and 0.35 s after that frame.
        AssertGap(trace, turned, Index(trace, 0, f => f.Confetti), 0f);
        // The first four frames after the turn are left out, which gives the celebration the same
        // tolerance as the timed gaps.
        Assert.All(trace[(turned + 4)..back], f => Assert.True(f.Confetti && f.Ribbon));
        Assert.All(trace[(back + 1)..], f => Assert.False(f.Confetti || f.Ribbon));

        // The player is free only while the camera rests at home between the two flights.
        Assert.All(trace[leave..back], f => Assert.True(f.PlayerStopped));
        // One frame is trimmed at each end, since the player may be released or stopped in the
        // very frame where the camera arrives or leaves.
        Assert.All(trace[(back + 1)..(leaveAgain - 1)], f => Assert.False(f.PlayerStopped));
        Assert.All(trace[leaveAgain..home], f => Assert.True(f.PlayerStopped));
        Assert.All(trace[leaveAgain..home], f => Assert.True(f.Facing(UnlockFixture.HomeRotation)));
        Assert.False(trace[^1].PlayerStopped);
        Assert.Equal(14f, u.Unlock.moveSpeed);
    }

    [Theory]
    [InlineData(UnlockItemAt.Table)]
    [InlineData(UnlockItemAt.MainDoor)]
    public void After_a_tour_the_camera_follows_its_old_target_again(UnlockItemAt step)
    {
        var u = new UnlockFixture(step, tour: true);
        var car = u.F.Scene.CreateObject("Car").Transform;
        u.Buy();
        u.F.StepSeconds(1f);
        Assert.False(u.Camera.Enabled);
        // The target is replaced in the middle of the tour, while following is off; the end of the
        // tour has to put the player back as target and not keep the car.
        u.Camera.Target = car;

        u.RecordTour(GameFixture.Frame);
        Assert.Same(u.Player.Transform, u.Camera.Target);
        Assert.True(u.Camera.Enabled);

        u.Player.Transform.Position = new Vector3(3, 0, 0);
        u.F.StepSeconds(0.5f);
        // Home also serves as the camera's offset from the player, so moving the player to x = 3
        // has to carry the camera along by the same 3.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0) + UnlockFixture.Home, u.CameraTransform.Position) < 1e-3f);
        Assert.True(u.Joystick.ActiveSelf);
    }

    [Theory]
    [InlineData(UnlockItemAt.Table, 0.55f + 0.5f + 0.15f)]
    [InlineData(UnlockItemAt.MainDoor, 0.05f + 1.5f + 0.25f + 0.5f + 0.25f)]
    public void Camera_points_where_the_camera_already_is_make_a_tour_of_its_waits_only(UnlockItemAt step, float waits)
    {
        // With both points at home every flight has length zero, and a duration of distance
        // divided by speed becomes zero too. What remains is the waits: 1.2 s for the table and
        // 2.55 s for the main door.
        var u = new UnlockFixture(step, tour: true, configure: s =>
        {
            s.targetPosition!.Position = UnlockFixture.Home;
            s.nextTargetPosition!.Position = UnlockFixture.Home;
        });
        u.Buy();
        var trace = u.RecordTour(GameFixture.Frame);

        // The tour may run up to 12 frames longer than its waits but not shorter, as each stage
        // can cost some frames to finish.
        Assert.InRange(trace[^1].Time - trace[0].Time, waits, waits + 12 * GameFixture.Frame);
        Assert.All(trace, f => Assert.True(f.At(UnlockFixture.Home)));
        // The door's turn has no way to time it by, so the camera faces the door at once.
        Assert.Equal(step == UnlockItemAt.MainDoor, trace.Any(f => f.Facing(UnlockFixture.FirstPointRotation)));
        Assert.True(trace[^1].Facing(UnlockFixture.HomeRotation));
        Assert.False(trace[^1].PlayerStopped);
    }

    /// <summary>
    /// Returns the first matching frame at or after the given one, or -1 if there is none. A
    /// negative start counts as 0, so a chain continues after a missed moment instead of throwing,
    /// and AssertGap then reports the -1.
    /// </summary>
    private static int Index(List<TourFrame> trace, int from, Func<TourFrame, bool> seen)
    {
        for (int i = Math.Max(from, 0); i < trace.Count; i++)
        {
            if (seen(trace[i])) return i;
        }
        return -1;
    }

    private static void AssertGap(List<TourFrame> trace, int from, int to, float seconds)
    {
        // Checked before the list is indexed, so a moment that never came fails with a readable
        // message and not with an index error.
        Assert.True(from >= 0 && to >= 0, $"a moment of the tour never came ({from}, {to})");
        Assert.InRange(trace[to].Time - trace[from].Time, seconds - Slack, seconds + Slack);
    }
}
