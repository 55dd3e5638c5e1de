namespace Velmora.SimpleGame;

/// <summary>Builds an item's look from low-poly parts, each a child object with one shape.</summary>
internal static class ItemParts
{
    /// <summary>Adds a part filling <paramref name="size"/> around <paramref name="center"/> (item space, bottom at y 0).</summary>
    public static MeshRenderer Add(GameObject item, string name, MeshShape shape, Color color, Vector3 center, Vector3 size, Quaternion? turn = null, bool shadow = false)
    {
        var part = item.Scene.CreateObject(name, item.Transform);
        part.Transform.LocalPosition = center;
        var r = part.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        if (turn is { } q) r.Rotation = q;
        // One blob per item is enough; a shadow per layer would darken stacks into a smudge.
        r.CastsShadow = shadow;
        return r;
    }

    public static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
