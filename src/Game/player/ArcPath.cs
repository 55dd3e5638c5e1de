namespace Velmora;

/// <summary>
/// The one arc every item flies on: straight from start to end with t clamped, lifted by
/// 4 × height × t × (1 − t) with t unclamped, so it peaks at the height half-way and is 0 at t = 1.
/// </summary>
public static class ArcPath
{
    public static Vector3 Evaluate(Vector3 start, Vector3 end, float t, float height)
    {
        float a = System.Math.Clamp(t, 0f, 1f);
        return start + a * (end - start) + new Vector3(0, 4f * height * t * (1f - t), 0);
    }

    /// <summary>The launch distance: the straight distance, or 1 when the ends coincide.</summary>
    public static float LaunchDistance(Vector3 start, Vector3 end)
    {
        float d = Vector3.Distance(start, end);
        return d == 0f ? 1f : d;
    }
}
