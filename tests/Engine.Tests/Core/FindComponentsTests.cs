/*
 * Adds components in awkward orders, hides or destroys some, and compares the labels a search
 * returns. Searching with inactive ones included must follow object creation and then component
 * order, while destroyed components and a template's prototype must not appear.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Finding components by type: which ones count and in what order they come.</summary>
public class FindComponentsTests
{
    [Fact]
    public void Hidden_ones_come_in_object_creation_order_then_component_order_however_they_were_added()
    {
        var f = new SceneFixture();
        var older = f.Scene.CreateObject("older");
        var newer = f.Scene.CreateObject("newer");
        newer.AddComponent<RecordingComponent>().Label = "newer 1";
        older.AddComponent<RecordingComponent>().Label = "older 1";
        // The newer object is hidden between its two additions, so one of its components was added
        // while active and the other while inactive. Both must still sort after the older
        // object's.
        newer.SetActive(false);
        newer.AddComponent<RecordingComponent>().Label = "newer 2";
        older.AddComponent<RecordingComponent>().Label = "older 2";

        var all = f.Scene.FindComponents<RecordingComponent>(includeInactive: true).Select(c => c.Label);
        var shown = f.Scene.FindComponents<RecordingComponent>().Select(c => c.Label);

        Assert.Equal(["older 1", "older 2", "newer 1", "newer 2"], all);
        // Sorted first, because this test does not fix the order of a search over active
        // components.
        Assert.Equal(["older 1", "older 2"], shown.Order());
    }

    [Fact]
    public void Destroyed_ones_and_template_copies_are_left_out_and_many_destroyed_ones_are_swept()
    {
        var f = new SceneFixture();
        var template = new Template("kept", root => root.AddComponent<RecordingComponent>().Label = "template");
        var hidden = f.Scene.CreateObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent<RecordingComponent>().Label = "hidden";
        var doomed = Enumerable.Range(0, 100).Select(i => f.Add<RecordingComponent>($"doomed {i}")).ToList();
        var copy = f.Scene.Instantiate(template);
        // Asks for the prototype, whose component bears the same label as the copy's. Finding
        // "template" once, on the copy, shows that the prototype is left out.
        _ = template.Prototype(f.Scene);

        foreach (var c in doomed.Take(99)) c.GameObject.Destroy();
        f.Step();
        // The last one is destroyed as a component while its object lives on, which must remove it
        // from the search just the same.
        doomed[99].Destroy();
        f.Step();

        var all = f.Scene.FindComponents<RecordingComponent>(includeInactive: true).ToList();
        Assert.Equal(["hidden", "template"], all.Select(c => c.Label));
        Assert.Same(copy, all[1].GameObject);
    }
}
