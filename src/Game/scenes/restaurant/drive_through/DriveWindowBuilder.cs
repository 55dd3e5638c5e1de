using Game.Scenes.Restaurant.Shell;
using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The drive-through window as the drivers see it, there from the start like the road: a striped
/// awning over the window on the lane's side, glass either side of the open hatch and over it, a
/// serving ledge under the hatch, a red blade sign sticking out from the wall that the "DRIVE-THRU"
/// letters are on, and
/// the menu board on its post up the lane, turned toward the arriving cars and the camera. None of
/// it is solid: the cars' road and everyone's ground stay as they are.
/// </summary>
public static class DriveWindowBuilder
{
    public const float AwningDepth = 0.95f;
    public const int AwningStripes = 8;
    /// <summary>Half the width of the open hatch in the middle of the window; glass either side of it and above.</summary>
    public const float HatchHalfWidth = 0.7f;
    public const float HatchTop = 1.75f;
    /// <summary>The menu board faces south, a little toward the lane, where the camera and the waiting cars see it.</summary>
    public const float MenuBoardHeading = 165f;
    public static readonly Vector3 MenuBoardPost = new(HalfWidth + WallThickness + 0.55f, 0, OutdoorCounter.Z + 3.0f);

    public static GameObject Build(Scene scene, Transform parent)
    {
        var window = Node(scene, "Drive Window", parent, new Vector3(HalfWidth + WallThickness, 0, OutdoorCounter.Z)).Transform;
        Glazing(scene, window);
        Awning(scene, window);
        Hatch(scene, window);
        BladeSign(scene, parent);
        MenuBoard(scene, parent);
        return window.GameObject;
    }

    // Red and white stripes sloping down from the wall over the whole window, a scalloped valance along the front.
    private static void Awning(Scene scene, Transform window)
    {
        float width = DriveWindowHalfWidth * 2f + 0.6f;
        var awning = Node(scene, "Awning", window, new Vector3(0, DriveWindowTop + 0.22f, 0)).Transform;
        awning.LocalRotation = EngineMath.FromEuler(0, 0, -16f);
        float stripe = width / AwningStripes;
        for (int i = 0; i < AwningStripes; i++)
        {
            float z = -width / 2f + (i + 0.5f) * stripe;
            var color = i % 2 == 0 ? DriveThroughPalette.Awning : DriveThroughPalette.AwningStripe;
            Block(awning.GameObject, MeshShape.Box, color, new Vector3(AwningDepth / 2f, 0, z), new Vector3(AwningDepth, 0.04f, stripe));
            Block(awning.GameObject, MeshShape.Box, color, new Vector3(AwningDepth, -0.16f, z), new Vector3(0.03f, 0.18f, stripe));
        }
        // A strut under each end, from the wall below the awning out to its front edge.
        foreach (float z in new[] { -width / 2f + 0.05f, width / 2f - 0.05f })
        {
            var strut = Piece(scene, "Awning Strut", window, MeshShape.Box, DriveThroughPalette.Post, new Vector3(0.02f, DriveWindowTop - 0.45f, z), new Vector3(0.04f, 1.0f, 0.04f), isStatic: true, shadow: false);
            strut.Transform.LocalRotation = EngineMath.FromEuler(0, 0, -64f);
        }
    }

