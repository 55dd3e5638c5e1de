namespace Game.Scenes.FruitMarket;

/// <summary>Grows its object from a bud to full size when it appears, so fruit is seen ripening on the tree.</summary>
public sealed class GrowIn : Component
{
    public float _seconds = 0.8f;
    public float _budScale = 0.15f;

    protected override void OnFirstActivate()
    {
        var full = Transform.LocalScale;
        Transform.LocalScale = full * _budScale;
        Scene.Tweens.Scale(Transform, full, _seconds);
    }
}
