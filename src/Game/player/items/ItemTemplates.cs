namespace Velmora.SimpleGame;

/// <summary>
/// The restaurant's carried and paid items as templates, each with its origin at the bottom centre
/// so copies stand on their anchors. Stack items carry a <see cref="Fruit"/> naming their type.
/// </summary>
public static class ItemTemplates
{
    public const float BurgerWidth = 0.35f;
    public const float BurgerHeight = 0.18f;
    public const float PlateHeight = 0.035f;
    public const float PackageHeight = 0.17f;
    public const float CashNoteHeight = 0.024f;
    public const float BoxWidth = 0.82f;
    public const float BoxWallHeight = 0.22f;
    public const float BoxWall = 0.03f;

    private static readonly Color _bun = Color.FromBytes(222, 150, 68);
    private static readonly Color _bunTop = Color.FromBytes(232, 162, 72);
    private static readonly Color _sesame = Color.FromBytes(250, 240, 210);
    private static readonly Color _patty = Color.FromBytes(105, 58, 34);
    private static readonly Color _cheese = Color.FromBytes(252, 196, 40);
    private static readonly Color _lettuce = Color.FromBytes(110, 190, 70);
    private static readonly Color _china = Color.FromBytes(240, 240, 234);
    private static readonly Color _glaze = Color.FromBytes(222, 224, 220);
    private static readonly Color _gravy = Color.FromBytes(150, 92, 50);
    private static readonly Color _ketchup = Color.FromBytes(200, 50, 40);
    private static readonly Color _kraft = Color.FromBytes(196, 152, 100);
    private static readonly Color _kraftFold = Color.FromBytes(168, 124, 80);
    private static readonly Color _logo = Color.FromBytes(215, 60, 45);
    private static readonly Color _note = Color.FromBytes(110, 180, 95);
    private static readonly Color _noteBand = Color.FromBytes(70, 140, 70);
    private static readonly Color _noteSeal = Color.FromBytes(180, 225, 160);

    /// <summary>A cheeseburger about 0.35 m across and 0.18 m high.</summary>
    public static Template Burger { get; } = new("Burger", root =>
    {
        Tag(root, SpecialBackpack.ResourceType.Burger);
        ItemParts.Add(root, "Bun Bottom", MeshShape.Cylinder, _bun, new Vector3(0, 0.025f, 0), new Vector3(0.33f, 0.05f, 0.33f), shadow: true);
        ItemParts.Add(root, "Patty", MeshShape.Cylinder, _patty, new Vector3(0, 0.0725f, 0), new Vector3(BurgerWidth, 0.045f, BurgerWidth));
        ItemParts.Add(root, "Cheese", MeshShape.Box, _cheese, new Vector3(0, 0.1f, 0), new Vector3(0.245f, 0.01f, 0.245f), ItemParts.AboutY(45));
        ItemParts.Add(root, "Lettuce", MeshShape.Cylinder, _lettuce, new Vector3(0, 0.1125f, 0), new Vector3(0.345f, 0.015f, 0.345f));
        // A flattened ball whose lower half hides inside the filling, so only the dome shows.
        ItemParts.Add(root, "Bun Top", MeshShape.Sphere, _bunTop, new Vector3(0, 0.115f, 0), new Vector3(0.33f, 0.13f, 0.33f));
        foreach (var (x, z) in new[] { (0.058f, 0f), (-0.03f, 0.05f), (-0.03f, -0.05f) })
            ItemParts.Add(root, "Sesame", MeshShape.Sphere, _sesame, new Vector3(x, 0.172f, z), new Vector3(0.026f, 0.012f, 0.018f));
    });

    /// <summary>A used plate with leftovers, low enough to pile high.</summary>
    public static Template Plate { get; } = new("Plate", root =>
    {
        Tag(root, SpecialBackpack.ResourceType.Plate);
        ItemParts.Add(root, "Plate", MeshShape.Cylinder, _china, new Vector3(0, 0.0125f, 0), new Vector3(0.32f, 0.025f, 0.32f), shadow: true);
        ItemParts.Add(root, "Well", MeshShape.Cylinder, _glaze, new Vector3(0, 0.0255f, 0), new Vector3(0.22f, 0.003f, 0.22f));
        ItemParts.Add(root, "Gravy", MeshShape.Sphere, _gravy, new Vector3(0.04f, 0.028f, 0.02f), new Vector3(0.08f, 0.014f, 0.055f));
        ItemParts.Add(root, "Ketchup", MeshShape.Sphere, _ketchup, new Vector3(-0.05f, 0.028f, -0.035f), new Vector3(0.05f, 0.012f, 0.04f));
        ItemParts.Add(root, "Crumb", MeshShape.Box, _bun, new Vector3(-0.02f, 0.03f, 0.06f), new Vector3(0.025f, 0.01f, 0.02f), ItemParts.AboutY(30));
    });

