using System.Collections;
using Engine.Routines;
using Game.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Keeps people out of what an unlock step reveals. When the step is bought, the player and the
/// staff standing where the revealed thing appears (in its solid parts, its stations' volumes or
/// the body of the worker it brings) are moved to the nearest free place (<see cref="FreePlace"/>),
/// so nobody ends up in a chair, inside a rack or behind a counter, and never two on one spot.
/// A step bought in an earlier run does the same at start for its solid parts and workers only,
/// for a player the last run left there; standing in a station's volume is fine then.
/// </summary>
public sealed class MakeRoomOnReveal : Component
{
    public const string PlayerTag = "Player";

    public UnlockItem? _step;

    protected override void OnFirstActivate()
    {
        _step ??= GetComponent<UnlockItem>();
        var item = GetComponent<UnlockableItem>();
        if (item == null) return;
        if (item.IsUnlocked) MakeRoom(wholeVolume: false);
        else item.OnUnlockItem.AddListener(OnRevealed);
    }

    /// <summary>
    /// Makes room at once, keeps the thing's solid parts from shoving anybody while it bounces up
    /// to full size (its walls would sweep through whoever stands in a room that grows around
    /// them), and makes room again once it stands, for whoever walked in meanwhile.
    /// </summary>
    public void OnRevealed()
    {
        MakeRoom(wholeVolume: true);
        if (_step?._itemToShow is not { } shown) return;
        var solids = shown.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.IsTrigger && c.Enabled).ToList();
        foreach (var solid in solids) solid.Enabled = false;
        StartRoutine(SettleAfterGrowing(solids));
    }

    private IEnumerator SettleAfterGrowing(List<Collider> solids)
    {
        yield return Wait.ForSeconds(UnlockItem.GrowSeconds);
        foreach (var solid in solids)
        {
            if (solid.IsAlive()) solid.Enabled = true;
        }
        MakeRoom(wholeVolume: true);
    }

    /// <summary>Moves whoever stands in the revealed thing out of it; with <paramref name="wholeVolume"/> off only its solid parts and workers count.</summary>
    public void MakeRoom(bool wholeVolume)
    {
        if (_step?._itemToShow is not { } shown || shown.IsDestroyed) return;
        var volumes = VolumesAtFullSize(shown, wholeVolume);
        if (volumes.Count == 0) return;
        var taken = new List<Bounds>(volumes);
        foreach (var person in People())
        {
            var at = person.Transform.Position;
            if (!volumes.Exists(v => FreePlace.Holds(v, at))) continue;
            if (FreePlace.Nearest(Scene, at, taken) is not { } free)
            {
                Log.Warning($"{Name}: no free place near {at} for {person.Name}; it stays where the new station appeared.");
                continue;
            }
            Move(person, free);
            // The next one moved must not land on this one.
            var half = new Vector3(FreePlace.BodyRadius, FreePlace.BodyHeight / 2f, FreePlace.BodyRadius);
            var middle = free + new Vector3(0, FreePlace.BodyHeight / 2f, 0);
            taken.Add(new Bounds(middle - half, middle + half));
        }
    }

    private IEnumerable<GameObject> People()
    {
        if (Scene.FindWithTag(PlayerTag) is { } player) yield return player;
        foreach (var employee in Scene.FindComponents<Employee>().ToList()) yield return employee.GameObject;
    }

    private static void Move(GameObject person, Vector3 to)
    {
        if (person.GetComponent<NavAgent>() is { IsActive: true } agent)
        {
            bool walking = agent.HasPath;
            var destination = agent.Destination;
            agent.Warp(to);
            if (walking) agent.SetDestination(destination);
            return;
        }
        if (person.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        person.Transform.Position = to;
    }

    /// <summary>
    /// The revealed thing's volumes as they stand once it has grown to full size (it starts small
    /// and bounces up): its solid parts and the bodies of its workers, and with
    /// <paramref name="wholeVolume"/> its trigger volumes too. Parts hidden within it (a worker
    /// still to be hired) do not count.
    /// </summary>
    private static List<Bounds> VolumesAtFullSize(GameObject shown, bool wholeVolume)
    {
        var t = shown.Transform;
        var scale = t.LocalScale;
        t.LocalScale = Vector3.One;
        try
        {
            var volumes = new List<Bounds>();
            foreach (var collider in shown.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (!ShownWith(collider.GameObject, shown)) continue;
                bool worker = collider.AttachedRigidbody != null || collider.GetComponent<Rigidbody>() != null;
                if (collider.IsTrigger && !worker && !wholeVolume) continue;
                volumes.Add(collider.Bounds);
            }
            return volumes;
        }
        finally
        {
            t.LocalScale = scale;
        }
    }

    // Shown with the thing when nothing between them is switched off on its own.
    private static bool ShownWith(GameObject part, GameObject shown)
    {
        for (var t = part.Transform; t != shown.Transform; t = t.Parent!)
        {
            if (!t.GameObject.ActiveSelf) return false;
        }
        return true;
    }
}
