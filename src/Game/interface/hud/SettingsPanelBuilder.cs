using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the settings cog in the top-right corner and the settings panel it opens: a sound switch
/// and a vibration switch, each a row of its picture, its name and a sliding switch. The whole row
/// takes the click. The panel starts closed.
/// </summary>
public static class SettingsPanelBuilder
{
    public static readonly Vector2 CogSize = new(110f, 110f);
    public static readonly Vector2 CogPosition = new(-24f, -24f);
    public static readonly Vector2 DialogSize = new(760f, 420f);
    public static readonly Vector2 IconSize = new(96f, 96f);
    public static readonly Vector2 TrackSize = new(150f, 72f);
    public const float RowLeft = 72f;
    public const float FirstRowTop = -130f;
    public const float RowStep = 130f;
    public const float CaptionWidth = 300f;
    public const float Gap = 30f;

    /// <summary>
    /// Makes the cog and the panel under <paramref name="canvas"/>. <paramref name="trails"/> is the
    /// trail button the open panel hides; <paramref name="roller"/> keeps it hidden during a ride.
    /// </summary>
    public static SettingsPanelParts Build(Transform canvas, GameObject? trails = null, UseSpeedRoller? roller = null)
    {
        var cog = PanelFrameBuilder.RoundButton(canvas, "Settings Button", BuiltInSprites.Settings, new Vector2(1f, 1f), CogSize, CogPosition, HudStyle.Accent);
        var frame = PanelFrameBuilder.Build(canvas, "Settings Panel", "Settings", DialogSize);
        var panel = PanelFrameBuilder.Attach<SettingsPanel>(frame);

        var (sounds, soundsLook) = Switch(frame.Dialog, "Sound", BuiltInSprites.SoundOn, BuiltInSprites.SoundOff, FirstRowTop);
        var (vibration, vibrationLook) = Switch(frame.Dialog, "Vibration", BuiltInSprites.VibrationOn, BuiltInSprites.VibrationOff, FirstRowTop - RowStep);
        panel._close = frame.Close;
        panel._sounds = sounds;
        panel._vibration = vibration;
        panel._soundsOn = new Sprite(BuiltInSprites.SoundOn);
        panel._soundsOff = new Sprite(BuiltInSprites.SoundOff);
        panel._vibrationOn = new Sprite(BuiltInSprites.VibrationOn);
        panel._vibrationOff = new Sprite(BuiltInSprites.VibrationOff);
        panel.trails = trails;
        panel.roller = roller;

        var opener = PanelFrameBuilder.Opener(cog, panel);
        return new SettingsPanelParts(panel, opener, frame.Close, sounds, vibration, soundsLook, vibrationLook);
    }

    // The button sits on the picture, which the panel swaps; the name and the track are its children, so they take the click too.
    private static (Button Button, SwitchLook Look) Switch(Transform dialog, string name, string onFace, string offFace, float top)
    {
        var face = HudFactory.Icon(dialog, $"{name} Switch", offFace, new Vector2(0f, 1f), IconSize, new Vector2(RowLeft, top));
        face.RaycastTarget = true;
        var caption = HudFactory.Element(face.Transform, "Name Area", new Vector2(1f, 0.5f), new Vector2(CaptionWidth, IconSize.Y), new Vector2(Gap + CaptionWidth, 0));
        var label = HudFactory.Label(caption.Transform, "Name", name, HudStyle.BodyFontSize, TextAlignment.MiddleLeft);
        label.RaycastTarget = true;

        var trackRect = HudFactory.Element(face.Transform, "Track", new Vector2(1f, 0.5f), TrackSize, new Vector2(Gap + CaptionWidth + Gap + TrackSize.X, 0));
        var track = HudFactory.Rounded(trackRect.GameObject, SwitchLook.OffColor, TrackSize.Y / 2);
        track.RaycastTarget = true;
        var knobSize = new Vector2(TrackSize.Y - 2 * SwitchLook.KnobInset, TrackSize.Y - 2 * SwitchLook.KnobInset);
        var knob = HudFactory.Icon(trackRect.Transform, "Knob", BuiltInSprites.Round, new Vector2(0f, 0.5f), knobSize, new Vector2(SwitchLook.KnobInset, 0));

        var look = face.GameObject.AddComponent<SwitchLook>();
        look._face = face;
        look._onFace = new Sprite(onFace);
        look._track = track;
        look._knob = knob.GetComponent<UiRect>();
        return (face.GameObject.AddComponent<Button>(), look);
    }
}
