namespace Velmora.Example;

/// <summary>
/// Sample: a box that takes its unlocked colour when its <see cref="UnlockableItem"/> is bought.
/// The colour is not set at start, so a box bought in an earlier run keeps the scene's colour.
/// </summary>
public sealed class UnlockableBox : Component
{
    public Color _locked;
    public Color _unlocked;
    public UnlockableItem? _unlockableItem;
    public MeshRenderer? _meshRenderer;

    protected override void OnFirstActivate()
    {
        _meshRenderer = GetComponent<MeshRenderer>() ?? _meshRenderer;
        _unlockableItem?.OnUnlockItem.AddListener(OnUnlock);
    }

    public void OnUnlock()
    {
        if (_meshRenderer != null) _meshRenderer.Color = _unlocked;
    }
}
