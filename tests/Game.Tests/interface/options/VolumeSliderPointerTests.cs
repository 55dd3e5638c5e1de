/*
 * Drives the settings screen with simulated mouse input in a running restaurant scene and checks
 * that a change reaches the control, the saved options and the platform itself. Each test starts
 * from an empty memory store, lets the scene run for a second and opens the settings by clicking
 * the cog, since the slider and the choice row are looked up only after that.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Game.Tests.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Interface.Options;

/// <summary>The mouse on the settings' sliders and rows: a press sets a slider where it lands, a drag carries it, a click chooses.</summary>
public class VolumeSliderPointerTests
{
    [Theory]
    [InlineData(0.3f, 0.7f, 70)]
    [InlineData(0.5f, -0.4f, 0)]    // dragged past the bar's left end
    [InlineData(0.9f, 1.5f, 100)]
    public void A_press_on_the_bar_sets_the_volume_and_a_drag_carries_it_while_held(float pressAt, float releaseAt, int volume)
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        run.F.StepSeconds(1f);
        Assert.True(RunScreen.Click(run, run.Scene.Find("Settings Button")!.GetComponent<Button>()!));
        var slider = run.Scene.FindComponents<VolumeSlider>().Single(s => s.Name == "Music Volume");
        var ui = InterfaceSystem.Of(run.Scene);
        Assert.True(ui.TryGetRect(slider._track!, out var bar));
        var input = run.F.Platform.Input;
        // Shares are measured along the bar's laid-out rectangle, so 0 is its left edge and 1 its
        // right; -0.4 and 1.5 land outside it and test the clamping to 0 and 100.
        Vector2 At(float share) => new(bar.X + bar.Width * share, bar.Center.Y);

        input.PointerPosition = At(pressAt);
        input.PointerDown = true;
        Assert.True(ui.PointerDown(input.PointerPosition));
        run.F.Step();
        Assert.Equal((int)MathF.Round(pressAt * 100), slider.Value);

        // The pointer moves while still held, and a frame runs before the release so the drag is
        // seen as a drag. PointerReleased is raised for one frame only and then cleared.
        input.PointerPosition = At(releaseAt);
        run.F.Step();
        input.PointerDown = false;
        input.PointerReleased = true;
        ui.PointerUp(input.PointerPosition);
        run.F.Step();
        input.PointerReleased = false;

        Assert.Equal(volume, slider.Value);
        Assert.Equal(volume, GameOptions.Of(run.F.Platform).MusicVolume);
        Assert.Equal(GameOptions.Gain(volume), run.F.Platform.Mix.Music, 4);
    }

    [Fact]
    public void A_click_on_a_choice_lights_it_and_sets_the_frame_cap()
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        run.F.StepSeconds(1f);
        Assert.True(RunScreen.Click(run, run.Scene.Find("Settings Button")!.GetComponent<Button>()!));
        var row = run.Scene.FindComponents<ChoiceRow>().Single(r => r.Name == "Frame cap Choices");
        var vsync = row._choices.Single(c => c.Value == "vsync").Button;

        Assert.True(RunScreen.Click(run, vsync));

        Assert.Equal("vsync", row.Chosen);
        Assert.Equal(ChoiceRow.ChosenColor, vsync.GetComponent<Image>()!.Color);
        Assert.Equal(Engine.Rendering.FrameCap.VerticalSync, run.F.Platform.Display.FrameCap);
    }
}
