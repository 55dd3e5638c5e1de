namespace Engine.Physics;

/// <summary>Two colliders touching during a physics step, with the bodies they belonged to then.</summary>
internal readonly record struct Contact(Collider A, Rigidbody? BodyA, Collider B, Rigidbody? BodyB, bool IsTrigger);

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
