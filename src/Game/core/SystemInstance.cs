using System.Runtime.CompilerServices;

namespace Velmora;

/// <summary>
/// Keeps a system's static instance right across scene switches. A switch builds the next scene
/// before the old one goes, so the old system must not take the new one's place away; a switch
/// that fails destroys the half-built scene instead, and the scene that stays gets its own system
/// back. Links are cut on removal so no old scene is kept in memory.
/// </summary>
public static class SystemInstance<T> where T : Component
{
    private static readonly ConditionalWeakTable<T, T> Replaced = new();

    /// <summary>The instance to publish when <paramref name="self"/> starts, remembering the one it replaces.</summary>
    public static T Publish(T? current, T self)
    {
        if (current != null && current != self) Replaced.AddOrUpdate(self, current);
        return self;
    }

    /// <summary>The instance to keep published when <paramref name="self"/> is removed.</summary>
    public static T? Withdraw(T? current, T self)
    {
        var next = current;
        if (current == self) next = Replaced.TryGetValue(self, out var kept) && !kept.IsDestroyed && kept != self ? kept : null;
        else if (current != null && Replaced.TryGetValue(current, out var link) && link == self) Replaced.Remove(current);
        Replaced.Remove(self);
        return next;
    }

    /// <summary>Forgets every remembered replacement, for a fresh start (<see cref="GameStatics.Reset"/>).</summary>
    internal static void Forget() => Replaced.Clear();
}
