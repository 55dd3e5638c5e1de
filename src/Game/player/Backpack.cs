namespace Velmora;

/// <summary>
/// The component kit's simple grid stack: columns of copies of one template, standing on one
/// another, made once at first activation; the first <see cref="ItemsCount"/> of them are shown,
/// column by column.
/// </summary>
public sealed class Backpack : Component
{
    public Template? _prefab;
    public Vector3 _itemsOffset;
    public Transform[] _columns = [];
    public int _maxItemsPerColumn;
    public int _defaultItemsCount;

    private readonly List<GameObject> _spawnedItems = [];
    private int _itemsCount;

    /// <summary>Items per column times the number of columns.</summary>
    public int MaxItemsCount { get; private set; }

    /// <summary>Items shown; setting clamps to 0..<see cref="MaxItemsCount"/> and shows the first ones.</summary>
    public int ItemsCount
    {
        get => _itemsCount;
        set
        {
            _itemsCount = Math.Clamp(value, 0, MaxItemsCount);
            for (int i = 0; i < _spawnedItems.Count; i++)
            {
                if (_spawnedItems[i].IsAlive()) _spawnedItems[i].SetActive(i < _itemsCount);
            }
        }
    }

    /// <summary>Every copy made, column by column.</summary>
    public IReadOnlyList<GameObject> SpawnedItems => _spawnedItems;

    /// <summary>Applies the designer's limits: at least 0 per column, the default within capacity.</summary>
    public void Validate()
    {
        _maxItemsPerColumn = Math.Max(0, _maxItemsPerColumn);
        MaxItemsCount = _maxItemsPerColumn * _columns.Length;
        _defaultItemsCount = Math.Clamp(_defaultItemsCount, 0, MaxItemsCount);
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        Validate();
        MakeCopies();
        ItemsCount = _defaultItemsCount;
    }

    private void MakeCopies()
    {
        if (_prefab == null) return;
        foreach (var column in _columns)
        {
            if (column == null) continue;
            int count = Math.Min(MaxItemsCount - _spawnedItems.Count, _maxItemsPerColumn);
            GameObject? previous = null;
            for (int i = 0; i < count; i++)
            {
                var copy = Scene.Instantiate(_prefab, column);
                // Each copy stands on the one below: lifted by the item's own height plus the offset.
                if (previous != null)
                {
                    var step = new Vector3(_itemsOffset.X, copy.Transform.LocalScale.Y + _itemsOffset.Y, _itemsOffset.Z);
                    copy.Transform.Position = previous.Transform.Position + step;
                }
                _spawnedItems.Add(copy);
                previous = copy;
            }
        }
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Backpack");
        check.NotNull(_prefab, "prefab");
        check.Error(_columns.Length == 0, "columns length is zero");
    }
}
