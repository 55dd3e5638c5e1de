/*
 * Writes a settings.json into a temporary folder, starts the game over it and reads the effect
 * from the running platform's mix and display. The last test goes the other way: it changes values
 * through the interface during one run and looks for them in a second, so the file is the only
 * link between the two.
 */
using Engine.Interface;
using Engine.Rendering;
using Velmora;

namespace Desktop.Tests;

/// <summary>
/// The desktop settings (volumes, frame cap, interface size) live in settings.json, not in the save
/// record: read and applied at every start, written back when changed in the panel, a bad value
/// mended with one log line.
/// </summary>
public sealed class PlayerOptionsFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "burger-options-" + Guid.NewGuid().ToString("N"));

    public PlayerOptionsFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsFile => Path.Combine(_dir, "settings.json");

    [Fact]
    public void The_options_of_settings_json_take_effect_at_start()
    {
        File.WriteAllText(SettingsFile, """{ "Options": { "MusicVolume": 50, "EffectsVolume": 80, "FrameCap": "vsync", "InterfaceScale": "125" } }""");

        var start = GameStart.Run(_dir);

        var platform = start.Host.Current!.Platform;
        Assert.Empty(start.Complaints);
        // The volume follows the square of the percentage: 50 gives 0.5 × 0.5 = 0.25, and 80 gives
        // 0.8 × 0.8 = 0.64.
        Assert.Equal(0.25f, platform.Mix.Music, 4);
        Assert.Equal(0.64f, platform.Mix.Effects, 4);
        Assert.Equal(FrameCap.VerticalSync, platform.Display.FrameCap);
        Assert.Equal(1.25f, platform.Display.InterfaceScale, 4);
    }

    [Fact]
    public void Values_the_game_does_not_offer_are_mended_with_one_line_and_the_file_is_left_as_it_is()
    {
        const string text = """{ "Options": { "MusicVolume": 250, "EffectsVolume": -3, "FrameCap": "75", "InterfaceScale": "huge" } }""";
        File.WriteAllText(SettingsFile, text);

        var start = GameStart.Run(_dir);

        var line = Assert.Single(start.Complaints);
        Assert.Contains("MusicVolume 250", line.Text);
        var platform = start.Host.Current!.Platform;
        // Volumes out of range go to the nearest end, 250 to full and -3 to silence, while an
        // unknown frame cap or scale falls back to 60 frames and a scale of 1.
        Assert.Equal((1f, 0f), (platform.Mix.Music, platform.Mix.Effects));
        Assert.Equal(FrameCap.Fps60, platform.Display.FrameCap);
        Assert.Equal(1f, platform.Display.InterfaceScale);
        Assert.Equal(text, File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void A_choice_made_in_the_settings_panel_is_kept_for_the_next_start_beside_the_rest_of_the_file_and_not_in_the_save()
    {
        File.WriteAllText(SettingsFile, """{ "Adverts": { "RewardedSeconds": 3 } }""");

        // The callback runs after the stepped frames and just before Quit, with no further frame
        // in between, so the choices must reach the file without one.
        GameStart.Run(_dir, host =>
        {
            var scene = host.Current!;
            scene.FindComponent<PanelOpener>()!.OnButtonClick();
            var row = scene.FindComponents<ChoiceRow>().Single(r => r.Name == "Interface Choices");
            row._choices.Single(c => c.Value == "150").Button.Click();
            var music = scene.FindComponents<VolumeSlider>().Single(s => s.Name == "Music Volume");
            Assert.True(InterfaceSystem.Of(scene).Focus(music._track!));
            Assert.True(InterfaceSystem.Of(scene).AdjustFocus(-2));
        });

        // This entry was in the file before the panel wrote to it, so it shows that saving the
        // options keeps sections it does not own.
        Assert.Contains("\"RewardedSeconds\": 3", File.ReadAllText(SettingsFile));
        var next = GameStart.Run(_dir);
        var platform = next.Host.Current!.Platform;
        Assert.Equal(1.5f, platform.Display.InterfaceScale, 4);
        // 0.81 is 0.9 squared, so the two steps down left the slider at 90.
        Assert.Equal(0.81f, platform.Mix.Music, 4);
        Assert.Equal(3, platform.Settings.Load<AdvertSettings>(AdvertSettings.AssetName).RewardedSeconds);
        Assert.DoesNotContain("MusicVolume", File.ReadAllText(Path.Combine(_dir, "prefs.json")));
    }
}
