using Engine.Core;

namespace Engine.Interface;

/// <summary>Orders scene objects as a depth-first walk of the hierarchy would meet them (roots in creation order).</summary>
internal static class HierarchyOrder
{
    /// <summary>The root's creation number, then the child index at every level down to the object.</summary>
    public static long[] Path(GameObject obj)
    {
        var path = new List<long>();
        var t = obj.Transform;
        while (t.Parent != null)
        {
            var siblings = t.Parent.Children;
            int i = 0;
            while (i < siblings.Count && siblings[i] != t) i++;
            path.Add(i);
            t = t.Parent;
        }
        // Roots follow creation order, which their creation numbers keep without a look at every object.
        path.Add(t.GameObject.Serial);
        path.Reverse();
        return [.. path];
    }

    public static int Compare(long[] a, long[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        }
        return a.Length.CompareTo(b.Length);
    }
}
