using Velmora;

namespace Game.Economy.Builders;

/// <summary>
/// Shows a drop zone's floor pad only while its zone is shown: the zone's label fades with its
/// group, but meshes on the floor have no group, so they follow the zone here once per frame.
/// </summary>
public sealed class DropZoneLook : Component
{
    public Placement? _placement;
    public List<MeshRenderer> _renderers = [];

    private bool? _shown;

    protected override void OnLateFrame()
    {
        bool shown = _placement != null && _placement.IsShowed;
        if (shown == _shown) return;
        _shown = shown;
        foreach (var renderer in _renderers) renderer.Visible = shown;
    }
}
