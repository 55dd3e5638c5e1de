/*
 * Records hook calls in a journal and compares them with the exact order expected as objects are
 * built, hidden, disabled and destroyed. Creation, enabling and disabling follow changes of state,
 * while start and frame hooks come from stepping the scene. Tests clear the journal once the setup
 * is done, so that it holds only the calls under examination.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Every_creation_hook_of_a_build_runs_before_any_first_activation()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        // Hooks are held back while the build is open, which leaves time to set the label and
        // journal after AddComponent. Without it, the first hooks would run before the journal was
        // attached.
        using (f.Scene.BeginBuild())
        {
            foreach (var label in new[] { "a", "b" })
            {
                var c = f.Scene.CreateObject(label).AddComponent<RecordingComponent>();
                c.Label = label;
                c.Journal = journal;
            }
            Assert.Empty(journal);
        }
        f.Step();
        // Each component is created and enabled before the next one, but both have started before
        // either gets a frame.
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.frame", "b.frame"], journal);
    }

    [Fact]
    public void Inactive_object_is_created_only_when_first_activated()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        var obj = f.Scene.CreateObject("late");
        // Deactivated before the component is added, so even its create hook has to wait for the
        // first activation.
        obj.SetActive(false);
        obj.AddComponent<RecordingComponent>().Journal = journal;
        f.Step(3);
        Assert.Empty(journal);

        obj.SetActive(true);
        f.Step();
        Assert.Equal(["c.create", "c.enable", "c.start", "c.frame"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_destroy_happens_at_end_of_frame()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        var parent = f.Scene.CreateObject("parent");
        var child = f.Scene.CreateObject("child", parent.Transform);
        child.AddComponent<RecordingComponent>().Journal = journal;
        f.Step();
        journal.Clear();

        parent.SetActive(false);
        // Disabling reaches the child within the SetActive call, without a step.
        Assert.Equal(["c.disable"], journal);
        Assert.False(child.ActiveInHierarchy);
        journal.Clear();

        parent.SetActive(true);
        parent.Destroy();
        // Destroy only marks the object. The child still gets a frame in the next step, then is
        // disabled and destroyed. There is no second "c.start", since a component starts once.
        Assert.False(child.IsDestroyed);
        f.Step();
        Assert.True(child.IsDestroyed);
        Assert.Equal(["c.enable", "c.frame", "c.disable", "c.destroy"], journal);
    }

    [Fact]
    public void Disabled_component_gets_no_frames_and_starts_when_enabled()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        var c = f.Add<RecordingComponent>();
        c.Journal = journal;
        c.Enabled = false;
        // Drops the disable entry just made, so the steps that follow must add nothing at all.
        journal.Clear();
        f.Step(2);
        Assert.Empty(journal);

        c.Enabled = true;
        f.Step();
        Assert.Equal(["c.enable", "c.start", "c.frame"], journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_other_components_carry_on()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        // Added first, so its exception comes before the recorder's turn and would cut it off if
        // it escaped the hook.
        f.Add<FailingComponent>();
        f.Add<RecordingComponent>().Journal = journal;
        f.Step();
        Assert.Contains("c.frame", journal);
        Assert.Contains(f.Scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains("boom"));
    }

    private sealed class FailingComponent : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
