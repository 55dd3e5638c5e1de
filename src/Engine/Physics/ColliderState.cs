namespace Engine.Physics;

/// <summary>One collider as the current physics step sees it.</summary>
internal struct ColliderState
{
    public Collider Collider;
    public Rigidbody? Body;
    public WorldShape Shape;
    public bool IsTrigger;
    public int Layer;

    /// <summary>Solid, and either without a body or with a kinematic one: moving bodies cannot pass it.</summary>
    public readonly bool Blocks => !IsTrigger && (Body == null || Body.IsKinematic);
}
