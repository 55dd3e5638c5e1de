namespace Velmora;

/// <summary>A full-screen shop panel whose content the scene builds; its close button hides it.</summary>
public sealed class ShopPanel : UIElement
{
    public Button? _close;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _close?.AddListener(HideElement);
    }

    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Shop Panel");
        check.NotNull(_close, "button close");
    }
}
