/*
 * Lays out the settings button and its dialog from fixed offsets, then wires the controls into one
 * SettingsPanel component. Build makes the cog on the given canvas and the frame on the separate
 * panel canvas, and fills the dialog through three helpers, one for each kind of row. Each helper
 * returns the component its row is driven by; Build stores these in the panel's fields and hands
 * them back in SettingsPanelParts. Nothing is kept between calls, so a second call makes a second
 * cog and panel. Rows hang from the dialog's top-left corner, so a more negative offset lies
 * lower.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the settings cog in the top-right corner and the settings panel it opens. On the left,
/// three switches (sound, vibration, full screen), each a row of its picture, its name and a
/// sliding switch, the whole row taking the click; on the right the music and effects volumes as
/// sliders; below, the frame cap and the interface's size as rows of choices. The panel starts
/// closed.
/// </summary>
public static class SettingsPanelBuilder
{
    public static readonly Vector2 CogSize = new(110f, 110f);
    public static readonly Vector2 CogPosition = new(-24f, -24f);
    /// <summary>
    /// Sized to hold the rows below, so check it when they change. The slider rows are 210 + 24 +
    /// 380 + 24 + 90 = 728 wide and end at 650 + 728 = 1378 of 1400; the lower choice row starts at
    /// -480 - 116 = -596, is 72 high and ends at -668 of 740.
    /// </summary>
    public static readonly Vector2 DialogSize = new(1400f, 740f);
    public static readonly Vector2 IconSize = new(80f, 80f);
    public static readonly Vector2 TrackSize = new(130f, 62f);
    public const float RowLeft = 60f;
    public const float FirstRowTop = -120f;
    /// <summary>
    /// From the top of one row to the next, for switches, sliders and choices alike. The switch
    /// tops are -120, -236 and -352, with 116 - 80 = 36 units free between them.
    /// </summary>
    public const float RowStep = 116f;
    public const float CaptionWidth = 250f;
    public const float Gap = 24f;

    /// <summary>
    /// Must clear the switch rows, which end at 60 + 80 + 24 + 250 + 24 + 130 = 568.
    /// </summary>
    public const float SlidersLeft = 650f;
    public const float SliderCaptionWidth = 210f;
    public static readonly Vector2 SliderSize = new(380f, 56f);
    public const float FigureWidth = 90f;

    /// <summary>
    /// Must stay below the third switch row, which runs from -352 to -432.
    /// </summary>
    public const float ChoicesTop = -480f;
    public const float ChoiceCaptionWidth = 280f;
    public static readonly Vector2 ChoiceSize = new(180f, 72f);
    public const float ChoiceGap = 16f;

    /// <summary>
    /// Makes the cog and the panel under <paramref name="canvas"/>. <paramref name="trails"/> is the
    /// trail button the open panel hides; <paramref name="roller"/> keeps it hidden during a ride.
    /// </summary>
    public static SettingsPanelParts Build(Transform canvas, GameObject? trails = null, UseSpeedRoller? roller = null)
    {
        var cog = PanelFrameBuilder.RoundButton(canvas, "Settings Button", BuiltInSprites.Settings, new Vector2(1f, 1f), CogSize, CogPosition, HudStyle.Accent);
        var frame = PanelFrameBuilder.Build(canvas, "Settings Panel", "Settings", DialogSize);
        // The panel component has to exist before its fields are filled and before the opener is
        // given it as its target.
        var panel = PanelFrameBuilder.Attach<SettingsPanel>(frame);

        var (sounds, soundsLook) = Switch(frame.Dialog, "Sound", BuiltInSprites.SoundOn, BuiltInSprites.SoundOff, FirstRowTop);
        var (vibration, vibrationLook) = Switch(frame.Dialog, "Vibration", BuiltInSprites.VibrationOn, BuiltInSprites.VibrationOff, FirstRowTop - RowStep);
        var (fullscreen, fullscreenLook) = Switch(frame.Dialog, "Full screen", BuiltInSprites.ScreenFull, BuiltInSprites.ScreenWindow, FirstRowTop - 2 * RowStep);
        var music = Slider(frame.Dialog, "Music", FirstRowTop);
        var effects = Slider(frame.Dialog, "Effects", FirstRowTop - RowStep);
        // Captions match the option values by position, so adding, removing or reordering values
        // in GameOptions means changing this list too.
        var frameCap = Choices(frame.Dialog, "Frame cap", GameOptions.FrameCaps, ["30", "60", "120", "No cap", "V-sync"], ChoicesTop);
        var scale = Choices(frame.Dialog, "Interface", GameOptions.InterfaceScales, ["Auto", "100%", "125%", "150%"], ChoicesTop - RowStep);

        panel._close = frame.Close;
        panel._sounds = sounds;
        panel._vibration = vibration;
        panel._fullscreen = fullscreen;
        // The same pictures that were passed to Switch above; change a switch's picture in both
        // places.
        panel._soundsOn = new Sprite(BuiltInSprites.SoundOn);
        panel._soundsOff = new Sprite(BuiltInSprites.SoundOff);
        panel._vibrationOn = new Sprite(BuiltInSprites.VibrationOn);
        panel._vibrationOff = new Sprite(BuiltInSprites.VibrationOff);
        panel._fullscreenOn = new Sprite(BuiltInSprites.ScreenFull);
        panel._fullscreenOff = new Sprite(BuiltInSprites.ScreenWindow);
        panel._music = music;
        panel._effects = effects;
        panel._frameCap = frameCap;
        panel._interfaceScale = scale;
        panel.trails = trails;
        panel.roller = roller;

        var opener = PanelFrameBuilder.Opener(cog, panel);
        return new SettingsPanelParts(panel, opener, frame.Close, sounds, vibration, soundsLook, vibrationLook)
        {
            Fullscreen = fullscreen,
            FullscreenSwitch = fullscreenLook,
            Music = music,
            Effects = effects,
            FrameCap = frameCap,
            InterfaceScale = scale,
        };
    }

    // The button sits on the picture, which the panel swaps; the name and the track are its children, so they take the click too.
    private static (Button Button, SwitchLook Look) Switch(Transform dialog, string name, string onFace, string offFace, float top)
    {
        // Starts with the off picture; Build gives the panel both pictures to swap between.
        var face = HudFactory.Icon(dialog, $"{name} Switch", offFace, new Vector2(0f, 1f), IconSize, new Vector2(RowLeft, top));
        face.RaycastTarget = true;
        // An element is pivoted at its anchor, so this offset places the caption's right edge: 24
        // + 250 = 274 past the picture's right edge, which puts its left edge 24 past it.
        var caption = HudFactory.Element(face.Transform, "Name Area", new Vector2(1f, 0.5f), new Vector2(CaptionWidth, IconSize.Y), new Vector2(Gap + CaptionWidth, 0));
        var label = HudFactory.Label(caption.Transform, "Name", name, HudStyle.BodyFontSize, TextAlignment.MiddleLeft);
        label.RaycastTarget = true;

        // Placed by its right edge as well: 24 + 250 + 24 + 130 = 428 past the picture, so the
        // track begins 24 after the caption.
        var trackRect = HudFactory.Element(face.Transform, "Track", new Vector2(1f, 0.5f), TrackSize, new Vector2(Gap + CaptionWidth + Gap + TrackSize.X, 0));
        var track = HudFactory.Rounded(trackRect.GameObject, SwitchLook.OffColor, TrackSize.Y / 2);
        track.RaycastTarget = true;
        // Taking the inset off twice leaves the same margin above and below the knob, and the
        // inset as its left offset starts it at the track's left end.
        var knobSize = new Vector2(TrackSize.Y - 2 * SwitchLook.KnobInset, TrackSize.Y - 2 * SwitchLook.KnobInset);
        var knob = HudFactory.Icon(trackRect.Transform, "Knob", BuiltInSprites.Round, new Vector2(0f, 0.5f), knobSize, new Vector2(SwitchLook.KnobInset, 0));

        var look = face.GameObject.AddComponent<SwitchLook>();
        look._face = face;
        look._onFace = new Sprite(onFace);
        look._track = track;
        look._knob = knob.GetComponent<UiRect>();
        return (face.GameObject.AddComponent<Button>(), look);
    }

    // A row of its name, the bar (the button: a dark track with the filled part over it) and the figure.
    private static VolumeSlider Slider(Transform dialog, string name, float top)
    {
        var row = HudFactory.Element(dialog, $"{name} Volume", new Vector2(0f, 1f), new Vector2(SliderCaptionWidth + Gap + SliderSize.X + Gap + FigureWidth, IconSize.Y), new Vector2(SlidersLeft, top));
        var caption = HudFactory.Element(row.Transform, "Name Area", new Vector2(0f, 0.5f), new Vector2(SliderCaptionWidth, IconSize.Y), Vector2.Zero);
        HudFactory.Label(caption.Transform, "Name", name, HudStyle.BodyFontSize, TextAlignment.MiddleLeft);

        var bar = HudFactory.Element(row.Transform, "Bar", new Vector2(0f, 0.5f), SliderSize, new Vector2(SliderCaptionWidth + Gap, 0));
        var track = HudFactory.Rounded(bar.GameObject, HudStyle.Track, SliderSize.Y / 2);
        track.RaycastTarget = true;
        // The fill is inset 6 on each side, so its radius shrinks by 6 too: 56 / 2 - 6 = 22, half
        // of its 44 height, which keeps its ends fully round inside the track.
        var fill = HudFactory.Rounded(HudFactory.Stretched(bar.Transform, "Fill", 6f).GameObject, HudStyle.Fill, SliderSize.Y / 2 - 6f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var figureArea = HudFactory.Element(row.Transform, "Figure Area", new Vector2(1f, 0.5f), new Vector2(FigureWidth, IconSize.Y), Vector2.Zero);
        var figure = HudFactory.Label(figureArea.Transform, "Figure", "0", HudStyle.BodyFontSize, TextAlignment.MiddleRight);

        var slider = row.GameObject.AddComponent<VolumeSlider>();
        // The button is on the bar alone, not on the row, so the name and the figure are not part
        // of it.
        slider._track = bar.GameObject.AddComponent<Button>();
        slider._fill = fill;
        slider._figure = figure;
        return slider;
    }

    /// <summary>
    /// Makes a named row with one button for each value. Captions needs at least as many entries as
    /// values, as a shorter list throws while the row is being built.
    /// </summary>
    private static ChoiceRow Choices(Transform dialog, string name, IReadOnlyList<string> values, IReadOnlyList<string> captions, float top)
    {
        // There is one gap fewer than there are buttons: five values give 280 + 5 * 180 + 4 * 16 =
        // 1244.
        float width = ChoiceCaptionWidth + values.Count * ChoiceSize.X + (values.Count - 1) * ChoiceGap;
        var row = HudFactory.Element(dialog, $"{name} Choices", new Vector2(0f, 1f), new Vector2(width, ChoiceSize.Y), new Vector2(RowLeft, top));
        var caption = HudFactory.Element(row.Transform, "Name Area", new Vector2(0f, 0.5f), new Vector2(ChoiceCaptionWidth, ChoiceSize.Y), Vector2.Zero);
        HudFactory.Label(caption.Transform, "Name", name, HudStyle.BodyFontSize, TextAlignment.MiddleLeft);
        var choices = row.GameObject.AddComponent<ChoiceRow>();
        for (int i = 0; i < values.Count; i++)
        {
            // Each button starts 180 + 16 = 196 after the one before, so the third is at 280 + 2 *
            // 196 = 672.
            var at = new Vector2(ChoiceCaptionWidth + i * (ChoiceSize.X + ChoiceGap), 0);
            var button = HudFactory.Button(row.Transform, captions[i], captions[i], new Vector2(0f, 0.5f), ChoiceSize, at, ChoiceRow.OtherColor);
            // The button is paired with the option's value, not its caption, so a caption can be
            // reworded without touching the value. Buttons are added from left to right, in the
            // order of values.
            choices._choices.Add((button, values[i]));
        }
        return choices;
    }
}
