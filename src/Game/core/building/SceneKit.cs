using Velmora;

namespace Game.Core.Building;

/// <summary>
/// Small helpers every builder shares to make pieces of scenery: the restaurant's areas, the
/// economy's drop zones and cash piles, and the stations to come.
/// </summary>
public static class SceneKit
{
    /// <summary>
    /// A box-shaped trigger volume on <paramref name="obj"/> at <paramref name="center"/> (in the
    /// object's space) reporting only <paramref name="tags"/>. Stations whose volume is switched on
    /// by their own start-up are built with it off (<paramref name="enabled"/> false). The object's
    /// <see cref="Trigger"/> is added with its first volume and shared by any more it is given.
    /// </summary>
    public static BoxCollider Volume(GameObject obj, Vector3 center, Vector3 size, bool enabled, params string[] tags)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        box.Enabled = enabled;
        if (obj.GetComponent<Trigger>() == null)
        {
            var trigger = obj.AddComponent<Trigger>();
            trigger._useTagsLimit = tags.Length > 0;
            trigger._allowedTags = [.. tags];
        }
        return box;
    }

    /// <summary>An empty object at a local position under a parent.</summary>
    public static GameObject Node(Scene scene, string name, Transform? parent, Vector3 localPosition)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>An empty object at a local position under a parent, turned <paramref name="yaw"/> degrees about the vertical: a station's root.</summary>
    public static GameObject Node(Scene scene, string name, Transform? parent, Vector3 localPosition, float yaw)
    {
        var obj = Node(scene, name, parent, localPosition);
        obj.Transform.LocalRotation = EngineMath.FromEuler(0, yaw, 0);
        return obj;
    }

    /// <summary>Adds a shape to an object: a box of <paramref name="size"/> standing on <paramref name="offset"/>'s centre.</summary>
    public static MeshRenderer Shape(GameObject obj, MeshShape shape, Color color, Vector3 offset, Vector3 size, bool isStatic = false, bool shadow = true)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Offset = offset;
        r.Size = size;
        r.IsStatic = isStatic;
        r.CastsShadow = shadow;
        return r;
    }

    /// <summary>A child object holding one shape, its foot at <paramref name="foot"/> (the shape rises from there).</summary>
    public static GameObject Piece(Scene scene, string name, Transform? parent, MeshShape shape, Color color, Vector3 foot, Vector3 size, bool isStatic = false, bool shadow = true)
    {
        var obj = Node(scene, name, parent, foot);
        Shape(obj, shape, color, new Vector3(0, size.Y / 2f, 0), size, isStatic, shadow);
        return obj;
    }

    /// <summary>
    /// A static shape added to an existing object, its foot at <paramref name="foot"/> in the
    /// object's space: for scenery of many small parts, which need no object each.
    /// </summary>
    public static MeshRenderer Block(GameObject obj, MeshShape shape, Color color, Vector3 foot, Vector3 size, bool shadow = false) =>
        Shape(obj, shape, color, foot + new Vector3(0, size.Y / 2f, 0), size, isStatic: true, shadow: shadow);

    /// <summary>A static box that nobody walks through, the player nor people finding their way: a wall, a counter, a planter.</summary>
    public static GameObject Solid(Scene scene, string name, Transform? parent, Color color, Vector3 foot, Vector3 size, bool shadow = true)
    {
        var obj = Piece(scene, name, parent, MeshShape.Box, color, foot, size, isStatic: true, shadow: shadow);
        var box = obj.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2f, 0);
        box.Size = size;
        var obstacle = obj.AddComponent<NavObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = size;
        return obj;
    }

    public static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
