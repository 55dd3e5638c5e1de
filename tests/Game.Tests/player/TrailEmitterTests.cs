/*
 * Checks when TrailEmitter drops puffs behind a moving object and how long they last. Build hangs
 * the emitter under a walker, and Walk moves the walker by a fixed amount each frame and steps the
 * scene, so distance per frame and number of frames decide the expected count. The last test calls
 * TrailPuff.ScaleAt directly, without a scene.
 */
using System.Numerics;
using Engine.Core;
using Velmora;

namespace Game.Tests.Player;

public class TrailEmitterTests
{
    private static (GameFixture F, GameObject Walker, TrailEmitter Emitter) Build(TrailStyle? style = null)
    {
        var f = new GameFixture();
        var walker = f.Scene.CreateObject("Player");
        var effect = f.Scene.CreateObject("Trail", walker.Transform);
        var emitter = effect.AddComponent<TrailEmitter>();
        // The shortened spacing and lifetime apply to the default smoke alone; a style passed in
        // is used as it is. The with expression makes a copy, so the shared Smoke style keeps its
        // values.
        emitter.Style = style ?? TrailStyle.Smoke with { Spacing = 0.25f, Lifetime = 0.5f };
        f.Step();
        return (f, walker, emitter);
    }

    private static int LivePuffs(GameFixture f) => f.Scene.FindComponents<TrailPuff>().Count();

    private static void Walk(GameFixture f, GameObject walker, Vector3 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            walker.Transform.Position += perFrame;
            f.Step();
        }
    }

    [Fact]
    public void Walking_drops_one_puff_per_spacing_and_standing_drops_none()
    {
        var (f, walker, emitter) = Build();
        // Forty frames of 0.05 make 2.0, which is eight spacings of 0.25. Float rounding can leave
        // the last one just short, so seven is accepted too.
        Walk(f, walker, new Vector3(0.05f, 0, 0), 40);   // two metres
        Assert.InRange(emitter.PuffCount, 7, 8);

        int dropped = emitter.PuffCount;
        f.Step(60);
        Assert.Equal(dropped, emitter.PuffCount);
    }

    [Fact]
    public void Puffs_stay_where_they_fell_and_are_gone_after_their_lifetime()
    {
        var (f, walker, emitter) = Build();
        // Three frames of 0.1 cover 0.3, just past one spacing of 0.25, so there is a puff to
        // find.
        Walk(f, walker, new Vector3(0, 0, 0.1f), 3);
        var puff = f.Scene.FindComponents<TrailPuff>().First();
        float z = puff.Transform.Position.Z;

        Walk(f, walker, new Vector3(0, 0, 0.1f), 2);
        Assert.Equal(z, puff.Transform.Position.Z, 5);
        Assert.True(puff.Transform.Position.Z < walker.Transform.Position.Z);

        f.StepSeconds(emitter.Style.Lifetime + 0.05f);
        Assert.Equal(0, LivePuffs(f));
    }

    [Fact]
    public void A_hidden_trail_drops_nothing_and_coming_back_does_not_catch_up()
    {
        var (f, walker, emitter) = Build();
        emitter.GameObject.SetActive(false);
        Walk(f, walker, new Vector3(0.1f, 0, 0), 20);
        emitter.GameObject.SetActive(true);
        f.Step();

        Assert.Equal(0, emitter.PuffCount);
    }

    [Fact]
    public void Being_put_back_somewhere_far_drops_nothing()
    {
        var (f, walker, emitter) = Build();
        walker.Transform.Position = new Vector3(40, 0, -12);
        f.Step();
        // This step of 0.1 is below the spacing, so it would drop a puff only if some of the jump
        // before it had been carried over.
        walker.Transform.Position += new Vector3(0.1f, 0, 0);
        f.Step();

        Assert.Equal(0, emitter.PuffCount);
    }

    [Fact]
    public void A_very_long_frame_drops_no_more_than_the_cap()
    {
        var (f, walker, emitter) = Build();
        // Stays just under the teleport limit, so the move counts as walking and the cap alone
        // holds the number down.
        Walk(f, walker, new Vector3(TrailEmitter.TeleportDistance - 0.1f, 0, 0), 1);

        Assert.Equal(TrailEmitter.MaxPuffsPerFrame, emitter.PuffCount);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0.75f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1.2f, 0.3f, 1.2376f)]   // smoke swells before it shrinks
    [InlineData(1.2f, 1f, 0f)]
    public void Puff_size_swells_by_its_growth_and_always_ends_at_nothing(float growth, float share, float scale)
    {
        // The expected sizes fit (1 + growth * share) * (1 - share * share): growth 1.2 at share
        // 0.3 gives 1.36 * 0.91 = 1.2376, and share 1 gives 0 whatever the growth.
        var puff = new TrailPuff { Growth = growth, StartScale = 1f };
        Assert.Equal(scale, puff.ScaleAt(share), 4);
    }
}