    /// <summary>
    /// A closed take-away box: kraft body under a lid that overhangs it a little, a red band across
    /// the lid and the restaurant's seal on the front. As low as a burger, so packages stack on the
    /// same anchors, and small enough that four sit on a car's roof.
    /// </summary>
    public static Template Package { get; } = new("Package", root =>
    {
        Tag(root, SpecialBackpack.ResourceType.Package);
        const float width = 0.32f;
        const float body = PackageHeight - 0.035f;
        ItemParts.Add(root, "Box", MeshShape.Box, _kraft, new Vector3(0, body / 2f, 0), new Vector3(width, body, width), shadow: true);
        ItemParts.Add(root, "Lid", MeshShape.Box, _kraftFold, new Vector3(0, body + 0.0175f, 0), new Vector3(width + 0.02f, 0.035f, width + 0.02f));
        ItemParts.Add(root, "Band", MeshShape.Box, _logo, new Vector3(0, body + 0.0175f, 0), new Vector3(0.07f, 0.04f, width + 0.03f));
        ItemParts.Add(root, "Seal", MeshShape.Box, _logo, new Vector3(0, body / 2f, -width / 2f - 0.002f), new Vector3(0.12f, 0.07f, 0.004f));
    });

    /// <summary>
    /// Where four burgers sit inside the open box, two by two, in the box's space: give the packing
    /// counter box places at these offsets from where it puts its boxes.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> PackageBoxPlaces =
    [
        new(-0.19f, BoxWall, 0.19f), new(0.19f, BoxWall, 0.19f), new(-0.19f, BoxWall, -0.19f), new(0.19f, BoxWall, -0.19f),
    ];

    /// <summary>
    /// A kraft take-away box without its lid on: a tray for four burgers with the lid standing open
    /// on its hinge at the back, which its <see cref="BoxLid"/> folds shut once the box is full.
    /// </summary>
    public static Template PackageBox { get; } = new("Package Box", root =>
    {
        float half = BoxWidth / 2f;
        float wallMiddle = BoxWallHeight / 2f;
        ItemParts.Add(root, "Bottom", MeshShape.Box, _kraftFold, new Vector3(0, BoxWall / 2f, 0), new Vector3(BoxWidth, BoxWall, BoxWidth), shadow: true);
        // The printed face looks toward -Z, where the camera is; the lid is hinged on the far wall so it never hides the burgers.
        ItemParts.Add(root, "Front", MeshShape.Box, _kraft, new Vector3(0, wallMiddle, -half + BoxWall / 2f), new Vector3(BoxWidth, BoxWallHeight, BoxWall));
        ItemParts.Add(root, "Back", MeshShape.Box, _kraft, new Vector3(0, wallMiddle, half - BoxWall / 2f), new Vector3(BoxWidth, BoxWallHeight, BoxWall));
        ItemParts.Add(root, "Left", MeshShape.Box, _kraft, new Vector3(-half + BoxWall / 2f, wallMiddle, 0), new Vector3(BoxWall, BoxWallHeight, BoxWidth));
        ItemParts.Add(root, "Right", MeshShape.Box, _kraft, new Vector3(half - BoxWall / 2f, wallMiddle, 0), new Vector3(BoxWall, BoxWallHeight, BoxWidth));
        ItemParts.Add(root, "Seal", MeshShape.Box, _logo, new Vector3(0, wallMiddle, -half - 0.002f), new Vector3(0.16f, 0.1f, 0.004f));

        // The lid turns about the top of the back wall; shut, it lies flat over the whole box.
        var hinge = root.Scene.CreateObject("Lid Hinge", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, BoxWallHeight, half);
        hinge.Transform.LocalRotation = BoxLid.OpenRotation;
        ItemParts.Add(hinge, "Lid", MeshShape.Box, _kraft, new Vector3(0, BoxWall / 2f, -half), new Vector3(BoxWidth + 0.02f, BoxWall, BoxWidth + 0.02f));
        ItemParts.Add(hinge, "Lid Seal", MeshShape.Cylinder, _logo, new Vector3(0, BoxWall + 0.002f, -half), new Vector3(0.2f, 0.004f, 0.2f));
        root.AddComponent<BoxLid>()._hinge = hinge.Transform;
    });

    /// <summary>A banknote lying flat.</summary>
    public static Template CashNote { get; } = new("Cash", BuildNote);

    /// <summary>A banknote standing on its edge and turning, for piles and rewards on display.</summary>
    public static Template SpinningCashNote { get; } = new("Spinning Cash", root =>
    {
        root.AddComponent<ItemSpin>();
        var note = root.Scene.CreateObject("Note", root.Transform);
        // Stood up on its long edge: the note's depth (with the band's overhang) becomes its height.
        note.Transform.LocalPosition = new Vector3(0, 0.076f, 0);
        note.Transform.LocalRotation = ItemParts.AboutX(90);
        BuildNote(note);
    });

    private static void BuildNote(GameObject root)
    {
        ItemParts.Add(root, "Note", MeshShape.Box, _note, new Vector3(0, 0.011f, 0), new Vector3(0.3f, 0.02f, 0.15f), shadow: true);
        ItemParts.Add(root, "Band", MeshShape.Box, _noteBand, new Vector3(0, 0.011f, 0), new Vector3(0.1f, 0.022f, 0.152f));
        ItemParts.Add(root, "Seal", MeshShape.Cylinder, _noteSeal, new Vector3(0, 0.012f, 0), new Vector3(0.07f, 0.024f, 0.07f));
    }

    private static void Tag(GameObject root, SpecialBackpack.ResourceType type) =>
        root.AddComponent<Fruit>().resourceType = type;
}
