using System.Globalization;
using Game.Interface.Hud;
using Game.Core.Building;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Economy.Builders;

/// <summary>
/// Makes a drop zone on the floor in one call: a dark square pad with a dashed white border, a
/// trigger that reports only the player, a floating label with the remaining price and a note
/// icon over a fill bar, the zone itself (money flows in while the player stands on it and is
/// stored under its own key), and the item it pays for. The item sits on the returned object;
/// the zone is its child "{name} Zone". Add the returned item to the start-up list so its saved
/// state is read before anything asks for it.
/// </summary>
public static class DropZoneBuilder
{
    public const float PadSize = 2.2f;
    public const float PadHeight = 0.03f;
    public const float TriggerHeight = 1.2f;
    public const float LabelHeight = 2.0f;
    /// <summary>The price board's size against the world: at full size the close camera would show it twice as large as a far one did.</summary>
    public const float LabelScale = 0.6f;
    public const float NoteDelay = 0.08f;
    public const int DashesPerSide = 5;

    public static readonly Color PadColor = Color.FromBytes(66, 74, 88);
    public static readonly Color BorderColor = Color.FromBytes(250, 248, 240);

    /// <summary>
    /// What a zone sells: the item of <paramref name="Price"/> with save id <paramref name="Id"/>,
    /// its paid-in amount kept under <paramref name="SaveKey"/> (an empty key keeps nothing). Notes
    /// are copies of <see cref="NotePrefab"/>, or the flat cash note when it is null, one every
    /// <see cref="NoteInterval"/> seconds while money flows.
    /// </summary>
    public sealed record Settings(string Name, int Price, int Id, string SaveKey)
    {
        public Template? NotePrefab { get; init; }
        public float NoteInterval { get; init; } = NoteDelay;
    }

    /// <summary>Builds the zone for <paramref name="zone"/> at <paramref name="position"/> (in <paramref name="parent"/>'s space, the world without one).</summary>
    public static UnlockableItem Build(Scene scene, Settings zone, Vector3 position, Transform? parent = null)
    {
        using var batch = scene.BeginBuild();
        var (name, price, id, saveKey) = zone;
        WarnOnSharedKey(scene, name, saveKey);

        var step = SceneKit.Node(scene, name, parent, position);
        var zoneObject = SceneKit.Node(scene, $"{name} Zone", step.Transform, Vector3.Zero);

        SceneKit.Volume(zoneObject, new Vector3(0, TriggerHeight / 2f, 0), new Vector3(PadSize, TriggerHeight, PadSize), enabled: true, "Player");

        var placement = zoneObject.AddComponent<Placement>();
        var look = zoneObject.AddComponent<DropZoneLook>();
        look._placement = placement;
        look._renderers = BuildPad(scene, zoneObject.Transform);

        var (group, priceText, bar) = BuildLabel(scene, zoneObject.Transform, price);
        placement._canvasGroup = group;
        placement._useDelay = true;
        placement._delayTime = zone.NoteInterval;
        placement._notePrefabToAnimate = zone.NotePrefab ?? ItemTemplates.CashNote;
        placement._endPoint = SceneKit.Node(scene, "Note Landing", zoneObject.Transform, new Vector3(0, 0.1f, 0)).Transform;
        placement._useProgressBar = true;
        placement._progressBar = bar;
        placement._toStoreValue = !string.IsNullOrEmpty(saveKey);
        placement._saveProgress = saveKey ?? "";

        var item = step.AddComponent<UnlockableItem>();
        item._id = id;
        item._price = price;
        item._paymentResource = ResourcesSystem.ResourceType.Banknotes;
        item._usePlacement = true;
        item._placement = placement;
        item._hidePlacementAfterUnlock = true;
        item._usePriceText = true;
        item._priceText = priceText;
        return item;
    }

    private static List<MeshRenderer> BuildPad(Scene scene, Transform zone)
    {
        var pad = SceneKit.Piece(scene, "Pad", zone, MeshShape.Box, PadColor, new Vector3(0, 0.005f, 0),
            new Vector3(PadSize, PadHeight, PadSize), shadow: false);
        var renderers = new List<MeshRenderer> { pad.GetComponent<MeshRenderer>()! };
        // Dashes sit just above the pad, inset from its edge, evenly spread along each side.
        float inset = 0.12f;
        float reach = PadSize / 2f - inset;
        float pitch = 2f * reach / DashesPerSide;
        float dash = pitch * 0.6f;
        var dashes = SceneKit.Node(scene, "Border", zone, new Vector3(0, 0.005f + PadHeight, 0));
        for (int side = 0; side < 4; side++)
        {
            for (int i = 0; i < DashesPerSide; i++)
            {
                float along = -reach + pitch * (i + 0.5f);
                var (offset, size) = side switch
                {
                    0 => (new Vector3(along, 0, reach), new Vector3(dash, 0.01f, 0.08f)),
                    1 => (new Vector3(along, 0, -reach), new Vector3(dash, 0.01f, 0.08f)),
                    2 => (new Vector3(reach, 0, along), new Vector3(0.08f, 0.01f, dash)),
                    _ => (new Vector3(-reach, 0, along), new Vector3(0.08f, 0.01f, dash)),
                };
                renderers.Add(SceneKit.Shape(dashes, MeshShape.Box, BorderColor, offset, size, shadow: false));
            }
        }
        return renderers;
    }

    private static (CanvasGroup Group, Text Price, ProgressBar Bar) BuildLabel(Scene scene, Transform zone, int price)
    {
        var labelObject = SceneKit.Node(scene, "Label", zone, new Vector3(0, LabelHeight, 0));
        labelObject.Transform.LocalScale = new Vector3(LabelScale);
        var canvas = labelObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(240, 150);
        canvas.UnitsPerPixel = 0.01f;
        // A price cut by the window's edge reads as another number.
        canvas.KeepOnScreen = true;
        var group = labelObject.AddComponent<CanvasGroup>();

        var top = new Vector2(0.5f, 1f);
        var panel = HudFactory.Panel(labelObject.Transform, "Price Panel", top, new Vector2(220, 84), Vector2.Zero, HudStyle.CounterFill);
        HudFactory.Icon(panel.Transform, "Note Icon", BuiltInSprites.Note, new Vector2(0, 0.5f), new Vector2(64, 40), new Vector2(16, 0));
        var valueRect = HudFactory.Element(panel.Transform, "Price", new Vector2(1, 0.5f), new Vector2(128, 80), new Vector2(-12, 0));
        var priceText = HudFactory.Label(valueRect.Transform, "Value", price.ToString(CultureInfo.InvariantCulture),
            HudStyle.NumberFontSize, TextAlignment.MiddleCentre);
        var bar = ProgressBarBuilder.FillBar(labelObject.Transform, "Bar", new Vector2(0.5f, 0), new Vector2(200, 34), new Vector2(0, 12), useText: false);
        return (group, priceText, bar);
    }

    private static void WarnOnSharedKey(Scene scene, string name, string saveKey)
    {
        if (string.IsNullOrEmpty(saveKey)) return;
        var other = scene.FindComponents<Placement>(includeInactive: true).FirstOrDefault(p => p._saveProgress == saveKey);
        if (other != null)
        {
            scene.Log.Error($"Drop Zone Builder: \"{name}\" uses the save key \"{saveKey}\" of \"{other.Name}\"; both zones would share one paid-in amount.");
        }
    }
}
