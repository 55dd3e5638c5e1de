namespace Velmora.SimpleGame;

/// <summary>
/// Builds a pile of up to <see cref="MaxCopies"/> copies of a template when first active: layers of
/// <see cref="rows"/> by <see cref="columns"/>, spread back and to the left of this object and
/// turned with it, each layer 1.35 template heights above the last, the first one template height
/// up. A further layer is begun only while at most <see cref="LastLayerStartCount"/> copies exist.
/// </summary>
public sealed class InstantiateObjects : Component
{
    public const int MaxCopies = 24;
    public const int LastLayerStartCount = 22;
    public const float LayerPitch = 1.35f;

    public Template? prefab;
    public int rows = 4;
    public int columns = 4;
    public float rowSpacing = 0.2f;
    public float colSpacing = 0.2f;
    public float prefabHeight;

    private readonly List<GameObject> _copies = [];

    /// <summary>The copies made, in the order they were made.</summary>
    public IReadOnlyList<GameObject> Copies => _copies;

    protected override void OnFirstActivate()
    {
        if (prefab == null) return;
        prefabHeight = RenderBounds.Of(prefab.Prototype(Scene)).Height;
        // An empty layer would never reach the limit, and the pile would be built for ever.
        if (rows <= 0 || columns <= 0) return;
        for (int layer = 0; _copies.Count <= LastLayerStartCount; layer++)
        {
            float up = (1f + LayerPitch * layer) * prefabHeight;
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < columns; c++)
                {
                    if (_copies.Count >= MaxCopies) return;
                    // Laid out around this object, so the pile stands where the scene put it.
                    var offset = Vector3.Transform(new Vector3(-c * colSpacing, 0, -r * rowSpacing), Transform.Rotation);
                    var position = Transform.Position + offset + new Vector3(0, up, 0);
                    _copies.Add(Scene.Instantiate(prefab, position, Transform.Rotation, Transform));
                }
            }
        }
    }
}
