using Engine.Audio;
using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the money counter in the top-left corner: a bank-note icon and the balance in plain
/// digits, which count up and down to a new balance with a swell and a soft tick (<see cref="CounterRoll"/>).
/// </summary>
public static class MoneyCounterBuilder
{
    public static readonly Vector2 Size = new(320f, 100f);
    public const float Margin = 24f;

    /// <summary>The counter's tick sits well under the effects: a roll plays a dozen of them.</summary>
    public const float TickVolume = 0.55f;

    /// <summary>The counter under a screen canvas, showing 0 until the resources system sets it.</summary>
    public static ResourceCounter Build(Transform canvas)
    {
        var panel = HudFactory.Panel(canvas, "Money Counter", new Vector2(0f, 1f), Size, new Vector2(Margin, -Margin), HudStyle.CounterFill);
        var icon = HudFactory.Icon(panel.Transform, "Note", BuiltInSprites.Note, new Vector2(0f, 0.5f), new Vector2(110f, 66f), new Vector2(16f, 0));
        var area = HudFactory.Stretched(panel.Transform, "Amount Area");
        area.OffsetMin = new Vector2(140f, 6f);
        area.OffsetMax = new Vector2(-18f, -6f);
        var text = HudFactory.Label(area.Transform, "Amount", "0", HudStyle.NumberFontSize, TextAlignment.MiddleLeft);

        var counter = panel.GameObject.AddComponent<ResourceCounter>();
        counter._text = text;
        counter._image = icon;
        counter._icon = icon.Sprite;
        counter._roll = AddRoll(panel.GameObject, text, icon);
        return counter;
    }

    private static CounterRoll AddRoll(GameObject panel, Text text, Image icon)
    {
        var roll = panel.AddComponent<CounterRoll>();
        roll._text = text;
        roll._punched = [text.Transform, icon.Transform];
        var tick = panel.Scene.CreateObject("Counter Tick", panel.Transform).AddComponent<AudioSource>();
        tick.Clip = FeedbackSounds.CounterTick();
        tick.Volume = TickVolume;
        roll._tick = tick;
        return roll;
    }
}
