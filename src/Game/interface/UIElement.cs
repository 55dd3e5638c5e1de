namespace Velmora;

/// <summary>
/// Base of anything that can be shown and hidden through its fading group: drop zones and panels.
/// Listeners of <see cref="OnElementStateChanged"/> see the state from before the change, and every
/// hide releases the player.
/// </summary>
public abstract class UIElement : Component
{
    public CanvasGroup? _canvasGroup;

    public readonly GameEvent OnElementStateChanged = new();

    public bool IsShowed { get; private set; }

    public void ShowElement()
    {
        SetGroup(true);
        OnElementStateChanged.Invoke();
        IsShowed = true;
        OnShow();
    }

    public void HideElement()
    {
        SetGroup(false);
        OnElementStateChanged.Invoke();
        IsShowed = false;
        OnHide();
        PlayerController.Instance?.StartPlayer();
    }

    public abstract void OnShow();

    public abstract void OnHide();

    private void SetGroup(bool shown)
    {
        if (_canvasGroup == null) return;
        _canvasGroup.Alpha = shown ? 1 : 0;
        _canvasGroup.Interactable = shown;
        _canvasGroup.BlocksRaycasts = shown;
    }
}
