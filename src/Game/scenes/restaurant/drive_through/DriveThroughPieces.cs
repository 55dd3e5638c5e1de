using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>Pieces the drive-through's builders share: points and the turn to face the room.</summary>
public static class DriveThroughPieces
{
    /// <summary>Turns a thing built facing north (+Z) to face the room to the south, where the camera is.</summary>
    public static readonly Quaternion FacingSouth = EngineMath.FromEuler(0, 180, 0);

    /// <summary>An empty point at a local position: a slot, a landing place, a destination.</summary>
    public static Transform Point(Scene scene, string name, Transform parent, Vector3 local) => Node(scene, name, parent, local).Transform;

    /// <summary>Gives a point under a station turned <see cref="FacingSouth"/> the world's own orientation, so what rests there shows its printed face to the camera.</summary>
    public static Transform FaceRoom(Transform point)
    {
        point.LocalRotation = Quaternion.Inverse(FacingSouth);
        return point;
    }
}