    // Panes either side of the hatch and a transom over the whole window, in the middle of the wall's thickness.
    private static void Glazing(Scene scene, Transform window)
    {
        float x = -WallThickness / 2f;
        float side = DriveWindowHalfWidth - HatchHalfWidth;
        foreach (float z in new[] { -1f, 1f })
        {
            Block(window.GameObject, MeshShape.Box, ShellPalette.Glass, new Vector3(x, DriveWindowSill, z * (HatchHalfWidth + side / 2f)), new Vector3(0.03f, HatchTop - DriveWindowSill, side));
            Block(window.GameObject, MeshShape.Box, ShellPalette.WindowFrame, new Vector3(x, DriveWindowSill, z * HatchHalfWidth), new Vector3(WallThickness + 0.04f, DriveWindowTop - DriveWindowSill, 0.07f));
            Block(window.GameObject, MeshShape.Box, ShellPalette.WindowFrame, new Vector3(x, DriveWindowSill, z * (DriveWindowHalfWidth - 0.03f)), new Vector3(WallThickness + 0.06f, DriveWindowTop - DriveWindowSill, 0.06f));
        }
        Block(window.GameObject, MeshShape.Box, ShellPalette.Glass, new Vector3(x, HatchTop, 0), new Vector3(0.03f, DriveWindowTop - HatchTop, DriveWindowHalfWidth * 2f));
        Block(window.GameObject, MeshShape.Box, ShellPalette.WindowFrame, new Vector3(x, HatchTop - 0.035f, 0), new Vector3(WallThickness + 0.04f, 0.07f, DriveWindowHalfWidth * 2f));
    }

    // The serving ledge under the open middle of the window, the hatch the packages go out through.
    private static void Hatch(Scene scene, Transform window)
    {
        const float hatch = HatchHalfWidth * 2f;
        Block(window.GameObject, MeshShape.Box, StationPalette.Chrome, new Vector3(0.16f, DriveWindowSill - 0.03f, 0), new Vector3(0.34f, 0.05f, hatch + 0.2f), shadow: true);
        Block(window.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(0.33f, DriveWindowSill - 0.02f, 0), new Vector3(0.03f, 0.06f, hatch + 0.2f));
    }

    /// <summary>The sign board sticks out from the wall at the awning's south end, its face to the south, where the camera sees it whole.</summary>
    public static readonly Vector3 BladeSignAt = new(HalfWidth + WallThickness + 1.05f, 2.85f, OutdoorCounter.Z - DriveWindowHalfWidth - 0.3f);
    public static readonly Vector2 BladeSignSize = new(2.1f, 0.56f);

    // A red blade sign edged in yellow, hung from the wall on a bracket, for the "DRIVE-THRU" letters.
    private static void BladeSign(Scene scene, Transform parent)
    {
        var sign = Node(scene, "Drive-Thru Board", parent, BladeSignAt).Transform;
        var size = BladeSignSize;
        Shape(sign.GameObject, MeshShape.Box, StationPalette.BrandYellow, Vector3.Zero, new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.08f), isStatic: true);
        Shape(sign.GameObject, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, 0, -0.02f), new Vector3(size.X, size.Y, 0.08f), isStatic: true, shadow: false);
        Shape(sign.GameObject, MeshShape.Box, DriveThroughPalette.Post, new Vector3(-0.02f, size.Y / 2f + 0.08f, 0), new Vector3(size.X + 0.04f, 0.05f, 0.05f), isStatic: true, shadow: false);
    }

    // Up the lane, between the wall and the road: the menu on its posts, turned to the camera and the queue.
    private static void MenuBoard(Scene scene, Transform parent)
    {
        var post = Node(scene, "Drive Menu", parent, MenuBoardPost).Transform;
        post.LocalRotation = EngineMath.FromEuler(0, MenuBoardHeading, 0);
        Block(post.GameObject, MeshShape.Box, DriveThroughPalette.Post, new Vector3(-0.5f, 0, -0.05f), new Vector3(0.08f, 1.25f, 0.08f), shadow: true);
        Block(post.GameObject, MeshShape.Box, DriveThroughPalette.Post, new Vector3(0.5f, 0, -0.05f), new Vector3(0.08f, 1.25f, 0.08f), shadow: true);
        MenuBoardBuilder.Build(WallFace.OnObject(scene, post, 0, 1), 0, 1.2f, 0.55f);
        Block(post.GameObject, MeshShape.Box, DriveThroughPalette.Post, new Vector3(-0.78f, 0, 0.1f), new Vector3(0.22f, 1.05f, 0.16f), shadow: true);
        Block(post.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(-0.78f, 0.78f, 0.185f), new Vector3(0.16f, 0.18f, 0.01f));
    }
}
