/*
 * Build makes the strip once, hidden, under the given parent; Show and Hide then only switch its
 * object on and off, so the object's active flag is the whole showing state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Velmora;

/// <summary>The local banner: a house-advert strip along the bottom of the window, shown until hidden.</summary>
public sealed class AdvertBanner : Component
{
    public const float Height = 110f;

    public Text? _unitLabel;

    public bool IsShowing => GameObject.ActiveSelf;

    public static AdvertBanner Build(Transform parent)
    {
        var obj = parent.GameObject.Scene.CreateObject("BannerAdvert", parent);
        var rect = obj.AddComponent<UiRect>();
        // With anchors spanning x 0 to 1 at y 0, a width delta of 0 means the parent's full width,
        // and the bottom pivot makes the 110 units of height grow upwards.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, Height);
        var strip = obj.AddComponent<Image>();
        strip.Color = AdvertUi.Tomato;
        var banner = obj.AddComponent<AdvertBanner>();
        AdvertUi.Icon(obj.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0, 0.5f), new Vector2(86, 86), new Vector2(24, 0));
        AdvertUi.Label(obj.Transform, "Text", "Burger Time!  Fresh burgers every day", 46f, TextAlignment.MiddleCentre, 8f);
        // Fixed uses the anchor as pivot, so this box's bottom-right corner sits 16 units left of
        // and 6 above the strip's.
        var unit = AdvertUi.Fixed(obj.Transform, "Unit", new Vector2(1, 0), new Vector2(520, 30), new Vector2(-16, 6));
        banner._unitLabel = AdvertUi.Label(unit.Transform, "Text", "", 20f, TextAlignment.BottomRight);
        obj.SetActive(false);
        return banner;
    }

    public void Show(string unitId)
    {
        // Null unless Build or a caller set it; the strip then shows without a new unit text.
        if (_unitLabel != null) _unitLabel.Value = unitId;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
