/*
 * Checks how contacts end, and that handlers may change the scene or throw while notices are being
 * delivered. Each test places a character in or against a box, runs a few physics steps so the
 * contact begins, then removes one side or lets a ContactLog callback interfere. The recorded
 * events show who was told what. Destroy only takes effect at the end of a frame, while disabling
 * and deactivating count from the next step, so the expectations for the two differ.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class ContactEndingTests
{
    [Theory]
    [InlineData("disable volume", true)]
    [InlineData("deactivate entrant", true)]
    [InlineData("destroy entrant", true)]
    [InlineData("disable entrant collider", true)]
    [InlineData("disable volume", false)]
    [InlineData("deactivate entrant", false)]
    [InlineData("destroy entrant", false)]
    [InlineData("disable entrant collider", false)]
    public void Contact_ends_with_one_exit_for_the_side_that_remains(string action, bool trigger)
    {
        var scene = Create();
        // A solid volume is met side by side, a trigger is stood in.
        var volume = Box(scene, "Volume", new Vector3(trigger ? 0 : 0.8f, 1, 0), new Vector3(1, 2, 1), trigger);
        var volumeLog = volume.AddComponent<ContactLog>();
        // The solid volume's face is at 0.8 - 0.5 = 0.3, exactly this radius, so the two touch
        // without overlapping.
        var player = Character(scene, "Player", Vector3.Zero, radius: 0.3f);
        var playerLog = player.AddComponent<ContactLog>();
        RunPhysicsSteps(scene, 3);
        string kind = trigger ? "Trigger" : "Collision";
        Assert.Equal(1, volumeLog.Count(kind + "Enter", "Player"));

        // Only this action takes the volume away; the other three remove the player, which leaves
        // the volume to hear the exit.
        bool volumeLeaves = action == "disable volume";
        switch (action)
        {
            case "disable volume": volume.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate entrant": player.SetActive(false); break;
            case "destroy entrant": player.Destroy(); break;
            default: player.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        var survivor = volumeLeaves ? playerLog : volumeLog;
        var departed = volumeLeaves ? volumeLog : playerLog;
        // The departed side keeps its log, and this count separates what it hears from now on. The
        // survivor's log is cleared instead, so it holds only what follows the action.
        int departedBefore = departed.Events.Count;
        survivor.Events.Clear();
        RunPhysicsSteps(scene, 5);

        // A destroyed entrant is removed at the end of its frame, so one more stay may come first.
        Assert.Equal([$"{kind}Exit:{(volumeLeaves ? "Volume" : "Player")}"], survivor.Events.Where(e => !e.StartsWith("TriggerStay", StringComparison.Ordinal)));
        // The exit has to be the last event: a stay after it would mean the contact lived on.
        Assert.EndsWith("Exit:" + (volumeLeaves ? "Volume" : "Player"), survivor.Events[^1], StringComparison.Ordinal);
        if (action != "destroy entrant") Assert.Single(survivor.Events);
        var departedLater = departed.Events.Skip(departedBefore).ToList();
        // The side that left is never told of the exit. A destroyed entrant may still hear a stay
        // before its frame ends, so only the other actions require complete silence.
        Assert.DoesNotContain(departedLater, e => e.Contains("Exit", StringComparison.Ordinal));
        if (action != "destroy entrant") Assert.Empty(departedLater);
    }

    [Fact]
    public void Handlers_that_destroy_disable_and_create_during_notices_leave_the_step_sound()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var first = Character(scene, "First", new Vector3(-1, 0, 0));
        var second = Character(scene, "Second", new Vector3(1, 0, 0));
        var third = Character(scene, "Third", new Vector3(0, 0, 1));
        var thirdLog = third.AddComponent<ContactLog>();
        // Runs inside the delivery of the zone's notices, so the objects and colliders change
        // while the step is still working through its contacts.
        zoneLog.After = (kind, other) =>
        {
            // Without the check for Late, the newcomer's own enter would run the teardown once
            // more.
            if (kind != "TriggerEnter" || other.Name == "Late") return;
            // Every entrant's notice tears down the others and brings in a newcomer.
            first.Destroy();
            second.GetComponent<SphereCollider>()!.Enabled = false;
            third.SetActive(false);
            // The zone hears three enters, so this line is reached three times; the search keeps
            // it to a single newcomer.
            if (scene.Find("Late") == null) Character(scene, "Late", new Vector3(0, 0, -1));
        };

        RunPhysicsSteps(scene, 3);

        Assert.DoesNotContain(scene.Log.Lines, l => l.Level == LogLevel.Error);
        // All three were found in the same step, so the zone heard each enter; each then left once.
        foreach (var name in new[] { "First", "Second", "Third" })
        {
            Assert.Equal(1, zoneLog.Count("TriggerEnter", name));
            Assert.Equal(1, zoneLog.Count("TriggerExit", name));
        }
        Assert.Equal(1, zoneLog.Count("TriggerEnter", "Late"));
        Assert.Equal(0, zoneLog.Count("TriggerExit", "Late"));
        // Third is switched off during the zone's first notice, and an inactive object hears
        // nothing, not even its own enter.
        Assert.Empty(thirdLog.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // ContactLog writes the event down before it calls After, so the zone throws on the enter
        // and again on the stay.
        zone.AddComponent<ContactLog>().After = (_, _) => throw new InvalidOperationException("broken station");
        var player = Character(scene, "Player", Vector3.Zero);
        var playerLog = player.AddComponent<ContactLog>();

        RunPhysicsSteps(scene, 2);

        Assert.Contains(scene.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken station", StringComparison.Ordinal));
        // Both steps reach the player in full: the exception neither cuts off the other side nor
        // ends the contact.
        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone"], playerLog.Events);
    }

    [Fact]
    public void Exit_of_a_destroyed_entrant_names_the_entrant()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        GameObject? exited = null;
        zone.AddComponent<ContactLog>().After = (kind, other) =>
        {
            if (kind == "TriggerExit") exited = other;
        };
        var item = Character(scene, "Burger", Vector3.Zero);
        RunPhysicsSteps(scene, 2);

        item.Destroy();
        // Lets the frame end so that the pending destroy is carried out; the step after it then
        // finds the entrant gone.
        scene.Step(Frame);
        Assert.True(item.IsDestroyed);
        RunPhysicsSteps(scene, 1);

        // The handler gets the very object that left, although it is already destroyed, so it can
        // still tell which one it was.
        Assert.Same(item, exited);
        Assert.True(item.IsDestroyed);
    }
}
