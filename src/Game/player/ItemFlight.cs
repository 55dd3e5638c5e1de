namespace Velmora;

/// <summary>
/// One item on its way along the shared arc. Both ends are read anew at every placement so moving
/// carriers are followed; an end that has been destroyed is held at the place it was last seen, and
/// one that was never there counts as the item's own place, so the flight still lands and calls back.
/// </summary>
internal sealed class ItemFlight
{
    private readonly Transform? _start;
    private readonly Transform? _end;
    private Vector3 _lastStart;
    private Vector3 _lastEnd;

    public ItemFlight(Transform? item, Transform? start, Transform? end, float startTime)
    {
        Item = item;
        _start = start;
        _end = end;
        var here = item.IsAlive() ? item!.Position : Vector3.Zero;
        _lastStart = start.IsAlive() ? start!.Position : here;
        _lastEnd = end.IsAlive() ? end!.Position : here;
        Distance = ArcPath.LaunchDistance(_lastStart, _lastEnd);
        StartTime = startTime;
    }

    public Transform? Item { get; }

    /// <summary>The straight distance at launch, or 1 when the ends coincided.</summary>
    public float Distance { get; }

    public float StartTime { get; }

    public Vector3 StartPosition => _start.IsAlive() ? _lastStart = _start!.Position : _lastStart;

    public Vector3 EndPosition => _end.IsAlive() ? _lastEnd = _end!.Position : _lastEnd;

    /// <summary>How far along the flight is: (now − launch) × speed ÷ launch distance.</summary>
    public float Progress(float now, float speed) => (now - StartTime) * speed / Distance;

    /// <summary>Puts the item on the arc at <paramref name="t"/>, if it still exists.</summary>
    public void Place(float t, float height)
    {
        var start = StartPosition;
        var end = EndPosition;
        if (Item != null && Item.IsAlive()) Item.Position = ArcPath.Evaluate(start, end, t, height);
    }

    /// <summary>Puts the item exactly on the end point, if it still exists.</summary>
    public void Snap()
    {
        var end = EndPosition;
        if (Item != null && Item.IsAlive()) Item.Position = end;
    }

    public void DestroyItem()
    {
        if (Item != null && Item.IsAlive()) Item.GameObject.Destroy();
    }
}
