/*
 * Checks how the money counter's number rolls towards the balance. Rig joins a built counter to
 * the resources system and a recording audio output; Pay changes the balance, and Shown and Ticks
 * read the result. Most tests sample the counter frame by frame for _rollFrames, which follows
 * from CounterRoll.RollSeconds, and check direction, limits, swelling and ticks.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Game.Interface.Hud;
using Velmora;

namespace Game.Tests.Interface.Hud;

public class CounterRollTests
{
    // Frames a roll may take: its length on the 60 Hz test clock, and one frame more for where it starts.
    private static readonly int _rollFrames = (int)MathF.Ceiling(CounterRoll.RollSeconds / GameFixture.Frame) + 1;

    private sealed class Rig
    {
        public Rig(Engine.Persistence.KeyValueStore? store = null)
        {
            // Output has an initializer, which runs before the constructor body, so it is ready to
            // be handed to the fixture here.
            Fixture = new GameFixture(store, audio: Output);
            var (_, resources) = Fixture.BuildCore(extra: f =>
            {
                var canvas = f.Scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                Counter = MoneyCounterBuilder.Build(canvas.Transform);
            });
            Resources = resources;
            // Slot 0 has to be the banknotes entry, because Pay adds banknotes and Shown reads
            // this counter. It is linked before the first step so that a stored balance is there
            // to show at the start.
            Resources._resources[0].Counter = Counter;
            Fixture.Step();
        }

        public RecordingAudioOutput Output { get; } = new();
        public GameFixture Fixture { get; }
        public ResourcesSystem Resources { get; }
        public ResourceCounter Counter { get; private set; } = null!;

        /// <summary>What the player reads on the counter.</summary>
        public int Shown => int.Parse(Counter._text!.Value, CultureInfo.InvariantCulture);

        /// <summary>
        /// Counts since the rig was built, not since the last read, so tests that compare ticks use
        /// a fresh rig.
        /// </summary>
        public int Ticks => Output.Commands.Count(c => c.Contains(" tick ", StringComparison.Ordinal));

        /// <summary>
        /// A negative amount spends.
        /// </summary>
        public void Pay(int amount) => Resources.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, amount);

        /// <summary>Sets the balance and lets the counter settle on it.</summary>
        public void Settle(int amount)
        {
            // The amount is added to the balance, so it becomes the balance only on a rig that
            // starts at zero, as those of the callers do.
            Pay(amount);
            Fixture.Step(_rollFrames);
        }

        /// <summary>The number shown after each of the next <paramref name="frames"/> frames.</summary>
        public List<int> Watch(int frames)
        {
            var seen = new List<int>();
            for (int i = 0; i < frames; i++)
            {
                Fixture.Step();
                // Sampled after every frame, so the last entry is what stands once all the frames
                // have run.
                seen.Add(Shown);
            }
            return seen;
        }
    }

    [Theory]
    [InlineData(0, 125)]             // cash collected
    [InlineData(1000, 0)]            // everything spent
    [InlineData(37, 38)]             // a single note
    [InlineData(0, int.MaxValue)]    // the largest balance takes no longer than a small one
    [InlineData(int.MaxValue, 1)]
    public void Counter_counts_to_the_balance_step_by_step_without_passing_it_within_the_roll_time(int from, int to)
    {
        var rig = new Rig();
        rig.Settle(from);
        Assert.Equal(from, rig.Shown);

        rig.Pay(to - from);
        var seen = rig.Watch(_rollFrames);

        // Widened to long so that differences near int.MaxValue cannot overflow. The sign is 1 for
        // a rising count and -1 for a falling one.
        int previous = from, sign = Math.Sign((long)to - from);
        foreach (int shown in seen)
        {
            // Standing still gives 0 and is allowed; only a step against the direction fails. On
            // the way from 0 to 125, showing 38 after 40 gives -1, the opposite of the sign.
            Assert.True(Math.Sign((long)shown - previous) != -sign, $"went back from {previous} to {shown} on the way to {to}");
            // The same test on the distance left: at 126 on the way to 125 it is -1, so the count
            // has overshot.
            Assert.True(Math.Sign((long)to - shown) != -sign, $"showed {shown}, past the balance {to}");
            previous = shown;
        }
        Assert.Equal(to, seen[^1]);
        // Short ways are exempt, as 37 to 38 has only one number to show.
        if (Math.Abs((long)to - from) > 10) Assert.True(seen.Distinct().Count() > 5, $"jumped instead of counting: {string.Join(", ", seen.Distinct())}");
    }

    [Fact]
    public void The_balance_a_run_starts_with_is_shown_at_once()
    {
        var earlier = new Rig();
        earlier.Settle(4920);

        var rig = new Rig(earlier.Fixture.Store);

        Assert.Equal(4920, rig.Shown);
        // No ticks and a scale of one show that the stored balance was put up directly, without a
        // roll or a swell.
        Assert.Equal(0, rig.Ticks);
        Assert.Equal(1f, rig.Counter._text!.Transform.LocalScale.X);
    }

    [Fact]
    public void Money_paid_in_frame_by_frame_is_never_shown_below_the_balance_and_settles_soon_after_the_last_payment()
    {
        var rig = new Rig();
        rig.Settle(600);

        // A drop zone takes 5 a frame for a second.
        int previous = rig.Shown;
        // Sixty payments of 5 take 300 from 600, so the balance ends at 300.
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Pay(-5);
            rig.Fixture.Step();
            int balance = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
            // While paying, the number may lag behind the balance, but it must neither drop below
            // it nor rise again.
            Assert.True(rig.Shown >= balance && rig.Shown <= previous, $"frame {frame}: showed {rig.Shown} after {previous}, the balance {balance}");
            previous = rig.Shown;
        }
        Assert.True(rig.Shown > 300, "the count should run behind the payments, not jump with them");
        var seen = rig.Watch(_rollFrames);

        Assert.Equal(300, seen[^1]);
        // The remaining count stays between the final balance and the last number seen during the
        // payments.
        Assert.All(seen, shown => Assert.InRange(shown, 300, previous));
    }

    [Fact]
    public void A_payment_while_counting_up_turns_the_count_round_without_passing_the_new_balance()
    {
        var rig = new Rig();
        rig.Pay(100);
        rig.Watch(10);
        int turnedAt = rig.Shown;
        // Guards the setup: the count must be under way but unfinished, or the spend would not
        // interrupt anything.
        Assert.InRange(turnedAt, 1, 99);

        rig.Pay(-70);
        var seen = rig.Watch(_rollFrames);

        // The new balance is 100 - 70 = 30. The upper limit is the number at the turn, so the
        // count may not climb any further after the spend.
        Assert.All(seen, shown => Assert.InRange(shown, 30, turnedAt));
        Assert.Equal(30, seen[^1]);
    }

    [Fact]
    public void Number_swells_on_a_change_more_for_money_in_than_out_and_comes_back_to_its_size()
    {
        var rig = new Rig();
        rig.Settle(500);
        var number = rig.Counter._text!.Transform;

        // Watches a whole roll, so the highest scale is caught and the number is at rest again
        // before the next call.
        float Peak(int amount)
        {
            rig.Pay(amount);
            float peak = 0f;
            for (int i = 0; i < _rollFrames; i++)
            {
                rig.Fixture.Step();
                peak = MathF.Max(peak, number.LocalScale.X);
            }
            return peak;
        }

        // Evaluated from left to right: the balance goes from 500 to 550 and back to 500.
        float gain = Peak(50), spend = Peak(-50);

        // Frames can miss the exact top of the swell, so 80% of GainPunch is enough, with a little
        // slack above for float rounding. The spend must swell visibly, yet stay at least 0.05
        // below the gain.
        Assert.InRange(gain, 1f + CounterRoll.GainPunch * 0.8f, 1f + CounterRoll.GainPunch + 1e-4f);
        Assert.InRange(spend, 1.01f, gain - 0.05f);
        Assert.Equal(1f, number.LocalScale.X);
    }

    [Theory]
    [InlineData(1, 1, 1)]       // one note, one tick
    [InlineData(5000, 4, 11)]   // a long roll ticks a few times a second, not once a frame
    public void Counting_ticks_once_per_step_at_most_a_few_times_a_second(int amount, int fewest, int most)
    {
        var rig = new Rig();

        rig.Pay(amount);
        rig.Watch(_rollFrames);

        Assert.InRange(rig.Ticks, fewest, most);
    }
}
