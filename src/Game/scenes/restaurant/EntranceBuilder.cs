using Velmora;
using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The restaurant's entrance: the double door (a station of its own, <see cref="MainDoorBuilder"/>)
/// and the step on the pavement that opens it. Until the step is
/// bought the door is shut: a barrier stands in the doorway and a ribbon hangs across it. Buying it
/// takes the barrier away, flies the camera to the ribbon, lets its pieces fall one after another
/// in a shower of confetti, hangs out the "OPEN" sign and switches on the door's volumes, so from
/// then on the leaves swing open away from whoever walks up and shut behind them with a bounce.
/// </summary>
public static class EntranceBuilder
{
    private static readonly Color RibbonColor = Rgb(220, 40, 60);
    private static readonly IReadOnlyList<Color> ConfettiColors =
        [Rgb(250, 70, 80), Rgb(255, 200, 40), Rgb(70, 200, 120), Rgb(70, 150, 250), Rgb(200, 90, 230), Rgb(255, 255, 255)];

    public static BuildingBuilder.Parts Build(RestaurantSite site, Transform building)
    {
        var scene = site.Scene;
        var door = MainDoorBuilder.Build(scene, building, new Vector3(0, 0, -WallThickness / 2f), 0f, DoorHalfWidth * 2f);
        // The volumes that swing the leaves come on with the opening.
        var volumes = door.Volumes.Select(v => v.GameObject).ToArray();
        foreach (var volume in volumes) volume.SetActive(false);
        var barrier = BuildBarrier(scene, door.Root.Transform);
        var (ribbon, pieces) = BuildRibbon(scene, door.Root.Transform);
        var confetti = BuildConfetti(scene, door.Root.Transform);
        var sign = BuildOpenSign(scene, door.Root.Transform);

        var step = UnlockStepBuilder.Build(site, RestaurantProgression.MainDoor, MainDoorZone, building, sign);
        step._itemsToHide = [.. step._itemsToHide, barrier];
        step._toActiveObjects = [.. volumes, .. step._toActiveObjects];
        step._ribbonAnimation = true;
        step._ribbon = ribbon;
        step._ribbonObjects = pieces;
        step._particlesConfetti = confetti;
        return new BuildingBuilder.Parts(door, barrier, step);
    }

    /// <summary>Keeps everyone out, walking or finding their way, until the door is bought.</summary>
    private static GameObject BuildBarrier(Scene scene, Transform door)
    {
        var barrier = Node(scene, "Shut Door Barrier", door, Vector3.Zero);
        var size = new Vector3(DoorHalfWidth * 2f, WallHeight, WallThickness);
        var box = barrier.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2f, 0);
        box.Size = size;
        var obstacle = barrier.AddComponent<NavObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = size;
        return barrier;
    }

    /// <summary>The ribbon across the shut door, in pieces that hang still until the opening lets them fall.</summary>
    private static (GameObject Ribbon, Rigidbody?[] Pieces) BuildRibbon(Scene scene, Transform door)
    {
        var ribbon = Node(scene, "Ribbon", door, new Vector3(0, 1.0f, -0.3f));
        int count = RestaurantTuning.RibbonPieces;
        float width = DoorHalfWidth * 2f + 0.5f;
        float pieceWidth = width / count;
        var pieces = new Rigidbody?[count];
        for (int i = 0; i < count; i++)
        {
            float x = -width / 2f + pieceWidth * (i + 0.5f);
            var piece = Node(scene, "Ribbon Piece", ribbon.Transform, new Vector3(x, 0, 0));
            Shape(piece, MeshShape.Box, RibbonColor, Vector3.Zero, new Vector3(pieceWidth * 0.98f, 0.16f, 0.04f), shadow: false);
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            // Once let go, each piece springs a little out towards the street before it drops.
            body.Velocity = new Vector3(x * 0.15f, 0.5f, -0.35f);
            pieces[i] = body;
        }
        // The bow drops with the middle piece.
        var bow = Node(scene, "Bow", pieces[count / 2]!.Transform, new Vector3(-pieceWidth / 2f, 0, -0.04f));
        Shape(bow, MeshShape.Sphere, RibbonColor, Vector3.Zero, new Vector3(0.34f, 0.3f, 0.1f), shadow: false);
        return (ribbon, pieces);
    }

    private static GameObject BuildConfetti(Scene scene, Transform door)
    {
        var shower = Node(scene, "Confetti", door, new Vector3(0, 0, -1.4f));
        var confetti = shower.AddComponent<ConfettiShower>();
        confetti._fallSeconds = RestaurantTuning.ConfettiFallSeconds;
        confetti._spread = new Vector3(DoorHalfWidth * 3.5f, 1.2f, 2.2f);
        for (int i = 0; i < RestaurantTuning.ConfettiPieces; i++)
        {
            var piece = Node(scene, "Confetti Piece", shower.Transform, Vector3.Zero);
            Shape(piece, MeshShape.Box, ConfettiColors[i % ConfettiColors.Count], Vector3.Zero, new Vector3(0.12f, 0.02f, 0.08f), shadow: false);
            confetti._pieces.Add(piece.Transform);
        }
        shower.SetActive(false);
        return shower;
    }

    /// <summary>The sign hung out by the door once it is open: what bounces up when the door is bought.</summary>
    private static GameObject BuildOpenSign(Scene scene, Transform door)
    {
        var sign = Node(scene, "Open Sign", door, new Vector3(DoorHalfWidth + 1.3f, 1.5f, -0.3f));
        Shape(sign, MeshShape.Box, Rgb(40, 150, 80), Vector3.Zero, new Vector3(1.3f, 0.55f, 0.08f));
        Shape(sign, MeshShape.Box, Rgb(250, 248, 240), new Vector3(0, 0, -0.045f), new Vector3(1.18f, 0.43f, 0.01f), shadow: false);
        StationPieces.Lettering(scene, "Sign Text", sign.Transform, new Vector3(0, 0, -0.06f), "OPEN",
            new StationPieces.LetteringLook(new Vector2(118, 43), 34, Rgb(40, 150, 80), Outline: null));
        return sign;
    }
}
