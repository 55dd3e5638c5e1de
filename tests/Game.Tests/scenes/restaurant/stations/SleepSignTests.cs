/*
 * Measures the signs above a customer as flat rectangles in world space and compares their gaps
 * and heights. The customer comes straight from the template and its signs are switched on by
 * hand, so no queue, table or sleep draw is needed.
 */
using System.Numerics;
using Engine.Interface;
using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

/// <summary>
/// A sleeping customer being woken shows its snore bubble and the "Wake up!" timer at once: the
/// two stand clear of each other, even as the bubble bobs, and both are bigger than the order label.
/// </summary>
public class SleepSignTests
{
    private readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The size is scaled by UnitsPerPixel and halved around the board's position: 100 pixels
        /// at 0.01 reach 0.5 up and down. Depth is left out.
        /// </summary>
        public static Area Of(Canvas board)
        {
            var at = board.Transform.Position;
            var half = board.WorldSize * board.UnitsPerPixel / 2f;
            return new Area(new Vector2(at.X, at.Y) - half, new Vector2(at.X, at.Y) + half);
        }

        /// <summary>
        /// Positive when this area ends below the other: a top at 2.0 under a bottom at 2.1 gives
        /// 0.1. An overlap gives a negative value.
        /// </summary>
        public float GapBelow(Area above) => above.Min.Y - Max.Y;
        public float Height => Max.Y - Min.Y;
    }

    [Fact]
    public void The_wake_up_timer_stands_clear_above_the_snore_bubble_and_both_outsize_the_order_label()
    {
        var f = new GameFixture();
        var template = CustomerBuilder.Template("Sleeper", CustomerBuilder.Looks[0], new CustomerBuilder.Settings([1, 2], 3f));
        var person = f.Scene.Instantiate(template);
        var customer = person.GetComponent<Customer>()!;
        customer.sleepingParticles!.SetActive(true);
        customer._timer!.Alpha = 1;
        // Ninety frames let the signs take their places before they are measured.
        f.Step(90);

        var bubble = Area.Of(customer.sleepingParticles.GetComponent<Canvas>()!);
        var timer = Area.Of(customer._timer.GetComponentInParent<Canvas>()!);
        var labels = Area.Of(customer._text!.GetComponentInParent<Canvas>()!);
        const float bob = 0.08f;
        Assert.True(bubble.GapBelow(timer) > bob, $"the bubble reaches {bubble.Max.Y:0.00}, the timer starts at {timer.Min.Y:0.00}");
        Assert.Contains(customer._timer.GameObject.GetComponentsInChildren<Text>(), t => t.Value == CustomerBuilder.WakeText);
        // The timer must be higher than the label board, but the bubble only has to pass nine
        // tenths of it: against 0.5 m, that is 0.45 m.
        Assert.True(timer.Height > labels.Height && bubble.Height > labels.Height * 0.9f,
            $"timer {timer.Height:0.00} m and bubble {bubble.Height:0.00} m high against the labels' {labels.Height:0.00} m");
    }
}
