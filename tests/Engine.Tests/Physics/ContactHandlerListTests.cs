/*
 * Runs one trigger zone with a character standing in it from the start, so the notices are
 * predictable: an enter on the first step and a stay on each later one. The tests add, destroy or
 * switch off ContactLog handlers on the zone between or during those notices, then compare what
 * each handler wrote down.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>
/// Who hears a contact notice when the components of the object change: the object's handlers as
/// they were when the notice is delivered, in the order they were added.
/// </summary>
public class ContactHandlerListTests
{
    [Fact]
    public void A_handler_added_during_a_notice_hears_the_next_notice_not_this_one()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var first = zone.AddComponent<ContactLog>();
        ContactLog? late = null;
        first.After = (kind, _) =>
        {
            if (kind == "TriggerEnter") late = zone.AddComponent<ContactLog>();
        };
        Character(scene, "Player", new Vector3(0, 0, 0));

        RunPhysicsSteps(scene, 3);

        Assert.Equal(["TriggerEnter:Player", "TriggerStay:Player", "TriggerStay:Player"], first.Events);
        Assert.NotNull(late);
        // Three steps send an enter and two stays; the newcomer misses only the enter that was
        // being delivered when it was added.
        Assert.Equal(["TriggerStay:Player", "TriggerStay:Player"], late!.Events);
    }

    [Fact]
    public void Handlers_hear_in_the_order_they_were_added_and_a_destroyed_one_hears_no_more()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var order = new List<string>();
        var a = zone.AddComponent<ContactLog>();
        var b = zone.AddComponent<ContactLog>();
        a.After = (kind, _) => order.Add("a " + kind);
        b.After = (kind, _) => order.Add("b " + kind);
        Character(scene, "Player", new Vector3(0, 0, 0));

        RunPhysicsSteps(scene, 2);
        Assert.Equal(["a TriggerEnter", "b TriggerEnter", "a TriggerStay", "b TriggerStay"], order);

        b.Destroy();
        // A frame of zero length is enough to carry out the pending destroy. The list is cleared
        // only afterwards, so it holds just the two steps that follow.
        scene.Step(0);
        order.Clear();
        RunPhysicsSteps(scene, 2);

        Assert.Equal(["a TriggerStay", "a TriggerStay"], order);
    }

    [Fact]
    public void A_switched_off_handler_is_skipped_and_hears_again_once_switched_on()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        Character(scene, "Player", new Vector3(0, 0, 0));

        RunPhysicsSteps(scene, 1);
        log.Enabled = false;
        RunPhysicsSteps(scene, 2);
        log.Enabled = true;
        RunPhysicsSteps(scene, 1);

        // Of four steps, the second and third are missed. Their stays are not made up for later,
        // and switching on again brings no second enter.
        Assert.Equal(["TriggerEnter:Player", "TriggerStay:Player"], log.Events);
    }
}
