using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Greys the free-coins pad's gold mark while the zone rests after a payment: the floating label
/// fades with its group, but a mesh on the floor has no group, so it follows the zone here.
/// </summary>
public sealed class FreeCoinsRestLook : Component
{
    public RewardedScenario? _scenario;
    public MeshRenderer? _mark;
    public Color _awakeColor;
    public Color _restingColor;

    private bool? _resting;

    protected override void OnLateFrame()
    {
        bool resting = _scenario != null && _scenario.IsResting;
        if (resting == _resting || _mark == null) return;
        _resting = resting;
        _mark.Color = resting ? _restingColor : _awakeColor;
    }
}
