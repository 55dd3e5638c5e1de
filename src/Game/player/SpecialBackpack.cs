namespace Velmora.SimpleGame;

/// <summary>
/// The stack every carrier holds in front of itself: a count of items of one type, shown with one
/// pre-made copy of the type's template per anchor, of which the bottom <see cref="ItemsCount"/>
/// are visible. Copies are made only when the type changes; count changes just show and hide them.
/// </summary>
public sealed class SpecialBackpack : Component
{
    public enum ResourceType
    {
        None = 0,
        Apple = 1,
        Orange = 2,
        Burger = 3,
        Plate = 4,
        Package = 5,
    }

    /// <summary>The template this carrier shows for one item type.</summary>
    public readonly record struct Resource(ResourceType Type, Template? Prefab);

    public Resource[] _resources = [];

    /// <summary>One anchor per slot, bottom first; their number is the stack's capacity.</summary>
    public Transform[] _spawnPoints = [];

    private readonly List<GameObject> _spawnedItems = [];
    private int _itemsCount;

    /// <summary>The type held now: None until the first items arrive, and kept after the stack empties.</summary>
    public ResourceType ShowedItemsType { get; set; }

    /// <summary>Items held; setting clamps to 0..anchors and shows exactly the bottom ones.</summary>
    public int ItemsCount
    {
        get => _itemsCount;
        set
        {
            _itemsCount = Math.Clamp(value, 0, _spawnPoints.Length);
            foreach (var item in _spawnedItems)
            {
                if (item.IsAlive()) item.SetActive(false);
            }
            for (int i = 0; i < _itemsCount && i < _spawnedItems.Count; i++)
            {
                if (_spawnedItems[i].IsAlive()) _spawnedItems[i].SetActive(true);
            }
        }
    }

    /// <summary>The copies made for the current type, one per anchor, in anchor order.</summary>
    public IReadOnlyList<GameObject> SpawnedItems => _spawnedItems;

    protected override void OnFirstActivate() => CheckForErrors();

    /// <summary>Adds items of a type; refused without a change while other items are held, and capped at capacity.</summary>
    public void AddItems(int count, ResourceType resourceType) => Add(count, resourceType, makeCopies: true);

    /// <summary>As <see cref="AddItems"/>, but a type change only removes the old copies and makes none.</summary>
    public void AddItemsToMarket(int count, ResourceType resourceType) => Add(count, resourceType, makeCopies: false);

    /// <summary>
    /// Adds one item of the type a flown copy carries, unless the stack is full, the copy is no
    /// item, or the stack holds another type; true when it was added. The flown copy is the
    /// caller's to destroy. How every carrier (player, worker, customer, car) takes a hand-over.
    /// </summary>
    public bool TryTake(GameObject? item)
    {
        if (item == null || IsBackpackFull()) return false;
        var fruit = item.GetComponent<Fruit>();
        if (fruit == null) return false;
        var type = fruit.resourceType;
        if (ItemsCount != 0 && ShowedItemsType != type) return false;
        AddItems(1, type);
        return true;
    }

    /// <summary>Takes items off the top, never below 0; the type stays.</summary>
    public void RemoveItems(int count) => ItemsCount = _itemsCount - count;

    public bool IsBackpackFull() => _itemsCount == _spawnPoints.Length;

    /// <summary>
    /// The anchor the next item goes to, or the top anchor when full. A carrier without anchors
    /// answers with its own transform so that flights aimed at it still have somewhere to land.
    /// </summary>
    public Transform SpawnPoint()
    {
        if (_spawnPoints.Length == 0) return Transform;
        return _spawnPoints[Math.Min(_itemsCount, _spawnPoints.Length - 1)];
    }

    private void Add(int count, ResourceType resourceType, bool makeCopies)
    {
        if (resourceType != ShowedItemsType)
        {
            // A stack never mixes types; the caller keeps its items.
            if (_itemsCount != 0) return;
            ShowedItemsType = resourceType;
            DestroyCopies();
            if (makeCopies) MakeCopies(resourceType);
        }
        ItemsCount = _itemsCount + count;
    }

    private void DestroyCopies()
    {
        for (int i = _spawnedItems.Count - 1; i >= 0; i--) Scene.Destroy(_spawnedItems[i]);
        _spawnedItems.Clear();
    }

    private void MakeCopies(ResourceType resourceType)
    {
        var prefab = Array.Find(_resources, r => r.Type == resourceType).Prefab;
        if (prefab == null)
        {
            // The count still goes up: the items arrived, there is just nothing to show them with.
            ConfigurationCheck.For(this, "Special Backpack").Error($"no template for {resourceType} items");
            return;
        }
        FitColumnTo(prefab);
        foreach (var anchor in _spawnPoints) _spawnedItems.Add(Scene.Instantiate(prefab, anchor));
    }

    // A column of anchors spaced for burgers would sink packages into each other and leave plates
    // floating apart, so an upright column is re-spaced to the height of the type now carried.
    // Anchors laid out any other way are the builder's choice and stay where they are.
    private void FitColumnTo(Template prefab)
    {
        if (_spawnPoints.Length < 2) return;
        float height = StackAnchors.ItemHeight(Scene, prefab);
        if (height <= 0) return;
        var parent = _spawnPoints[0].Parent;
        var bottom = _spawnPoints[0].LocalPosition;
        float step = _spawnPoints[1].LocalPosition.Y - bottom.Y;
        if (step <= 0) return;
        for (int i = 0; i < _spawnPoints.Length; i++)
        {
            var offset = _spawnPoints[i].LocalPosition - bottom;
            bool inColumn = _spawnPoints[i].Parent == parent && MathF.Abs(offset.X) < 1e-4f && MathF.Abs(offset.Z) < 1e-4f
                && MathF.Abs(offset.Y - i * step) < 1e-3f;
            if (!inColumn) return;
        }
        float spacing = height + StackAnchors.Gap;
        for (int i = 1; i < _spawnPoints.Length; i++) _spawnPoints[i].LocalPosition = bottom + new System.Numerics.Vector3(0, i * spacing, 0);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Special Backpack");
        check.NotEmpty(_resources, "resources settings");
    }
}
