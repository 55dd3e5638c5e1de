/*
 * Checks when trigger volumes report, to which objects, and under which names. The tests place
 * overlapping or crossing volumes, run an exact number of physics steps and compare the ContactLog
 * entries on both sides. The exact counts rest on RunPhysicsSteps, since a frame and a physics
 * step need not coincide.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void Body_crossing_a_trigger_gets_enter_then_a_stay_every_step_then_exit()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var player = Character(scene, "Player", new Vector3(-3, 0, 0), radius: 0.3f);
        var playerLog = player.AddComponent<ContactLog>();
        Drive(player, new Vector3(2, 0, 0));

        RunPhysicsSteps(scene, 150);

        // 0.04 m per step from x = -3: the ball first reaches x = -1 at step 43 and has fully
        // left x = 1 at step 108, so steps 44..107 are the 64 stays.
        var expected = new List<string> { "TriggerEnter:Player" };
        expected.AddRange(Enumerable.Repeat("TriggerStay:Player", 64));
        expected.Add("TriggerExit:Player");
        Assert.Equal(expected, zoneLog.Events);
        // Both sides must hear the same sequence at the same steps, differing only in the name,
        // because each log records the other object.
        Assert.Equal(expected.Select(e => e.Replace("Player", "Zone", StringComparison.Ordinal)), playerLog.Events);
    }

    [Fact]
    public void Notices_reach_the_collider_object_and_the_body_object_above_it()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var player = scene.CreateObject("Player");
        // Without gravity the body stays at the height set below, so the sensor is inside the zone
        // when the only step runs.
        player.AddComponent<Rigidbody>().UseGravity = false;
        var rootLog = player.AddComponent<ContactLog>();
        // The sensor has the collider but no body of its own; the body is on its parent. The
        // zone's notice must therefore reach both logs, which is what the first two assertions
        // compare.
        var sensor = scene.CreateObject("Sensor", player.Transform);
        var ball = sensor.AddComponent<SphereCollider>();
        ball.IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        var zoneLog = zone.AddComponent<ContactLog>();
        player.Transform.Position = new Vector3(0, 1, 0);

        RunPhysicsSteps(scene, 1);

        Assert.Equal(["TriggerEnter:Zone"], rootLog.Events);
        Assert.Equal(["TriggerEnter:Zone"], sensorLog.Events);
        // The other side is the object owning the other collider, not the body's object.
        Assert.Equal(["TriggerEnter:Sensor"], zoneLog.Events);
    }

    /// <summary>
    /// The rows cover no body at all, a body on either side, and a kinematic body on both. A single
    /// body is enough for a report, even if it is kinematic.
    /// </summary>
    [Theory]
    [InlineData("none", "none", false)]
    [InlineData("kinematic", "none", true)]
    [InlineData("none", "moving", true)]
    [InlineData("kinematic", "kinematic", true)]
    public void Overlapping_volumes_report_only_when_one_side_has_a_body(string bodyA, string bodyB, bool reported)
    {
        var scene = Create();
        var a = Box(scene, "A", new Vector3(0, 1, 0), Vector3.One, trigger: true);
        // A spans x from -0.5 to 0.5 and B from 0 to 1, so they overlap from the start and nothing
        // has to move.
        var b = Box(scene, "B", new Vector3(0.5f, 1, 0), Vector3.One);
        AddBody(a, bodyA);
        AddBody(b, bodyB);
        var logA = a.AddComponent<ContactLog>();
        var logB = b.AddComponent<ContactLog>();

        RunPhysicsSteps(scene, 3);

        Assert.Equal(reported ? 1 : 0, logA.Count("TriggerEnter", "B"));
        // Three steps give one enter on the first and a stay on each of the other two.
        Assert.Equal(reported ? 2 : 0, logB.Count("TriggerStay", "A"));
        // B is solid, yet one trigger in the pair is enough to rule out collision notices.
        Assert.Equal(0, logA.Count("CollisionEnter"));
    }

    [Fact]
    public void Switching_a_trigger_off_and_on_in_one_frame_reports_the_entrant_anew()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        Character(scene, "Player", Vector3.Zero);
        RunPhysicsSteps(scene, 2);
        var collider = zone.GetComponent<BoxCollider>()!;

        collider.Enabled = false;
        collider.Enabled = true;
        // Cleared after the toggle, not before, so both the exit and the new enter must be raised
        // by the next physics step; a notice sent straight from the Enabled setter would be lost
        // here.
        zoneLog.Events.Clear();
        RunPhysicsSteps(scene, 1);

        Assert.Equal(["TriggerExit:Player", "TriggerEnter:Player"], zoneLog.Events);
    }

    private static void AddBody(Engine.Core.GameObject obj, string kind)
    {
        if (kind == "none") return;
        var body = obj.AddComponent<Rigidbody>();
        // Kinds other than "none" and "kinematic" give an ordinary body. "moving" sets no
        // velocity, and with gravity off the box stays in its overlap.
        body.IsKinematic = kind == "kinematic";
        body.UseGravity = false;
    }
}
