namespace Velmora.SimpleGame;

/// <summary>
/// The fruit market's items, like the restaurant's: origin at the bottom centre so copies stand
/// on their anchors, a <see cref="Fruit"/> naming the type.
/// </summary>
public static class FruitTemplates
{
    public const float AppleSize = 0.24f;
    public const float OrangeSize = 0.26f;

    public static readonly Color AppleRed = Color.FromBytes(214, 36, 40);
    public static readonly Color OrangePeel = Color.FromBytes(250, 140, 20);

    private static readonly Color _appleShine = Color.FromBytes(236, 90, 80);
    private static readonly Color _stem = Color.FromBytes(100, 64, 36);
    private static readonly Color _leaf = Color.FromBytes(80, 170, 60);
    private static readonly Color _navel = Color.FromBytes(200, 104, 12);

    /// <summary>A red apple with a stem and a leaf.</summary>
    public static Template Apple { get; } = new("Apple", BuildApple);

    /// <summary>A round orange with its darker navel and a small green cap.</summary>
    public static Template Orange { get; } = new("Orange", BuildOrange);

    /// <summary>Fills <paramref name="root"/> with an apple, for templates that add to it.</summary>
    public static void BuildApple(GameObject root)
    {
        root.AddComponent<Fruit>().resourceType = SpecialBackpack.ResourceType.Apple;
        ItemParts.Add(root, "Apple", MeshShape.Sphere, AppleRed, new Vector3(0, AppleSize * 0.45f, 0), new Vector3(AppleSize, AppleSize * 0.9f, AppleSize), shadow: true);
        ItemParts.Add(root, "Shine", MeshShape.Sphere, _appleShine, new Vector3(-0.05f, AppleSize * 0.62f, -0.06f), new Vector3(0.05f, 0.04f, 0.05f));
        ItemParts.Add(root, "Stem", MeshShape.Cylinder, _stem, new Vector3(0, AppleSize * 0.95f, 0), new Vector3(0.018f, 0.06f, 0.018f));
        ItemParts.Add(root, "Leaf", MeshShape.Sphere, _leaf, new Vector3(0.035f, AppleSize * 0.97f, 0), new Vector3(0.07f, 0.015f, 0.035f), ItemParts.AboutY(20));
    }

    /// <summary>Fills <paramref name="root"/> with an orange, for templates that add to it.</summary>
    public static void BuildOrange(GameObject root)
    {
        root.AddComponent<Fruit>().resourceType = SpecialBackpack.ResourceType.Orange;
        ItemParts.Add(root, "Orange", MeshShape.Sphere, OrangePeel, new Vector3(0, OrangeSize / 2f, 0), new Vector3(OrangeSize), shadow: true);
        ItemParts.Add(root, "Navel", MeshShape.Sphere, _navel, new Vector3(0, OrangeSize * 0.98f, 0), new Vector3(0.05f, 0.02f, 0.05f));
        ItemParts.Add(root, "Cap", MeshShape.Sphere, _leaf, new Vector3(0.02f, OrangeSize * 1.0f, 0), new Vector3(0.05f, 0.012f, 0.03f));
    }
}
