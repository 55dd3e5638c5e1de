using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The shut main door. It blocks the way in until the main door has been bought, then swings its
/// leaves open (at once when the game starts with the door already bought).
/// </summary>
public sealed class ClosedEntrance : Component
{
    public UnlockableItem? _mainDoor;
    public BoxCollider? _barrier;
    public GameObject? _ribbon;
    public readonly List<(Transform hinge, float side)> _leaves = [];

    public bool IsOpen { get; private set; }

    protected override void OnFirstActivate()
    {
        if (_mainDoor == null) return;
        if (_mainDoor.IsUnlocked) Open(animate: false);
        else _mainDoor.OnUnlockItem.AddListener(() => Open(animate: true));
    }

    public void Open(bool animate)
    {
        if (IsOpen) return;
        IsOpen = true;
        if (_barrier != null) _barrier.Enabled = false;
        _ribbon?.SetActive(false);
        foreach (var (hinge, side) in _leaves)
        {
            var open = EngineMath.FromEuler(0, side * 100f, 0);
            if (animate) Scene.Tweens.RotateLocal(hinge, open, 0.8f).SetEase(Engine.Tweening.Ease.OutBack);
            else hinge.LocalRotation = open;
        }
    }
}
