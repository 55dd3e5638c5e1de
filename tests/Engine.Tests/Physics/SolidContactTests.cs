/*
 * Checks which notices a driven character and a box exchange when the box is solid and when it is
 * a trigger. Both tests push the character along X with a steady velocity for a set number of
 * physics steps, then compare the ContactLog entries, where each side names the other.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class SolidContactTests
{
    [Fact]
    public void Pushing_against_a_wall_reports_one_enter_no_stay_and_one_exit_on_leaving()
    {
        var scene = Create();
        var wall = Box(scene, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 6));
        var wallLog = wall.AddComponent<ContactLog>();
        var player = Character(scene, "Player", Vector3.Zero);
        var playerLog = player.AddComponent<ContactLog>();
        Drive(player, new Vector3(5, 0, 0));
        // Unhindered, 5 m/s would carry the player past the wall at x = 2, so the drive keeps
        // pressing it against the face for the remaining steps. The logs must still hold a single
        // enter.
        RunPhysicsSteps(scene, 60);

        Assert.Equal(["CollisionEnter:Player"], wallLog.Events);
        Assert.Equal(["CollisionEnter:Wall"], playerLog.Events);

        Drive(player, new Vector3(-5, 0, 0));
        RunPhysicsSteps(scene, 20);

        Assert.Equal(["CollisionEnter:Player", "CollisionExit:Player"], wallLog.Events);
        Assert.Equal(["CollisionEnter:Wall", "CollisionExit:Wall"], playerLog.Events);
    }

    [Fact]
    public void Solid_bodies_passing_a_trigger_hear_trigger_notices_only()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var player = Character(scene, "Player", new Vector3(-2, 0, 0));
        Drive(player, new Vector3(4, 0, 0));

        RunPhysicsSteps(scene, 60);

        Assert.Equal(1, zoneLog.Count("TriggerEnter", "Player"));
        Assert.Equal(1, zoneLog.Count("TriggerExit", "Player"));
        Assert.Equal(0, zoneLog.Count("CollisionEnter"));
        // The zone ends at x = 0.5, so a position beyond 1.5 shows that the player came out on the
        // far side.
        Assert.True(player.Transform.Position.X > 1.5f, "a trigger never blocks");
    }
}
