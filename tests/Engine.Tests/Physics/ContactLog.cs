using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every contact notice its object receives, as "Kind:OtherName".</summary>
internal sealed class ContactLog : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Events { get; } = [];

    /// <summary>Runs after each notice is written down, for handlers that change the scene.</summary>
    public Action<string, GameObject>? After { get; set; }

    /// <summary>Notices of this kind, from any object or only from the one named <paramref name="other"/>.</summary>
    public int Count(string kind, string? other = null) =>
        Events.Count(e => other == null ? e.StartsWith(kind + ":", StringComparison.Ordinal) : e == $"{kind}:{other}");

    public void OnTriggerEnter(GameObject other) => Add("TriggerEnter", other);
    public void OnTriggerStay(GameObject other) => Add("TriggerStay", other);
    public void OnTriggerExit(GameObject other) => Add("TriggerExit", other);
    public void OnCollisionEnter(GameObject other) => Add("CollisionEnter", other);
    public void OnCollisionExit(GameObject other) => Add("CollisionExit", other);

    private void Add(string kind, GameObject other)
    {
        Events.Add($"{kind}:{other.Name}");
        After?.Invoke(kind, other);
    }
}
