namespace Game.Scenes.Samples;

/// <summary>
/// Where the samples stand, seen from the south: a far row of plinths that run by themselves, a
/// near row whose pads and square lie in front of them, and the player starting south of it all.
/// </summary>
public static class SamplesLayout
{
    public const float HalfWidth = 9f;
    public const float HalfDepth = 7f;
    public const float RowNorth = 3.6f;
    public const float RowSouth = -0.6f;
    public const float PadRow = -2.9f;
    public const float Column = 5.2f;

    public static readonly Vector3 PlayerStart = new(0, 0, -4.8f);
    public static readonly Vector3 BackpackPreviewPlinth = new(-Column, 0, RowNorth);
    public static readonly Vector3 ProgressBarPreviewPlinth = new(0, 0, RowNorth);
    public static readonly Vector3 PipPreviewPlinth = new(Column, 0, RowNorth);
    public static readonly Vector3 ItemsAdderPlinth = new(-Column, 0, RowSouth);
    public static readonly Vector3 UnlockableBoxPlinth = new(0, 0, RowSouth);
    public static readonly Vector3 DebugerPlinth = new(Column, 0, RowSouth);

    /// <summary>The adder's pads lie in front of its plinth, the porter walking from one to the other.</summary>
    public static readonly Vector3 AddPad = new(-Column - 1.3f, 0, PadRow);
    public static readonly Vector3 TakePad = new(-Column + 1.3f, 0, PadRow);
    public static readonly Vector3 BoxZone = new(0, 0, PadRow);
    public static readonly Vector3 HelloPad = new(Column, 0, PadRow);
}
