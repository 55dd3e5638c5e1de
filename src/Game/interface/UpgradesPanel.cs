using Velmora.SimpleGame;

namespace Velmora;

/// <summary>
/// A full-screen panel of upgrade rows. While it is open the settings and trail buttons are
/// hidden; closing it brings the settings button back, and the trail button once the trail choice
/// is open and the speed roller is not being ridden. It does not freeze the player; its closing
/// releases the player, as every hide does.
/// </summary>
public sealed class UpgradesPanel : UIElement
{
    public GameObject? settingsBtn;
    public GameObject? TrailsBtn;
    public Button? _close;
    public UseSpeedRoller? roller;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _close?.AddListener(HideElement);
    }

    public override void OnShow()
    {
        settingsBtn?.SetActive(false);
        TrailsBtn?.SetActive(false);
    }

    // The end of a roller ride shows both buttons again; the open panel keeps them hidden.
    protected override void OnLateFrame()
    {
        if (!IsShowed) return;
        if (settingsBtn != null && settingsBtn.ActiveSelf) settingsBtn.SetActive(false);
        if (TrailsBtn != null && TrailsBtn.ActiveSelf) TrailsBtn.SetActive(false);
    }

    public override void OnHide()
    {
        settingsBtn?.SetActive(true);
        bool rolling = roller != null && roller.isRolling;
        // Before the burger machine opens the trail choice there is no trail button to bring back.
        if (!rolling && Scene.Platform.Store.HasKey(HamBurgerMachine.TrailsUnlockedKey)) TrailsBtn?.SetActive(true);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Upgrades Panel");
        check.NotNull(_close, "button close");
    }
}
