namespace Velmora.Extensions;

/// <summary>Small rotation helpers.</summary>
public static class Math
{
    /// <summary>The rotation whose forward axis points from the transform toward <paramref name="point"/>, world up as up.</summary>
    public static Quaternion LookAt(Vector3 point, Engine.Core.Transform transform)
    {
        var difference = point - transform.Position;
        var direction = difference.Length() > 0.00001f ? Vector3.Normalize(difference) : Vector3.Zero;
        return EngineMath.LookRotation(direction, EngineMath.Up);
    }
}
