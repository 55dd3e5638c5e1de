namespace Velmora;

/// <summary>A button that raises one animator trigger on its own object each time it is clicked.</summary>
public sealed class ButtonAnimations : Component
{
    public string _triggerName = "";
    public Animator? _animator;

    protected override void OnFirstActivate()
    {
        _animator = GetComponent<Animator>() ?? _animator;
        GetComponent<Button>()?.AddListener(OnButtonClick);
    }

    public void OnButtonClick() => _animator?.SetTrigger(_triggerName);
}
