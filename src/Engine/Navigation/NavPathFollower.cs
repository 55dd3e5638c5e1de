using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// An agent's path and how far along it the agent is: the corners still ahead, the ground distance
/// left, and the walking itself, which never steps off walkable ground once on it.
/// </summary>
internal sealed class NavPathFollower
{
    private int _next;

    /// <summary>The whole path, start first; planning writes into it.</summary>
    public List<Vector3> Points { get; } = [];

    public bool HasCorners => _next < Points.Count;

    /// <summary>Starts from the first point of a freshly planned path.</summary>
    public void Restart() => _next = 0;

    public void Clear()
    {
        Points.Clear();
        _next = 0;
    }

    /// <summary>Ground distance from a point through every corner still ahead.</summary>
    public float Remaining(float x, float z)
    {
        float total = 0f;
        for (int i = _next; i < Points.Count; i++)
        {
            var corner = Points[i];
            float dx = corner.X - x, dz = corner.Z - z;
            total += MathF.Sqrt(dx * dx + dz * dz);
            x = corner.X;
            z = corner.Z;
        }
        return total;
    }

    /// <summary>True when the way from a walkable point through the corners ahead is still open.</summary>
    public bool IsClearFrom(NavGrid grid, float x, float z)
    {
        if (!grid.IsWalkableAt(x, z)) return false;
        for (int i = _next; i < Points.Count; i++)
        {
            var corner = Points[i];
            if (!grid.IsClear(x, z, corner.X, corner.Z, 0f)) return false;
            x = corner.X;
            z = corner.Z;
        }
        return true;
    }

    /// <summary>
    /// Moves a point up to <paramref name="travel"/> metres along the corners ahead and gives the
    /// direction of the last stretch. False when a step would have left walkable ground; the point
    /// then stays where that step began.
    /// </summary>
    public bool Walk(NavGrid grid, ref float x, ref float z, float travel, out float headingX, out float headingZ)
    {
        headingX = 0f;
        headingZ = 0f;
        // A walker standing inside a blocked area (an obstacle dropped on it) may walk out of it.
        bool guarded = grid.IsWalkableAt(x, z);
        while (travel > 1e-7f && _next < Points.Count)
        {
            var corner = Points[_next];
            float dx = corner.X - x, dz = corner.Z - z;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            if (d < 1e-6f)
            {
                _next++;
                continue;
            }
            bool reaches = travel >= d;
            float nx = reaches ? corner.X : x + dx / d * travel;
            float nz = reaches ? corner.Z : z + dz / d * travel;
            if (guarded && !grid.IsClear(x, z, nx, nz, 0f)) return false;
            headingX = dx / d;
            headingZ = dz / d;
            travel -= reaches ? d : travel;
            x = nx;
            z = nz;
            if (reaches) _next++;
            guarded = guarded || grid.IsWalkableAt(x, z);
        }
        return true;
    }
}
