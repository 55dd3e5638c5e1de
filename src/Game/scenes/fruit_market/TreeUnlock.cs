using Velmora;
using Velmora.SimpleGame;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// A tree bought on a drop zone: grey and bare until bought, then green with its station growing
/// fruit. The look follows the saved state at start, and the purchase itself gives a puff of leaves.
/// </summary>
public sealed class TreeUnlock : Component
{
    public UnlockableItem? _unlockableItem;
    public GameObject? _station;
    public List<MaterialChanger> _looks = [];
    public Template? _puff;
    public int _puffCount = 10;
    public Engine.Interface.Text? _signLine;
    public string _lockedLine = "";
    public string _unlockedLine = "";

    protected override void OnFirstActivate()
    {
        _unlockableItem?.OnUnlockItem.AddListener(OnUnlock);
        Show(_unlockableItem?.IsUnlocked ?? true);
    }

    public void OnUnlock()
    {
        Show(true);
        if (_puff == null) return;
        for (int i = 0; i < _puffCount; i++)
        {
            var leaf = Scene.Instantiate(_puff, Transform);
            float angle = i * MathF.Tau / _puffCount;
            var to = new System.Numerics.Vector3(MathF.Cos(angle) * 1.6f, 2.6f + (i % 3) * 0.4f, MathF.Sin(angle) * 1.6f);
            leaf.Transform.LocalPosition = new System.Numerics.Vector3(0, 2f, 0);
            Scene.Tweens.MoveLocal(leaf.Transform, to, 0.8f);
        }
    }

    private void Show(bool unlocked)
    {
        foreach (var look in _looks) look.SetMaterial(unlocked);
        if (_signLine != null) _signLine.Value = unlocked ? _unlockedLine : _lockedLine;
        if (_station.IsAlive()) _station!.SetActive(unlocked);
    }
}
