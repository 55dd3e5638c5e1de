using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// The advert cards' and panels' own look and the few pieces only they have (the shade that stops
/// the pointer, centred lines, the "Ad" tag, the round close button); everything else they are
/// made of comes from the interface's one kit, <see cref="HudFactory"/>, in <see cref="Look"/>.
/// </summary>
internal static class AdvertUi
{
    public const float CornerRadius = 36f;

    public static readonly Color Shade = new(0.08f, 0.05f, 0.03f, 0.62f);
    public static readonly Color Cream = Color.FromBytes(255, 244, 220);
    public static readonly Color Orange = Color.FromBytes(242, 140, 40);
    public static readonly Color Tomato = Color.FromBytes(224, 72, 62);
    public static readonly Color Mustard = Color.FromBytes(246, 185, 59);
    public static readonly Color Lettuce = Color.FromBytes(92, 184, 92);
    public static readonly Color Brown = Color.FromBytes(107, 62, 38);
    public static readonly Color Outline = Color.FromBytes(90, 45, 20);

    /// <summary>The cards' warmer look: rounder corners, bigger button captions, a browner outline.</summary>
    public static HudStyle.Look Look { get; } = new(CornerRadius, 44f, Outline);

    /// <summary>A card of <paramref name="size"/> in the middle of its parent, in <paramref name="color"/>; it stops the pointer.</summary>
    public static Image Card(Transform parent, Vector2 size, Color color) =>
        HudFactory.Panel(parent, "Card", new Vector2(0.5f, 0.5f), size, Vector2.Zero, color, Look, stopsPointer: true);

    /// <summary>Bold white text in the cards' outline, filling its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, float inset = 0) =>
        HudFactory.Label(parent, name, value, fontSize, TextAlignment.MiddleCentre, inset, Look);

    /// <summary>A full-window dark layer that stops every pointer press from reaching the game.</summary>
    public static GameObject Blocker(Transform parent, string name)
    {
        var obj = HudFactory.Stretched(parent, name).GameObject;
        var image = obj.AddComponent<Image>();
        image.Color = Shade;
        image.RaycastTarget = true;
        return obj;
    }

    /// <summary>A line of text of the given height whose bottom sits <paramref name="y"/> above the parent's bottom, centred.</summary>
    public static Text Line(Transform parent, string name, string value, float fontSize, float y, float height, float width = 820f)
    {
        var line = HudFactory.Element(parent, name, new Vector2(0.5f, 0), new Vector2(width, height), new Vector2(0, y));
        return Label(line.Transform, "Text", value, fontSize);
    }

    /// <summary>
    /// The small "Ad" tag a house advert wears so the player can tell it from the game. It says
    /// nothing else: the advert unit a card was asked for is the network's business, not the player's.
    /// </summary>
    public static GameObject AdTag(Transform parent, Vector2 anchor, Vector2 size, Vector2 position, float fontSize)
    {
        var tag = HudFactory.Panel(parent, "AdTag", anchor, size, position, Brown, Look);
        tag.CornerRadius = size.Y / 3f;
        Label(tag.Transform, "Text", "Ad", fontSize);
        return tag.GameObject;
    }

    /// <summary>A round close button showing the cross picture.</summary>
    public static Button CloseButton(Transform parent, Vector2 position)
    {
        var obj = HudFactory.Element(parent, "Close", Vector2.One, new Vector2(96, 96), position).GameObject;
        var round = obj.AddComponent<Image>();
        round.Sprite = new Sprite(BuiltInSprites.Round);
        round.Color = Tomato;
        HudFactory.Icon(obj.Transform, "Cross", BuiltInSprites.Close, new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero);
        var button = obj.AddComponent<Button>();
        button.IsCancel = true;
        return button;
    }
}
