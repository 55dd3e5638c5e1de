using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray first met a collider: the point, its distance from the ray's origin, the surface normal.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
