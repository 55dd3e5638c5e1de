namespace Engine.Rendering;

/// <summary>
/// The built-in low-poly shapes. Each fills the box of a <see cref="MeshRenderer"/>'s
/// <see cref="MeshRenderer.Size"/> centred on its <see cref="MeshRenderer.Offset"/>: cylinders,
/// cones and capsules stand along Y, discs and planes lie flat facing up, the torus lies flat
/// with its tube 0.3 of the size high, and the star stands upright facing +Z (its points in the
/// X-Y plane, one straight up; its thickness along Z).
/// </summary>
public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Disc,
    Plane,
    Torus,
    Star,
}
