namespace Game.Core;

/// <summary>
/// Where a person can stand near a point: on walkable ground, with room for a body clear of every
/// station's volume (the still trigger volumes that act on whoever stands in them: zones, piles,
/// pads, desks, counters) and of the extra volumes given. The search goes out in rings from the
/// point, so the place found is the nearest free one to within a ring's width.
/// </summary>
public static class FreePlace
{
    /// <summary>Half the width of a person's body; a place keeps this much room to every volume.</summary>
    public const float BodyRadius = 0.3f;

    /// <summary>A person's height: a volume entirely above it or below the feet is no obstacle.</summary>
    public const float BodyHeight = 1.3f;

    public const float RingStep = 0.25f;
    public const int Directions = 24;

    /// <summary>Farthest the search looks, in metres.</summary>
    public const float Farthest = 8f;

    /// <summary>
    /// The free place nearest to <paramref name="from"/>, on the walkable surface, kept out of
    /// <paramref name="keepOut"/> besides the stations' own volumes; null when none is within
    /// <see cref="Farthest"/>. The point itself when it is free already.
    /// </summary>
    public static Vector3? Nearest(Scene scene, Vector3 from, IReadOnlyList<Bounds> keepOut)
    {
        var volumes = StationVolumes(scene);
        if (IsFree(scene, from, keepOut, volumes)) return scene.Navigation.NearestWalkable(from);
        for (float r = RingStep; r <= Farthest + 1e-3f; r += RingStep)
        {
            for (int i = 0; i < Directions; i++)
            {
                float angle = i * MathF.Tau / Directions;
                var candidate = from + new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
                if (IsFree(scene, candidate, keepOut, volumes)) return scene.Navigation.NearestWalkable(candidate);
            }
        }
        return null;
    }

    /// <summary>True when a body standing at <paramref name="point"/> is on walkable ground and clear of every volume given.</summary>
    public static bool IsFree(Scene scene, Vector3 point, IReadOnlyList<Bounds> keepOut, IReadOnlyList<Bounds> volumes)
    {
        if (!scene.Navigation.IsWalkable(point)) return false;
        foreach (var box in keepOut)
        {
            if (Holds(box, point)) return false;
        }
        foreach (var box in volumes)
        {
            if (Holds(box, point)) return false;
        }
        return true;
    }

    /// <summary>True when a body standing at <paramref name="feet"/> reaches into <paramref name="box"/>.</summary>
    public static bool Holds(Bounds box, Vector3 feet) =>
        feet.X > box.Min.X - BodyRadius && feet.X < box.Max.X + BodyRadius
        && feet.Z > box.Min.Z - BodyRadius && feet.Z < box.Max.Z + BodyRadius
        && box.Max.Y > feet.Y + 0.05f && box.Min.Y < feet.Y + BodyHeight;

    /// <summary>
    /// The stations' volumes active now: trigger volumes with the game's trigger on them and no
    /// body (people, cars and flying items carry bodies; stations stand still).
    /// </summary>
    public static List<Bounds> StationVolumes(Scene scene)
    {
        var volumes = new List<Bounds>();
        foreach (var collider in scene.FindComponents<Collider>())
        {
            if (!collider.IsTrigger || !collider.IsActive || collider.AttachedRigidbody != null) continue;
            if (collider.GetComponent<Velmora.Trigger>() == null) continue;
            volumes.Add(collider.Bounds);
        }
        return volumes;
    }
}
