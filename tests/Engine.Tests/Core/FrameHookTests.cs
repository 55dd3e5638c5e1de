using Engine.Core;

namespace Engine.Tests.Core;

public class FrameHookTests
{
    /// <summary>Late frames only, and a subclass of it that adds frames: the hooks a type has are worked out per type.</summary>
    private class LateOnly : Component
    {
        public List<string> Journal { get; set; } = [];
        public string Label { get; set; } = "late";

        protected internal override void OnLateFrame() => Journal.Add($"{Label}.late");
    }

    private sealed class LateAndFrame : LateOnly
    {
        public Component? Spawned;

        protected internal override void OnFrame()
        {
            Journal.Add($"{Label}.frame");
            // A component made during the frame hook gets its own frames from the next frame.
            Spawned ??= GameObject.Scene.CreateObject("Spawned").AddComponent<RecordingComponent>();
            ((RecordingComponent)Spawned).Journal = Journal;
            ((RecordingComponent)Spawned).Label = "spawned";
        }
    }

    [Fact]
    public void Each_hook_reaches_the_components_whose_type_has_it_in_creation_order_and_new_ones_from_the_next_frame()
    {
        var f = new SceneFixture();
        var journal = new List<string>();
        var first = f.Add<RecordingComponent>("First");
        first.Journal = journal;
        first.Label = "first";
        var late = f.Add<LateOnly>("Late");
        late.Journal = journal;
        var both = f.Add<LateAndFrame>("Both");
        both.Journal = journal;
        both.Label = "both";
        journal.Clear();

        f.Step();
        // The spawned one is made in the middle of the frames, and is not called in this one.
        Assert.Equal(["first.start", "first.frame", "both.frame", "late.late", "both.late"], journal);
        Assert.NotNull(both.Spawned);
        journal.Clear();

        f.Step();
        Assert.Equal(["spawned.start", "first.frame", "both.frame", "spawned.frame", "late.late", "both.late"], journal);
        journal.Clear();

        first.GameObject.Destroy();
        f.Step();
        f.Step();
        Assert.Equal(["first.frame", "both.frame", "spawned.frame", "late.late", "both.late", "first.disable", "first.destroy",
            "both.frame", "spawned.frame", "late.late", "both.late"], journal);
    }
}
