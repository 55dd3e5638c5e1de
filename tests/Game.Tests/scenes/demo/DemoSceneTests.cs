/*
 * Plays the demo scene without a window and checks its pad, walls, patrolling walker and corner
 * button. The nested Demo class builds the scene with a recording audio output and steps it at 60
 * frames a second. Tests steer the player by holding the input stick through Push, or send pointer
 * events to the interface, and then read colours, positions and recorded audio commands. Stick X
 * moves the player along world X and stick Y along world Z.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Rendering;
using Game.Scenes.Demo;

namespace Game.Tests.Scenes.Demo;

public class DemoSceneTests
{
    private const float Frame = 1f / 60f;

    private sealed class Demo
    {
        public Demo()
        {
            Audio = new RecordingAudioOutput();
            Scene = new Scene(new Platform { AudioOutput = Audio }, DemoScene.Name);
            DemoScene.Build(Scene);
            // One frame is run here so the scene's components have started before a test looks at
            // them.
            Step(1);
        }

        public Scene Scene { get; }
        public RecordingAudioOutput Audio { get; }
        public Transform Player => Scene.FindWithTag("Player")!.Transform;

        public void Step(int frames)
        {
            for (int i = 0; i < frames; i++) Scene.Step(Frame);
        }

        /// <summary>Holds the stick in one direction until the condition holds, for at most the given seconds.</summary>
        public bool Push(Vector2 stick, Func<bool> until, float seconds)
        {
            Scene.Platform.Input.Stick = stick;
            try
            {
                // Five seconds makes about 300 frames. The condition is tested after each step, so
                // one that already holds still costs a frame. Passing a condition that is never
                // true simply pushes for the whole time, and the false result is then ignored.
                for (int i = 0; i < seconds / Frame; i++)
                {
                    Step(1);
                    if (until()) return true;
                }
                return false;
            }
            finally
            {
                // Releases the stick even when the condition throws, so the player does not walk
                // on during later steps.
                Scene.Platform.Input.Stick = Vector2.Zero;
            }
        }
    }

    [Fact]
    public void The_pad_lights_yellow_on_entry_pulses_green_while_stood_on_and_flashes_red_on_leaving()
    {
        var demo = new Demo();
        var pad = demo.Scene.FindComponent<DemoPad>()!;
        var surface = pad.Surface!;
        Assert.Equal(DemoPad.Idle, surface.Color);

        var toPad = Vector2.Normalize(new Vector2(DemoScene.PadPosition.X - demo.Player.Position.X, DemoScene.PadPosition.Z - demo.Player.Position.Z));
        Assert.True(demo.Push(toPad, () => pad.Occupied, 5f), "the player never reached the pad");
        Assert.Equal(DemoPad.Entered, surface.Color);

        demo.Step(40);
        var staying = surface.Color;
        // The green pulses, so its exact shade depends on the frame; the test asks only that green
        // outweighs red and blue.
        Assert.True(staying.G > staying.R && staying.G > staying.B, $"expected green, got {staying}");

        Assert.True(demo.Push(-toPad, () => !pad.Occupied, 5f), "the player never left the pad");
        demo.Step(1);
        Assert.Equal(DemoPad.Left, surface.Color);
        // The cast drops any part of a frame, and the 2 extra frames carry the test past the end
        // of the flash.
        demo.Step((int)(DemoPad.ExitFlashSeconds / Frame) + 2);
        Assert.Equal(DemoPad.Idle, surface.Color);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var demo = new Demo();
        var north = DemoScene.HalfDepth;
        // Pushes mostly north for 3 seconds to bring the player up against the wall before the
        // slide is measured.
        demo.Push(Vector2.Normalize(new Vector2(0.3f, 1f)), () => false, 3f);
        float x = demo.Player.Position.X;

        // Now half of the push goes into the wall and half along it, so any gain in X is movement
        // along the wall.
        demo.Push(Vector2.Normalize(new Vector2(1f, 1f)), () => false, 1f);

        Assert.True(demo.Player.Position.Z < north, $"walked through the wall to z = {demo.Player.Position.Z}");
        // The player's centre cannot reach the wall line itself, so up to 0.6 short of it counts
        // as touching.
        Assert.True(demo.Player.Position.Z > north - 0.6f, "the player is pressed against the wall");
        Assert.True(demo.Player.Position.X > x + 1.5f, $"slid only from x = {x} to {demo.Player.Position.X}");
    }

    [Fact]
    public void The_walker_goes_round_the_crate_to_its_goal_and_back_home()
    {
        var demo = new Demo();
        var walker = demo.Scene.FindComponent<DemoPatrol>()!;
        var crate = demo.Scene.Find("Crate")!.GetComponent<MeshRenderer>()!.Bounds;
        var home = walker.Transform.Position;
        bool reachedGoal = false, cameHome = false;
        // Allows 20 seconds, about 1200 frames, and ends early once the walker is home.
        for (int i = 0; i < 20 / Frame && !cameHome; i++)
        {
            demo.Step(1);
            var p = walker.Transform.Position;
            // Compares the walker's position with the crate's footprint in X and Z. Height is left
            // out, and touching an edge is allowed.
            Assert.False(p.X > crate.Min.X && p.X < crate.Max.X && p.Z > crate.Min.Z && p.Z < crate.Max.Z, $"walked through the crate at {p}");
            reachedGoal |= Vector3.Distance(p, walker.Goal) < 0.2f;
            // Home counts only after the goal was reached; without that the first frame would
            // pass, since the walker starts at home.
            cameHome = reachedGoal && Vector3.Distance(p, home) < 0.2f;
        }
        Assert.True(reachedGoal, "the walker never reached its goal");
        Assert.True(cameHome, "the walker never came back home");
    }

    [Fact]
    public void Each_click_on_the_corner_button_plays_the_click_and_counts_up()
    {
        var demo = new Demo();
        var ui = InterfaceSystem.Of(demo.Scene);
        var screen = new Vector2(1280, 720);
        var button = demo.Scene.FindComponent<Button>()!;
        // The button's place is taken from the layout resolved for this screen size, so the
        // pointer hits it wherever the layout puts it.
        var centre = ui.Resolve(screen).First(item => item.Source.GameObject == button.GameObject).Rect.Center;

        for (int i = 0; i < 2; i++)
        {
            Assert.True(ui.PointerDown(centre));
            // Frames run between press and release, and again after it, so each click is handled
            // before the next begins.
            demo.Step(2);
            Assert.True(ui.PointerUp(centre));
            demo.Step(2);
        }

        Assert.Equal(2, demo.Audio.Commands.Count(c => c.Contains(" click ")));
        Assert.Equal("Clicked 2×", button.GetComponentInChildren<Text>()!.Value);
    }
}
