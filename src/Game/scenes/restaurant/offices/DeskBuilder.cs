using Game.Core.Figures;
using Game.Interface.Hud;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// An office desk against the west wall with its clerk sitting behind it, a screen and papers on
/// top, and in front of it the marked spot where the player stands to open the office's panel,
/// with the desk's sign floating over it. Local +X faces the room.
/// </summary>
public static class DeskBuilder
{
    public static readonly Vector3 DeskSize = new(0.7f, 0.75f, 1.6f);
    public static readonly Vector3 SpotSize = new(1.2f, 1.2f, 1.2f);

    private static readonly Color Paper = Rgb(250, 250, 246);
    private static readonly Color Screen = Rgb(60, 70, 90);
    private static readonly Color ScreenGlow = Rgb(140, 210, 250);

    /// <summary>The desk, its standing spot with the panel opener and the sitting clerk.</summary>
    public sealed record Parts(GameObject Root, OfficeDesk Spot, CharacterFigure Clerk);

    /// <summary>
    /// Builds the desk at <paramref name="desk"/> with its spot at <paramref name="spot"/> (both
    /// floor points in <paramref name="parent"/>'s space); the spot opens <paramref name="panel"/>.
    /// </summary>
    public static Parts Build(Scene scene, Transform parent, Vector3 desk, Vector3 spot, UIElement panel, FigureLook clerk, string sign)
    {
        var root = Node(scene, "Desk", parent, desk);
        var t = root.Transform;
        Solid(scene, "Top", t, StationPalette.Wood, Vector3.Zero, DeskSize);
        Piece(scene, "Front", t, MeshShape.Box, StationPalette.WoodDark, new Vector3(DeskSize.X / 2f + 0.01f, 0.05f, 0), new Vector3(0.03f, DeskSize.Y - 0.15f, DeskSize.Z - 0.1f), isStatic: true, shadow: false);
        Piece(scene, "Screen", t, MeshShape.Box, Screen, new Vector3(-0.15f, DeskSize.Y, 0.3f), new Vector3(0.06f, 0.42f, 0.6f), isStatic: true);
        Piece(scene, "Screen Light", t, MeshShape.Box, ScreenGlow, new Vector3(-0.11f, DeskSize.Y + 0.05f, 0.3f), new Vector3(0.02f, 0.32f, 0.52f), isStatic: true, shadow: false);
        Piece(scene, "Papers", t, MeshShape.Box, Paper, new Vector3(0.1f, DeskSize.Y, -0.4f), new Vector3(0.3f, 0.04f, 0.4f), isStatic: true, shadow: false);

        // The clerk sits behind the desk, between it and the wall, facing the room.
        Piece(scene, "Chair", t, MeshShape.Box, StationPalette.Rubber, new Vector3(-0.55f, 0, 0), new Vector3(0.36f, 0.42f, 0.46f), isStatic: true);
        var person = Node(scene, "Clerk", t, new Vector3(-0.5f, 0, 0));
        person.Transform.LocalRotation = EngineMath.FromEuler(0, 90f, 0);
        var figure = person.AddComponent<CharacterFigure>();
        figure.Look = clerk;
        figure.Sitting = true;

        var spotObject = Node(scene, "Desk Spot", parent, spot);
        Volume(spotObject, new Vector3(0, SpotSize.Y / 2f, 0), SpotSize, enabled: true, "Player");
        var opener = spotObject.AddComponent<OfficeDesk>();
        opener._panel = panel;
        Piece(scene, "Spot Mark", spotObject.Transform, MeshShape.Box, StationPalette.SpotMark, new Vector3(0, 0.005f, 0), new Vector3(SpotSize.X, 0.02f, SpotSize.Z), isStatic: true, shadow: false);
        var board = StationPieces.Board(scene, "Desk Sign", spotObject.Transform, new Vector3(0, 2.1f, 0), new Vector2(240, 70));
        StationPieces.Sign(board.Transform, "Sign", sign, HudStyle.Accent, new Vector2(0.5f, 0.5f), new Vector2(230, 64), Vector2.Zero, 34);
        return new Parts(root, opener, figure);
    }
}
