/*
 * Checks how Bootstrap runs its lists of Initializable components: in list order, ahead of first
 * activations, past null or destroyed entries, and no further than an entry that throws. Recorders
 * write their name on Initialize and their name with ".start" on first activation into one shared
 * journal, so the order of calls can be read from it.
 */
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Core;

public class BootstrapTests
{
    private sealed class Recorder : Initializable
    {
        public List<string> Journal = [];
        public override void Initialize() => Journal.Add(Name);
        protected override void OnFirstActivate() => Journal.Add($"{Name}.start");
    }

    [Fact]
    public void Awake_list_runs_before_any_first_activation_and_skips_missing_entries()
    {
        var f = new GameFixture();
        var journal = new List<string>();
        var gone = f.Add<Recorder>("gone");
        gone.Journal = journal;
        // The variable still holds the destroyed component, so the list gets both kinds of missing
        // entry: a null and a dead object.
        gone.GameObject.Destroy();
        f.Step();
        // Drops whatever "gone" wrote in its own short life, so a later "gone" could only come
        // from Bootstrap.
        journal.Clear();
        using (f.Scene.BeginBuild())
        {
            var a = f.Add<Recorder>("a");
            var b = f.Add<Recorder>("b");
            var late = f.Add<Recorder>("late");
            foreach (var r in new[] { a, b, late }) r.Journal = journal;
            var boot = f.Add<Bootstrap>("Bootstrap");
            boot._scriptsToInitializeOnAwake = [a, null, gone, b];
            boot._scriptsToInitializeOnStart = [late];
        }
        f.Step();
        Assert.Equal(["a", "b"], journal.Take(2));
        Assert.DoesNotContain("gone", journal);
        // A missing "a.start" has index -1 and fails this as well.
        Assert.True(journal.IndexOf("b") < journal.IndexOf("a.start"));
        Assert.Contains("late", journal);
    }

    [Fact]
    public void A_failing_entry_stops_its_list_and_is_logged()
    {
        var f = new GameFixture();
        var journal = new List<string>();
        using (f.Scene.BeginBuild())
        {
            var failing = f.Add<Failing>("failing");
            var after = f.Add<Recorder>("after");
            after.Journal = journal;
            f.Add<Bootstrap>("Bootstrap")._scriptsToInitializeOnAwake = [failing, after];
        }
        f.Step();
        // Whole entries are compared, so an "after.start" from ordinary activation would not
        // matter; only Initialize writes "after".
        Assert.DoesNotContain("after", journal);
        Assert.Contains(f.Errors, e => e.Contains("cannot start"));
    }

    private sealed class Failing : Initializable
    {
        public override void Initialize() => throw new InvalidOperationException("cannot start");
    }
}
