namespace Velmora.SimpleGame;

/// <summary>
/// Lays out a carrier's stack slots: a column of anchors held in front of the carrier, slot 0 at
/// the bottom, each one item height (plus a small gap) above the last. They turn and move with it.
/// </summary>
public static class StackAnchors
{
    /// <summary>How far in front of the carrier's centre the stack is held.</summary>
    public const float DefaultForward = 0.38f;

    /// <summary>Height of the bottom slot above the carrier's feet, about its hands.</summary>
    public const float DefaultBottom = 0.55f;

    /// <summary>Air left between stacked items so they read as separate things.</summary>
    public const float Gap = 0.01f;

    /// <summary>Makes <paramref name="count"/> anchors <paramref name="spacing"/> apart under a "Stack" child of the carrier.</summary>
    public static Transform[] Column(Transform carrier, int count, float spacing, float forward = DefaultForward, float bottom = DefaultBottom)
    {
        var stack = carrier.GameObject.Scene.CreateObject("Stack", carrier);
        stack.Transform.LocalPosition = new Vector3(0, bottom, forward);
        var anchors = new Transform[Math.Max(0, count)];
        for (int i = 0; i < anchors.Length; i++)
        {
            var slot = carrier.GameObject.Scene.CreateObject($"Slot {i}", stack.Transform);
            slot.Transform.LocalPosition = new Vector3(0, i * spacing, 0);
            anchors[i] = slot.Transform;
        }
        return anchors;
    }

    /// <summary>As <see cref="Column(Transform, int, float, float, float)"/>, spaced to fit the item's measured height.</summary>
    public static Transform[] Column(Transform carrier, int count, Template item, float forward = DefaultForward, float bottom = DefaultBottom) =>
        Column(carrier, count, ItemHeight(carrier.GameObject.Scene, item) + Gap, forward, bottom);

    /// <summary>The height of the template's shapes, measured on its inert copy; 0 for an item with no shapes.</summary>
    public static float ItemHeight(Scene scene, Template item)
    {
        var bounds = DrawBounds.Empty;
        foreach (var r in item.Prototype(scene).GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            bounds = bounds.Encapsulate(r.Bounds);
        return bounds.Height;
    }
}
