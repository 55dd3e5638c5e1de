namespace Game.Interface.Hud;

/// <summary>
/// Makes the interface's basic pieces, the HUD's and the advert cards' alike, in the shared look
/// (<see cref="HudStyle.Standard"/>) or another <see cref="HudStyle.Look"/>. Positions are canvas
/// units (y up) from the anchor point of the parent, and the anchor is also the piece's pivot, so
/// (0,1) with (20,-20) puts a piece 20 units in from the top-left corner.
/// </summary>
public static class HudFactory
{
    /// <summary>An empty element of fixed size under <paramref name="parent"/>.</summary>
    public static UiRect Element(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = parent.GameObject.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.SetFixed(anchor, size, position);
        return rect;
    }

    /// <summary>An element filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static UiRect Stretched(Transform parent, string name, float inset = 0)
    {
        var obj = parent.GameObject.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.SetStretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>A rounded panel; its image does not stop the pointer unless a button is put on it (or <paramref name="stopsPointer"/>).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null,
        HudStyle.Look? look = null, bool stopsPointer = false)
    {
        var rect = Element(parent, name, anchor, size, position);
        return Rounded(rect.GameObject, color ?? HudStyle.PanelFill, (look ?? HudStyle.Standard).CornerRadius, stopsPointer);
    }

    /// <summary>A white bold outlined label filling its parent, inset by <paramref name="padding"/>.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize = HudStyle.BodyFontSize,
        TextAlignment alignment = TextAlignment.MiddleCentre, float padding = 0, HudStyle.Look? look = null)
    {
        var text = Stretched(parent, name, padding).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = HudStyle.TextColor;
        text.Bold = true;
        text.Outline = true;
        text.OutlineColor = (look ?? HudStyle.Standard).TextOutline;
        return text;
    }

    /// <summary>A built-in picture (a name from <see cref="BuiltInSprites"/>) of fixed size.</summary>
    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null)
    {
        var image = Element(parent, name, anchor, size, position).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a caption (reach it as the button's child "Label").</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null,
        HudStyle.Look? look = null)
    {
        look ??= HudStyle.Standard;
        var image = Panel(parent, name, anchor, size, position, color ?? HudStyle.Accent, look, stopsPointer: true);
        Label(image.Transform, "Label", caption, look.ButtonFontSize, TextAlignment.MiddleCentre, 8, look);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Puts a rounded panel picture on an existing element; it lets the pointer through unless <paramref name="stopsPointer"/>.</summary>
    public static Image Rounded(GameObject obj, Color color, float cornerRadius, bool stopsPointer = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite(BuiltInSprites.Panel);
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = stopsPointer;
        return image;
    }
}
