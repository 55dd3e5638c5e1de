using Engine.Core;

namespace Engine.Interface;

/// <summary>Orders scene objects as a depth-first walk of the hierarchy would meet them (roots in creation order).</summary>
internal static class HierarchyOrder
{
    public static int[] Path(GameObject obj, IReadOnlyDictionary<GameObject, int> rootIndex)
    {
        var path = new List<int>();
        var t = obj.Transform;
        while (t.Parent != null)
        {
            var siblings = t.Parent.Children;
            int i = 0;
            while (i < siblings.Count && siblings[i] != t) i++;
            path.Add(i);
            t = t.Parent;
        }
        path.Add(rootIndex.TryGetValue(t.GameObject, out var r) ? r : int.MaxValue);
        path.Reverse();
        return [.. path];
    }

    public static Dictionary<GameObject, int> Roots(Scene scene)
    {
        var roots = new Dictionary<GameObject, int>();
        foreach (var obj in scene.Objects)
        {
            if (obj.Transform.Parent == null) roots[obj] = roots.Count;
        }
        return roots;
    }

    public static int Compare(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        }
        return a.Length.CompareTo(b.Length);
    }
}
