using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// One flat face of an upright, axis-aligned wall, for hanging things on it: a place on the face
/// is an along-the-wall coordinate (world X or Z), a height, and a distance out from the face.
/// Everything is one static shape, without a shadow, on a "Dressing" object under the wall's own
/// object, so it stays with the wall (shown, hidden or faded with it), is merged with the
/// scenery, and needs no object of its own.
/// </summary>
public readonly record struct WallFace(GameObject Dressing, bool AlongX, float Surface, float Outward, Vector3 Origin)
{
    /// <summary>A face lying along X (the front and back walls) at z = <paramref name="surface"/>, looking toward +Z (1) or -Z (-1).</summary>
    public static WallFace AcrossZ(Scene scene, Transform wall, float surface, float outward) => new(Holder(scene, wall), true, surface, outward, wall.Position);

    /// <summary>A face lying along Z (the side walls) at x = <paramref name="surface"/>, looking toward +X (1) or -X (-1).</summary>
    public static WallFace AcrossX(Scene scene, Transform wall, float surface, float outward) => new(Holder(scene, wall), false, surface, outward, wall.Position);

    /// <summary>
    /// A face of a board or a piece of furniture, in its object's own space (which may be turned):
    /// lying along local X at local z = <paramref name="surface"/>, looking toward local +Z (1) or -Z (-1).
    /// </summary>
    public static WallFace OnObject(Scene scene, Transform obj, float surface, float outward) => new(Holder(scene, obj), true, surface, outward, Vector3.Zero);

    private static GameObject Holder(Scene scene, Transform wall) => Node(scene, "Dressing", wall, Vector3.Zero);

    /// <summary>The world point at <paramref name="along"/>, <paramref name="height"/> and <paramref name="out"/> from the face.</summary>
    public Vector3 At(float along, float height, float @out) =>
        AlongX ? new Vector3(along, height, Surface + Outward * @out) : new Vector3(Surface + Outward * @out, height, along);

    /// <summary>A box's size from its length along the wall, its height and its depth out from the face.</summary>
    public Vector3 Size(float length, float height, float depth) => AlongX ? new Vector3(length, height, depth) : new Vector3(depth, height, length);

    /// <summary>A box on the face: its bottom at <paramref name="bottom"/>, its back <paramref name="off"/> out from the face.</summary>
    public MeshRenderer Box(Color color, float along, float bottom, float off, float length, float height, float depth) =>
        Block(Dressing, MeshShape.Box, color, Local(At(along, bottom, off + depth / 2f)), Size(length, height, depth));

    /// <summary>
    /// A flat panel lying on the face (a wainscot, a band of tiles, a strip), <paramref name="off"/>
    /// out from it: only its face is drawn, a quarter of a thin box's triangles on a long wall.
    /// </summary>
    public MeshRenderer Panel(Color color, float along, float bottom, float off, float length, float height) =>
        Make(MeshShape.Plane, color, along, bottom + height / 2f, off, new Vector3(length, 0, height), FaceTurn() * EngineMath.FromEuler(90, 0, 0));

    /// <summary>
    /// A shape centred on a point of the face, made as if the face looked toward +Z: its size is
    /// along the wall (X), up (Y) and out (Z), and it is rolled <paramref name="roll"/> degrees in
    /// the face's plane.
    /// </summary>
    public MeshRenderer Shape(MeshShape shape, Color color, float along, float height, float off, Vector3 size, float roll = 0f) =>
        Make(shape, color, along, height, off, size, FaceTurn() * EngineMath.FromEuler(0, 0, roll));

    /// <summary>A round flat disc standing on the face (a clock, a plate, a badge), <paramref name="off"/> out to its middle.</summary>
    public MeshRenderer Disc(Color color, float along, float height, float off, float diameter, float thickness) =>
        // The cylinder stands along Y: tip it over so its round face looks out of the wall.
        Make(MeshShape.Cylinder, color, along, height, off, new Vector3(diameter, thickness, diameter), FaceTurn() * EngineMath.FromEuler(90, 0, 0));

    private MeshRenderer Make(MeshShape shape, Color color, float along, float height, float off, Vector3 size, Quaternion turn)
    {
        var r = Core.Building.SceneKit.Shape(Dressing, shape, color, Local(At(along, height, off)), size, isStatic: true, shadow: false);
        r.Rotation = turn;
        return r;
    }

    // Turns what is made looking toward +Z to look out of the face.
    private Quaternion FaceTurn() => EngineMath.FromEuler(0, AlongX ? (Outward > 0 ? 0 : 180) : (Outward > 0 ? 90 : -90), 0);

    private Vector3 Local(Vector3 point) => point - Origin;
}
