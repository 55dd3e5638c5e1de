using Game.Interface.Hud;

namespace Velmora;

/// <summary>
/// The game's own advert panels, built hidden on a canvas of the scene: the loading panel shown
/// before an interstitial, and the break panel of <see cref="RelexPanel"/>. Both cover the window
/// and stop the pointer while they show.
/// </summary>
public static class AdvertPanels
{
    public const string LoadingText = "Loading ad...";
    public const string BreakTitle = "Take a break!";

    public static GameObject BuildLoadingPanel(Canvas canvas)
    {
        var panel = AdvertUi.Blocker(canvas.Transform, "LoadingAdPanel");
        var card = AdvertUi.Card(panel.Transform, new Vector2(640, 240), AdvertUi.Mustard);
        HudFactory.Icon(card.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0, 0.5f), new Vector2(140, 140), new Vector2(50, 0));
        var text = HudFactory.Element(card.Transform, "Text", new Vector2(1, 0.5f), new Vector2(420, 200), new Vector2(-30, 0));
        AdvertUi.Label(text.Transform, "Label", LoadingText, 60f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The break panel; also made <paramref name="relexPanel"/>'s panel, its button resumes the game.</summary>
    public static GameObject BuildBreakPanel(Canvas canvas, RelexPanel relexPanel)
    {
        var panel = AdvertUi.Blocker(canvas.Transform, "RelexPanel");
        var card = AdvertUi.Card(panel.Transform, new Vector2(920, 640), AdvertUi.Orange);
        HudFactory.Icon(card.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -28));
        AdvertUi.Line(card.Transform, "Title", BreakTitle, 84f, 330f, 100f);
        AdvertUi.Line(card.Transform, "Message", "You have been cooking for a while.\nStretch, have a sip of water, then carry on!", 34f, 185f, 130f, 860f);
        var button = HudFactory.Button(card.Transform, "Continue", "Continue", new Vector2(0.5f, 0), new Vector2(380, 110), new Vector2(0, 40), AdvertUi.Lettuce, AdvertUi.Look);
        button.IsCancel = true;
        button.AddListener(() =>
        {
            SoundManager.instance?.PlaySoundOneShot("click");
            relexPanel.HideRelexPanel();
        });
        relexPanel._relexPanel = panel;
        panel.SetActive(false);
        return panel;
    }
}
