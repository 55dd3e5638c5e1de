using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A footprint kept until its transform moves or its box changes: the grid asks every surface and
/// obstacle every frame whether anything moved, and nearly nothing has.
/// </summary>
internal struct NavFootprintCache
{
    private NavFootprint _footprint;
    private int _version;
    private Vector3 _center;
    private Vector3 _size;
    private bool _known;

    public NavFootprint Get(Transform transform, Vector3 center, Vector3 size)
    {
        if (_known && _version == transform.WorldVersion && _center == center && _size == size) return _footprint;
        _footprint = NavFootprint.From(transform, center, size);
        _version = transform.WorldVersion;
        _center = center;
        _size = size;
        _known = true;
        return _footprint;
    }
}
