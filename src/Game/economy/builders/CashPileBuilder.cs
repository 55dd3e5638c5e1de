using Game.Core.Building;
using Game.Effects;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Economy.Builders;

/// <summary>
/// Makes a cash pile on the floor in one call: a trigger volume that reports only the player, the
/// pile itself with its 8 note slots (2 rows of 4, under one parent that rises layer by layer), the
/// point arriving notes fly from (above and behind the pile, where its station stands), the point
/// collected notes start from, a faint floor marking so the player sees where to walk, and the
/// "+N" that rises over the pile when it is collected (<see cref="CashPopup"/>). A pile
/// given a hint shows it when it hands out the starting cash; its item lists are left to the scene.
/// </summary>
public static class CashPileBuilder
{
    public const float SlotPitchX = 0.32f;
    public const float SlotPitchZ = 0.16f;
    public const float MarkingHeight = 0.004f;

    public static readonly Vector3 TriggerSize = new(1.6f, 1f, 1.2f);
    public static readonly Vector3 PointOneOffset = new(0, 0.6f, -0.7f);
    public static readonly Vector3 StartPointOffset = new(0, 0.3f, 0);
    public static readonly Color MarkingColor = Color.FromBytes(126, 150, 120);
    public static readonly Color RimColor = Color.FromBytes(150, 178, 140);

    /// <summary>Where the "+N" starts: over the head of the player standing on the pile.</summary>
    public static readonly Vector3 PopupStart = new(0, 2.3f, 0);
    public static readonly Color PopupColor = Color.FromBytes(130, 235, 90);
    public const float PopupFontSize = 64f;

    /// <summary>
    /// Builds the pile <paramref name="name"/> at <paramref name="position"/> (in <paramref name="parent"/>'s
    /// space, the world without one). Turn the returned pile's object to face its station: the
    /// station stands behind it (towards local -Z). A non-empty <paramref name="hint"/> is the
    /// pile's hint (only the main door's pile shows one, with the starting cash).
    /// </summary>
    public static MoneyPack Build(Scene scene, string name, Vector3 position, MoneyAtPlace place, Transform? parent = null, string hint = "")
    {
        using var batch = scene.BeginBuild();
        var pileObject = SceneKit.Node(scene, name, parent, position);

        SceneKit.Volume(pileObject, new Vector3(0, TriggerSize.Y / 2f, 0), TriggerSize, enabled: true, "Player");

        var pile = pileObject.AddComponent<MoneyPack>();
        pile.moneyAtPlace = place;
        pile._notePrefab = ItemTemplates.CashNote;
        pile._notePrefabRotating = ItemTemplates.SpinningCashNote;
        pile.parentObject = SceneKit.Node(scene, "Notes", pileObject.Transform, Vector3.Zero).Transform;
        pile._noteSpawnPoints = BuildSlots(scene, pileObject.Transform);
        pile._pointOne = SceneKit.Node(scene, "Point One", pileObject.Transform, PointOneOffset).Transform;
        pile._startPoint = SceneKit.Node(scene, "Start Point", pileObject.Transform, StartPointOffset).Transform;
        pile._useTutorialText = hint.Length > 0;
        pile._tutorialTextToDisplay = hint;
        BuildMarking(scene, pileObject.Transform);
        var popup = BuildPopup(scene, pileObject.Transform);
        pile.Collected.AddListener(popup.Show);
        return pile;
    }

    private static Transform?[] BuildSlots(Scene scene, Transform pile)
    {
        // The floor layer rests on the marking.
        var slots = SceneKit.Node(scene, "Slots", pile, new Vector3(0, MarkingHeight, 0));
        var points = new Transform?[MoneyPack.SlotsPerLayer];
        for (int i = 0; i < points.Length; i++)
        {
            int row = i / 4;
            int column = i % 4;
            var local = new Vector3((column - 1.5f) * SlotPitchX, 0, (0.5f - row) * SlotPitchZ);
            points[i] = SceneKit.Node(scene, $"Slot {i + 1}", slots.Transform, local).Transform;
        }
        return points;
    }

    private static CashPopup BuildPopup(Scene scene, Transform pile)
    {
        var board = SceneKit.Node(scene, "Cash Popup", pile, PopupStart);
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(260, 100);
        canvas.UnitsPerPixel = 0.01f;
        var popup = board.AddComponent<CashPopup>();
        popup._start = PopupStart;
        popup._group = board.AddComponent<CanvasGroup>();
        popup._text = HudFactory.Label(board.Transform, "Amount", "", PopupFontSize);
        popup._text.Color = PopupColor;
        popup._text.WordWrap = false;
        board.SetActive(false);
        return popup;
    }

    private static void BuildMarking(Scene scene, Transform pile)
    {
        var marking = SceneKit.Node(scene, "Marking", pile, Vector3.Zero);
        float width = TriggerSize.X - 0.1f;
        float depth = TriggerSize.Z - 0.1f;
        SceneKit.Shape(marking, MeshShape.Box, MarkingColor, new Vector3(0, MarkingHeight / 2f, 0),
            new Vector3(width, MarkingHeight, depth), shadow: false);
        // A slightly lighter rim reads as an outline without shouting over the floor.
        const float rim = 0.04f;
        float y = MarkingHeight + 0.001f;
        SceneKit.Shape(marking, MeshShape.Box, RimColor, new Vector3(0, y, (depth - rim) / 2f), new Vector3(width, 0.002f, rim), shadow: false);
        SceneKit.Shape(marking, MeshShape.Box, RimColor, new Vector3(0, y, -(depth - rim) / 2f), new Vector3(width, 0.002f, rim), shadow: false);
        SceneKit.Shape(marking, MeshShape.Box, RimColor, new Vector3((width - rim) / 2f, y, 0), new Vector3(rim, 0.002f, depth), shadow: false);
        SceneKit.Shape(marking, MeshShape.Box, RimColor, new Vector3(-(width - rim) / 2f, y, 0), new Vector3(rim, 0.002f, depth), shadow: false);
    }
}
