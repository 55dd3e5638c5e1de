using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// A fruit tree: trunk and round crown, with the picking station under it. Fruit grows on spots
/// on the camera's side of the crown, budding and swelling as it appears; the player walks under
/// the tree to pick. The station is its child "Station", built switched off when the tree has
/// still to be bought (its <see cref="TreeUnlock"/> switches it on).
/// </summary>
public static class FruitTreeBuilder
{
    public const float CrownHeight = 2.3f;
    public const float CrownRadius = 1.25f;
    public static readonly Vector3 StationSize = new(3.0f, 2f, 3.0f);

    public sealed record Parts(GameObject Root, Tree Tree, List<MaterialChanger> Crown);

    public static Parts Build(Scene scene, string name, Vector3 position, Template fruit, Template restingFruit,
        Color leaves, Color pointColor, UpgradableItem harvest, bool startsActive)
    {
        var root = Node(scene, name, null, position);
        Solid(scene, "Trunk", root.Transform, Rgb(124, 86, 54), Vector3.Zero, new Vector3(0.42f, 1.7f, 0.42f));
        root.AddComponent<NavObstacle>().Size = new Vector3(0.8f, 2f, 0.8f);
        var crown = BuildCrown(scene, root.Transform, leaves);

        var stationObject = Node(scene, "Station", root.Transform, Vector3.Zero);
        Volume(stationObject, new Vector3(0, StationSize.Y / 2f, 0), StationSize, enabled: true, "Player");
        stationObject.AddComponent<PickDropAnimation>();

        var tree = stationObject.AddComponent<Tree>();
        tree._itemType = AnimationType.PickItem;
        tree.GrowTime = FruitMarketTuning.TreeGrowTime;
        tree._delayTime = FruitMarketTuning.TreeRegrowDelay;
        tree._capacity = [.. FruitMarketTuning.TreeCapacityByLevel];
        tree._capacityUpgradable = harvest;
        tree._fruitPrefab = restingFruit;
        tree._fruitPrefabToAnimate = fruit;
        tree._fruitSpawnPoints = FruitSpots(scene, stationObject.Transform, pointColor);
        // Shown in front of the trunk, where the player stands to pick.
        tree._MaxText = SceneSigns.MaxSign(scene, stationObject.Transform, new Vector3(0, 1.2f, -1.1f));
        if (!startsActive) stationObject.SetActive(false);
        return new Parts(root, tree, crown);
    }

    private static List<MaterialChanger> BuildCrown(Scene scene, Transform tree, Color leaves)
    {
        var lighter = Color.Lerp(leaves, Color.White, 0.18f);
        var darker = Color.Lerp(leaves, Color.Black, 0.15f);
        var parts = new (Vector3 Foot, Vector3 Size, Color Color)[]
        {
            (new Vector3(0, CrownHeight - CrownRadius, 0), new Vector3(CrownRadius * 2f, CrownRadius * 1.85f, CrownRadius * 2f), leaves),
            (new Vector3(0.55f, CrownHeight - 0.1f, 0.35f), new Vector3(1.3f, 1.1f, 1.3f), lighter),
            (new Vector3(-0.6f, CrownHeight - 0.45f, 0.3f), new Vector3(1.2f, 1.0f, 1.2f), darker),
        };
        var looks = new List<MaterialChanger>();
        foreach (var (foot, size, color) in parts)
        {
            // Each piece of the crown is its own object, so each can take the bought or unbought look.
            var piece = Piece(scene, "Crown", tree, MeshShape.Sphere, color, foot, size);
            var look = piece.AddComponent<MaterialChanger>();
            look._unlocked = color;
            look._locked = Color.Lerp(Rgb(150, 140, 120), color, 0.15f);
            looks.Add(look);
        }
        return looks;
    }

    // Spots over the crown's half that faces the camera, filled front first and then out to the
    // sides, so even a small harvest is spread over the tree.
    private static readonly IReadOnlyList<float> _spotAngles = [270f, 228f, 312f, 250f, 290f, 205f, 335f, 270f];

    private static Transform?[] FruitSpots(Scene scene, Transform station, Color marker)
    {
        int count = FruitMarketTuning.TreeSpawnPoints;
        var spots = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            float angle = _spotAngles[i % _spotAngles.Count] * EngineMath.Deg2Rad;
            float up = i % 2 == 0 ? -0.45f : 0.3f;
            // Just inside the crown's surface, so the fruit pokes out of the leaves.
            float centre = CrownHeight - CrownRadius + CrownRadius * 0.925f;
            float dy = CrownHeight + up - centre;
            float reach = MathF.Sqrt(MathF.Max(0, CrownRadius * CrownRadius * 0.96f - dy * dy));
            var local = new Vector3(MathF.Cos(angle) * reach, CrownHeight + up - 0.1f, MathF.Sin(angle) * reach);
            var spot = Node(scene, $"Fruit Spot {i + 1}", station, local);
            var point = spot.AddComponent<PointColor>();
            point.color = marker;
            point.radius = 0.12f;
            spots[i] = spot.Transform;
        }
        return spots;
    }
}
