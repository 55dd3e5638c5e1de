namespace Velmora.SimpleGame;

/// <summary>
/// Swaps a mesh between its locked and unlocked look. A material here is the renderer's surface
/// colour, the one thing about a surface this renderer lets a scene choose.
/// </summary>
public sealed class MaterialChanger : Component
{
    public bool _setMeshRendererManually;
    public MeshRenderer? _meshRenderer;
    public Color _locked;
    public Color _unlocked;

    protected override void OnCreate()
    {
        if (!_setMeshRendererManually) _meshRenderer = GetComponent<MeshRenderer>();
    }

    public void SetMaterial(bool isUnlocked)
    {
        if (_meshRenderer == null) return;
        _meshRenderer.Color = isUnlocked ? _unlocked : _locked;
    }
}
