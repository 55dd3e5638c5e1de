using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Mathematics;
using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>Pieces the drive-through's builders share: points and floating signs (its volumes are <see cref="Game.Core.Building.SceneKit.Volume"/>).</summary>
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

    /// <summary>A floating label of <paramref name="size"/> canvas units at <paramref name="local"/>; its board (the object to show or hide) and its letters.</summary>
    public static (GameObject Board, Text Letters) Sign(Scene scene, string name, Transform parent, Vector3 local, string text, Vector2 size, float fontSize, Color color, Color outline)
    {
        var board = Node(scene, name, parent, local);
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = size;
        canvas.UnitsPerPixel = 0.01f;
        var label = scene.CreateObject("Letters", board.Transform).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Outline = true;
        label.OutlineColor = outline;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCentre;
        return (board, label);
    }
}
