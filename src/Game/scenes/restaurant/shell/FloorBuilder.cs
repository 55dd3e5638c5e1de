using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// The restaurant's floor: the dining room in big warm two-metre tiles, the kitchen behind the
/// counter in small cool one-metre tiles, with a steel threshold strip between them. The tiles are
/// flat planes (the sides of a slab under the floor are never seen) merged with the scenery; the
/// walkable surface is one piece over the whole floor, whatever the tiles look like.
/// </summary>
public static class FloorBuilder
{
    /// <summary>The kitchen's tiles begin here, a step behind the cashier's spot.</summary>
    public const float KitchenZ = 13f;
    /// <summary>West of this the kitchen's tiles reach forward to the upgrade office's back wall, along the rest corner.</summary>
    public const float KitchenCornerX = -8f;
    public const float KitchenCornerZ = 12f;
    public const float DiningTile = 2f;
    public const float KitchenTile = 1f;

    public static GameObject Build(Scene scene, Transform parent)
    {
        var floor = Node(scene, "Floor", parent, Vector3.Zero);
        var walkable = floor.AddComponent<NavSurface>();
        walkable.Center = new Vector3(0, 0, Depth / 2f);
        walkable.Size = new Vector3(HalfWidth * 2f, 0, Depth);

        var dining = Node(scene, "Dining Floor", floor.Transform, Vector3.Zero);
        for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += DiningTile)
        {
            float kitchenFrom = x < KitchenCornerX - 0.01f ? KitchenCornerZ : KitchenZ;
            for (float z = 0; z < kitchenFrom - 0.01f; z += DiningTile)
            {
                float depth = MathF.Min(DiningTile, kitchenFrom - z);
                bool light = (((int)((x + HalfWidth) / DiningTile) + (int)(z / DiningTile)) & 1) == 0;
                Tile(scene, dining, x, z, DiningTile, depth, light ? ShellPalette.DiningTileLight : ShellPalette.DiningTileDark);
            }
        }

        var kitchen = Node(scene, "Kitchen Floor", floor.Transform, Vector3.Zero);
        for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += KitchenTile)
        {
            float from = x < KitchenCornerX - 0.01f ? KitchenCornerZ : KitchenZ;
            for (float z = from; z < Depth - 0.01f; z += KitchenTile)
            {
                bool light = (((int)MathF.Round(x + HalfWidth) + (int)MathF.Round(z)) & 1) == 0;
                Tile(scene, kitchen, x, z, KitchenTile, KitchenTile, light ? ShellPalette.KitchenTileLight : ShellPalette.KitchenTileDark);
            }
        }
        // The strip where the dining room's floor meets the kitchen's, from the offices to the east wall.
        Piece(scene, "Kitchen Threshold", floor.Transform, MeshShape.Box, ShellPalette.Threshold,
            new Vector3((KitchenCornerX + HalfWidth) / 2f, 0, KitchenZ), new Vector3(HalfWidth - KitchenCornerX, 0.012f, 0.14f), isStatic: true, shadow: false);
        return floor;
    }

    // Every tile is one shape on its floor's object: two hundred of them need no object each.
    private static void Tile(Scene scene, GameObject floor, float x, float z, float width, float depth, Color color) =>
        Block(floor, MeshShape.Plane, color, new Vector3(x + width / 2f, 0, z + depth / 2f), new Vector3(width, 0, depth));
}
