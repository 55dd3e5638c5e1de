namespace Velmora;

/// <summary>
/// A button that shows its panel when it is hidden and hides it when it is shown, with a click
/// sound. With button animations on, the button's animator gets the show or hide trigger as the
/// panel changes, however the change came about.
/// </summary>
public sealed class PanelOpener : Component
{
    public UIElement? _panel;
    public bool _useButtonAnimations;
    public string _showPanelTriggerName = "";
    public string _hidePanelTriggerName = "";
    public Animator? _animator;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _animator = GetComponent<Animator>() ?? _animator;
        GetComponent<Button>()?.AddListener(OnButtonClick);
        _panel?.OnElementStateChanged.AddListener(OnPanelStateChanged);
    }

    public void OnButtonClick()
    {
        if (_panel != null)
        {
            if (_panel.IsShowed) _panel.HideElement();
            else _panel.ShowElement();
        }
        SoundManager.instance?.PlaySoundOneShot("click");
    }

    // Raised before the panel's state flips, so IsShowed still tells the state being left.
    private void OnPanelStateChanged()
    {
        if (!_useButtonAnimations || _panel == null || _animator == null) return;
        if (_panel.IsShowed)
        {
            if (!string.IsNullOrEmpty(_hidePanelTriggerName)) _animator.SetTrigger(_hidePanelTriggerName);
        }
        else
        {
            _animator.SetTrigger(_showPanelTriggerName);
        }
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Panel Opener");
        check.NotNull(_panel, "panel link");
    }
}
