using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// The local banner: a slim house-advert strip along the bottom of the window (under a twentieth
/// of its height), shown until hidden.
/// </summary>
public sealed class AdvertBanner : Component
{
    public const float Height = 50f;

    public bool IsShowing => GameObject.ActiveSelf;

    public static AdvertBanner Build(Transform parent)
    {
        var obj = parent.GameObject.Scene.CreateObject("BannerAdvert", parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, Height);
        var strip = obj.AddComponent<Image>();
        strip.Color = AdvertUi.Tomato;
        var banner = obj.AddComponent<AdvertBanner>();
        HudFactory.Icon(obj.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0, 0.5f), new Vector2(44, 40), new Vector2(16, 0));
        AdvertUi.Label(obj.Transform, "Text", "Burger Time!  Fresh burgers every day", 30f, 4f);
        AdvertUi.AdTag(obj.Transform, new Vector2(1, 0.5f), new Vector2(56, 32), new Vector2(-16, 0), 20f);
        obj.SetActive(false);
        return banner;
    }

    /// <summary>Shows the strip for any unit; the unit's name is never put on screen.</summary>
    public void Show(string unitId) => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
