using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Mathematics;

namespace Velmora;

/// <summary>The pieces the advert cards and panels are made of, in the restaurant's warm look.</summary>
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

    /// <summary>An element filling its parent, inset on every side.</summary>
    public static GameObject Stretched(Transform parent, string name, float inset = 0)
    {
        var obj = parent.GameObject.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().SetStretch(inset, inset, inset, inset);
        return obj;
    }

    /// <summary>An element of fixed size whose pivot is its anchor, offset from it.</summary>
    public static GameObject Fixed(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = parent.GameObject.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().SetFixed(anchor, size, position);
        return obj;
    }

    /// <summary>A full-window dark layer that stops every pointer press from reaching the game.</summary>
    public static GameObject Blocker(Transform parent, string name)
    {
        var obj = Stretched(parent, name);
        var image = obj.AddComponent<Image>();
        image.Color = Shade;
        image.RaycastTarget = true;
        return obj;
    }

    public static Image Panel(GameObject obj, Color color, bool stopsPointer = true)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite(BuiltInSprites.Panel);
        image.Color = color;
        image.CornerRadius = CornerRadius;
        image.RaycastTarget = stopsPointer;
        return image;
    }

    /// <summary>Bold white outlined text filling its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, TextAlignment alignment = TextAlignment.MiddleCentre, float inset = 0)
    {
        var text = Stretched(parent, name, inset).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.Bold = true;
        text.Outline = true;
        text.OutlineColor = Outline;
        return text;
    }

    /// <summary>A line of text of the given height whose bottom sits <paramref name="y"/> above the parent's bottom, centred.</summary>
    public static Text Line(Transform parent, string name, string value, float fontSize, float y, float height, float width = 820f)
    {
        var line = Fixed(parent, name, new Vector2(0.5f, 0), new Vector2(width, height), new Vector2(0, y));
        return Label(line.Transform, "Text", value, fontSize);
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var image = Fixed(parent, name, anchor, size, position).AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The small "Ad" tag a house advert wears so the player can tell it from the game. It says
    /// nothing else: the advert unit a card was asked for is the network's business, not the player's.
    /// </summary>
    public static GameObject AdTag(Transform parent, Vector2 anchor, Vector2 size, Vector2 position, float fontSize)
    {
        var tag = Fixed(parent, "AdTag", anchor, size, position);
        Panel(tag, Brown, stopsPointer: false).CornerRadius = size.Y / 3f;
        Label(tag.Transform, "Text", "Ad", fontSize);
        return tag;
    }

    /// <summary>A rounded button with a caption; its caption is the child "Label".</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var obj = Fixed(parent, name, anchor, size, position);
        Panel(obj, color);
        Label(obj.Transform, "Label", caption, 44f, TextAlignment.MiddleCentre, 8f);
        return obj.AddComponent<Button>();
    }

    /// <summary>A round close button showing the cross picture.</summary>
    public static Button CloseButton(Transform parent, Vector2 position)
    {
        var obj = Fixed(parent, "Close", Vector2.One, new Vector2(96, 96), position);
        var round = obj.AddComponent<Image>();
        round.Sprite = new Sprite(BuiltInSprites.Round);
        round.Color = Tomato;
        Icon(obj.Transform, "Cross", BuiltInSprites.Close, new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero);
        var button = obj.AddComponent<Button>();
        button.IsCancel = true;
        return button;
    }
}
