namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The body of a person the game walks: a kinematic body with a slim trigger box, so station and
/// door volumes notice it while the walkers pass through each other and through the player.
/// </summary>
public static class PersonBody
{
    public static readonly Vector3 Size = new(0.4f, 1.3f, 0.4f);

    public static BoxCollider Add(GameObject person)
    {
        var body = person.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = person.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, Size.Y / 2f, 0);
        box.Size = Size;
        return box;
    }
}
