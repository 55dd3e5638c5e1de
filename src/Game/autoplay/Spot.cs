namespace Game.Autoplay;

/// <summary>
/// Somewhere the automatic player stands to be served: a station's own trigger volume (the player
/// counts as there once its body touches it, as the station's trigger sees it), or a bare point.
/// </summary>
internal readonly record struct Spot(Collider? Area, Vector3 Point, string Name)
{
    /// <summary>How far from a bare point still counts as standing on it, in metres.</summary>
    public const float PointReach = 0.3f;

    /// <summary>The trigger volume on the station's own object, or its position when it has none.</summary>
    public static Spot Of(Component station)
    {
        Collider? area = null;
        foreach (var c in station.GameObject.GetComponents<Collider>())
        {
            if (c.IsTrigger && c.IsActive)
            {
                area = c;
                break;
            }
        }
        return new Spot(area, station.Transform.Position, station.GameObject.Name);
    }

    public static Spot At(Vector3 point, string name) => new(null, point, name);

    /// <summary>The object the spot belongs to, for remembering spots that did not work out.</summary>
    public object Key => (object?)Area ?? Name;

    /// <summary>The middle of the spot on the ground.</summary>
    public Vector3 Middle
    {
        get
        {
            if (Area == null || !Area.IsActive) return Point;
            var c = Area.Bounds.Center;
            return new Vector3(c.X, Area.Bounds.Min.Y, c.Z);
        }
    }

    /// <summary>True while a body of <paramref name="radius"/> centred on <paramref name="center"/> overlaps the spot.</summary>
    public bool Holds(Vector3 center, float radius)
    {
        if (Area == null || !Area.IsActive)
        {
            var d = center - Point;
            return new Vector2(d.X, d.Z).Length() <= PointReach;
        }
        return Vector3.Distance(Area.ClosestPoint(center), center) <= radius;
    }

    /// <summary>Ground points inside the spot to aim for, the middle first.</summary>
    public IEnumerable<Vector3> Aims()
    {
        yield return Middle;
        if (Area == null || !Area.IsActive) yield break;
        var b = Area.Bounds;
        for (int i = 0; i <= 4; i++)
        {
            for (int j = 0; j <= 4; j++)
            {
                if (i == 2 && j == 2) continue;
                float x = b.Min.X + (b.Max.X - b.Min.X) * (0.1f + 0.2f * i);
                float z = b.Min.Z + (b.Max.Z - b.Min.Z) * (0.1f + 0.2f * j);
                yield return new Vector3(x, b.Min.Y, z);
            }
        }
    }
}
