/*
 * Checks which visitors a Trigger reports through its enter, stay and exit events. The first test
 * calls the handlers directly to try the tag filter alone, the second moves a body in and out
 * under the physics steps, and the third raises the event itself. In the first two, listeners
 * write to one list, so the order of events is tested along with their number.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Velmora;

namespace Game.Tests.Core;

public class TriggerTests
{
    [Theory]
    [InlineData(false, new string[0], "Player", true)]
    [InlineData(true, new string[0], "Player", true)]                      // an empty filter lets everyone in
    [InlineData(true, new[] { "", "" }, "Player", false)]                  // only empty entries: nobody passes
    [InlineData(true, new[] { "Employee", "Player" }, "Player", true)]    // second entry matches
    [InlineData(true, new[] { "Employee", "Player" }, "player", false)]   // letter case counts
    public void Tag_filter_decides_who_is_reported(bool useLimit, string[] tags, string entrantTag, bool reported)
    {
        var f = new GameFixture();
        var trigger = f.Add<Trigger>("Zone");
        trigger._useTagsLimit = useLimit;
        trigger._allowedTags = [.. tags];
        var entrant = f.Scene.CreateObject("Entrant");
        entrant.Tag = entrantTag;
        var seen = new List<string>();
        trigger.OnEnterTrigger.AddListener(go => seen.Add($"enter {go.Name}"));
        trigger.OnStayTrigger.AddListener(go => seen.Add($"stay {go.Name}"));
        trigger.OnExitTrigger.AddListener(go => seen.Add($"exit {go.Name}"));

        trigger.OnEnter(entrant);
        trigger.OnStay(entrant);
        trigger.OnExit(entrant);

        // One filter decision must hold for all three events. An accepted visitor gives exactly
        // three entries in this order, a rejected one none.
        Assert.Equal(reported ? ["enter Entrant", "stay Entrant", "exit Entrant"] : [], seen);
    }

    [Theory]
    [InlineData(true, true)]     // a volume reports every step the visitor stays
    [InlineData(false, false)]   // a solid contact reports only its start and its end
    public void Contacts_report_enter_and_exit_and_only_volumes_report_stay(bool isTrigger, bool stays)
    {
        var f = new GameFixture();
        var zone = f.Scene.CreateObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = isTrigger;
        var trigger = zone.AddComponent<Trigger>();
        var visitor = f.Scene.CreateObject("Visitor");
        visitor.Transform.Position = new Vector3(5, 0.5f, 0);
        // A kinematic body is moved by setting its position and is not pushed away by the contact,
        // so a solid zone cannot end the visit early.
        visitor.AddComponent<Rigidbody>().IsKinematic = true;
        visitor.AddComponent<BoxCollider>();
        var seen = new List<string>();
        trigger.OnEnterTrigger.AddListener(go => seen.Add($"enter {go.Name}"));
        trigger.OnStayTrigger.AddListener(go => seen.Add($"stay {go.Name}"));
        trigger.OnExitTrigger.AddListener(go => seen.Add($"exit {go.Name}"));
        // The visitor is still 5 units away; anything reported in these steps would come before
        // the enter and break the first assertion.
        f.Step(3);

        visitor.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        // Several steps inside leave time for stay events, so their absence for a solid collider
        // means something.
        f.Step(10);
        visitor.Transform.Position = new Vector3(5, 0.5f, 0);
        f.Step(3);

        Assert.Equal("enter Visitor", seen.First());
        Assert.Equal("exit Visitor", seen.Last());
        // Exactly two entries are not stays, one enter and one exit, so contact must not be lost
        // and found again during the visit.
        Assert.Equal(2, seen.Count(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Equal(stays, seen.Contains("stay Visitor"));
    }

    [Fact]
    public void Raising_the_event_directly_bypasses_the_filter()
    {
        var f = new GameFixture();
        var trigger = f.Add<Trigger>("Player");
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];
        GameObject? received = null;
        trigger.OnEnterTrigger.AddListener(go => received = go);
        var burger = f.Scene.CreateObject("Burger");
        // The burger was given no matching tag, so OnEnter with this filter would refuse it.
        // Invoke goes straight to the listeners, and code that raises the event by hand must do
        // its own checking.
        trigger.OnEnterTrigger.Invoke(burger);
        Assert.Same(burger, received);
    }
}
