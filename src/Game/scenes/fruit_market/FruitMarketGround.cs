/*
 * Lays out the market's static ground from the edges in FruitMarketLayout. Build places the sun,
 * then the grass, lawn and paving, then the NavSurface, and last the fence and bushes, with all
 * but the sun under one Ground object. The area isn't centred on the origin: z runs from -9 to 15,
 * so the depth is 24 and the middle is z = 3, and the depth and middle are worked out once and
 * passed on to the fence.
 */
using static Game.Scenes.FruitMarket.FruitMarketLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>The ground of the market: the sun, grass, the orchard's darker lawn, the paved square, a low fence and some bushes.</summary>
public static class FruitMarketGround
{
    private static readonly Color _grass = Rgb(140, 200, 100);
    private static readonly Color _orchard = Rgb(116, 178, 84);
    private static readonly Color _pavingLight = Rgb(226, 214, 190);
    private static readonly Color _pavingDark = Rgb(208, 194, 166);
    private static readonly Color _fence = Rgb(236, 230, 214);
    private static readonly Color _bush = Rgb(84, 156, 70);

    public static void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = EngineMath.LookRotation(new Vector3(0.4f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<Sunlight>();

        var ground = scene.CreateObject("Ground");
        float depth = NorthEdge - SouthEdge;
        var middle = new Vector3(0, 0, (NorthEdge + SouthEdge) / 2f);
        Piece(scene, "Grass", ground.Transform, MeshShape.Box, _grass, new Vector3(middle.X, -0.2f, middle.Z), new Vector3(80f, 0.1f, 70f), isStatic: true, shadow: false);
        // Nine wide around x = -7.5, so it spans x from -12 to -3 and ends where the paving
        // begins.
        Piece(scene, "Orchard Lawn", ground.Transform, MeshShape.Box, _orchard, new Vector3(-7.5f, -0.1f, 0), new Vector3(9f, 0.1f, 14f), isStatic: true, shadow: false);

        // The paved square, in big tiles, east of the orchard.
        const float tile = 2f;
        // Columns start at x = -3, -1 and so on up to 11, eight in all, the last ending at
        // HalfWidth, 13. The small margin keeps float rounding from adding a ninth.
        for (float x = -3f; x < HalfWidth - 0.01f; x += tile)
        {
            for (float z = SouthEdge + 1f; z < NorthEdge - 0.99f; z += tile)
            {
                // Both indices count from zero, so the casts only drop fractions: z = -8 gives 0.5
                // and row 0, z = -6 gives 1.5 and row 1. Neighbours therefore differ in colour.
                bool light = (((int)((x + 3f) / tile) + (int)((z - SouthEdge) / tile)) & 1) == 0;
                Piece(scene, "Paving", ground.Transform, MeshShape.Box, light ? _pavingLight : _pavingDark,
                    new Vector3(x + tile / 2f, -0.09f, z + tile / 2f), new Vector3(tile, 0.06f, tile), isStatic: true, shadow: false);
            }
        }

        var floor = ground.AddComponent<NavSurface>();
        // Needed because the Ground object isn't moved to the middle; without it the surface would
        // lie 3 units too far south.
        floor.Center = middle;
        floor.Size = new Vector3(HalfWidth * 2f, 0f, depth);

        BuildFence(scene, ground.Transform, depth, middle.Z);
        foreach (var at in new[] { new Vector3(-11.5f, 0, -7.5f), new Vector3(-11.5f, 0, 7f), new Vector3(11.5f, 0, -7.5f), new Vector3(-1.5f, 0, 8.5f), new Vector3(-9f, 0, 0.2f) })
        {
            Bush(scene, ground.Transform, at);
        }
    }

    private static void BuildFence(Scene scene, Transform parent, float depth, float middleZ)
    {
        var fence = Node(scene, "Fence", parent, Vector3.Zero);
        float width = HalfWidth * 2f;
        Solid(scene, "South Fence", fence.Transform, _fence, new Vector3(0, 0, SouthEdge), new Vector3(width, 0.6f, 0.15f));
        Solid(scene, "North Fence", fence.Transform, _fence, new Vector3(0, 0, NorthEdge), new Vector3(width, 0.6f, 0.15f));
        // The side fences centre on middleZ, not 0, to reach both the south and north edges.
        Solid(scene, "West Fence", fence.Transform, _fence, new Vector3(-HalfWidth, 0, middleZ), new Vector3(0.15f, 0.6f, depth));
        Solid(scene, "East Fence", fence.Transform, _fence, new Vector3(HalfWidth, 0, middleZ), new Vector3(0.15f, 0.6f, depth));
        // Posts stand along the south fence only, from -13 to 13 in steps of 2, which makes 14.
        // The 0.01 keeps the last one if rounding lands just past the edge.
        for (float x = -HalfWidth; x <= HalfWidth + 0.01f; x += 2f)
        {
            Piece(scene, "Fence Post", fence.Transform, MeshShape.Box, _fence, new Vector3(x, 0, SouthEdge), new Vector3(0.2f, 0.8f, 0.2f), isStatic: true);
        }
    }

    private static void Bush(Scene scene, Transform parent, Vector3 foot)
    {
        var bush = Node(scene, "Bush", parent, foot);
        Shape(bush, MeshShape.Sphere, _bush, new Vector3(0, 0.4f, 0), new Vector3(1.1f, 0.8f, 1.1f), isStatic: true);
        Shape(bush, MeshShape.Sphere, Color.Lerp(_bush, Color.White, 0.12f), new Vector3(0.35f, 0.55f, 0.2f), new Vector3(0.7f, 0.6f, 0.7f), isStatic: true);
    }
}
