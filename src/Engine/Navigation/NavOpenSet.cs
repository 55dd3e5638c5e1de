namespace Engine.Navigation;

/// <summary>
/// The search frontier as a ring of buckets, one per whole cost. The search's costs are whole
/// numbers and its estimate never overshoots a step, so every cell it adds costs at most two
/// diagonal steps more than the cheapest one waiting: a small ring covers them all, and adding and
/// taking cells costs the same however many wait. Within a bucket the newest cell comes first,
/// which favours cells nearer the goal among equally good ones. The arrays grow and are kept.
/// </summary>
internal sealed class NavOpenSet
{
    // Must exceed the largest jump in key between the cheapest waiting cell and a new one.
    private const int Buckets = 64;

    private readonly int[] _heads = new int[Buckets];
    private int[] _cells = new int[256];
    private int[] _next = new int[256];
    private int _used;
    private int _cursor;

    public int Count { get; private set; }

    /// <summary>Empties the set; <paramref name="lowestKey"/> is the key of the first cell to come.</summary>
    public void Clear(int lowestKey)
    {
        Array.Fill(_heads, -1);
        _used = 0;
        Count = 0;
        _cursor = lowestKey;
    }

    public void Push(int cell, int key)
    {
        if (_used == _cells.Length)
        {
            Array.Resize(ref _cells, _used * 2);
            Array.Resize(ref _next, _used * 2);
        }
        // Keys never fall below the cheapest waiting one nor run a whole ring ahead; clamping keeps
        // a stray key from corrupting the ring.
        key = Math.Clamp(key, _cursor, _cursor + Buckets - 1);
        int bucket = key & (Buckets - 1);
        int entry = _used++;
        _cells[entry] = cell;
        _next[entry] = _heads[bucket];
        _heads[bucket] = entry;
        Count++;
    }

    public int Pop()
    {
        int bucket = _cursor & (Buckets - 1);
        while (_heads[bucket] < 0)
        {
            _cursor++;
            bucket = _cursor & (Buckets - 1);
        }
        int entry = _heads[bucket];
        _heads[bucket] = _next[entry];
        Count--;
        return _cells[entry];
    }
}
