namespace Engine.Core;

/// <summary>Null-and-destroyed checks: a reference to a destroyed object counts as missing.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this GameObject? obj) => obj is { IsDestroyed: false };

    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive(this Transform? transform) => transform is { GameObject.IsDestroyed: false };
}
