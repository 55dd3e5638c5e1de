namespace Velmora.Example;

/// <summary>Sample: a pad that adds <see cref="_itemsCount"/> items to the backpack of whoever steps on it, or takes them away.</summary>
public sealed class BackpackItemsAdder : Component
{
    public bool _isAdder;
    public int _itemsCount;

    protected override void OnFirstActivate() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnEnter);

    public void OnEnter(GameObject other)
    {
        var backpack = other.IsAlive() ? other.GetComponent<Backpack>() : null;
        if (backpack == null) return;
        long count = (long)backpack.ItemsCount + (_isAdder ? _itemsCount : -(long)_itemsCount);
        // The setter shows exactly the first items, so setting is redrawing.
        backpack.ItemsCount = (int)System.Math.Clamp(count, 0, backpack.MaxItemsCount);
    }
}
