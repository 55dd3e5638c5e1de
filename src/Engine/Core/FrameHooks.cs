using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which of the per-step and per-frame hooks a component type overrides, worked out once per type.</summary>
internal static class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, int> _masks = new();

    /// <summary>A bit per <see cref="FrameHook"/> the type overrides.</summary>
    public static int Of(Type type) => _masks.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.OnPhysicsStep)) ? 1 << (int)FrameHook.PhysicsStep : 0)
        | (Overrides(t, nameof(Component.OnFrame)) ? 1 << (int)FrameHook.Frame : 0)
        | (Overrides(t, nameof(Component.OnLateFrame)) ? 1 << (int)FrameHook.LateFrame : 0));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
