using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests;

/// <summary>Pieces for scenes where people walk for real: a floor, bodies that touch volumes, zones and item templates.</summary>
internal static class Walking
{
    public static readonly Template Burger = Item("Burger", SpecialBackpack.ResourceType.Burger);
    public static readonly Template Plate = Item("Plate", SpecialBackpack.ResourceType.Plate);

    /// <summary>A flat walkable square centred on the origin.</summary>
    public static void Floor(GameFixture f, float size = 30f)
    {
        var floor = f.Scene.CreateObject("Floor").AddComponent<NavSurface>();
        floor.Size = new Vector3(size, 0f, size);
    }

    /// <summary>A walker's agent (full speed at once) and a small body that volumes notice.</summary>
    public static NavAgent Walker(GameObject obj, float speed = 3.5f)
    {
        var agent = obj.AddComponent<NavAgent>();
        agent.Acceleration = float.PositiveInfinity;
        agent.Speed = speed;
        Body(obj);
        return agent;
    }

    /// <summary>A small kinematic body that volumes notice, standing on the floor.</summary>
    public static void Body(GameObject obj)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.4f, 1.8f, 0.4f);
        box.Center = new Vector3(0f, 0.9f, 0f);
    }

    /// <summary>A trigger volume with a tag filter (none when no tags are given).</summary>
    public static GameObject Zone(GameFixture f, string name, Vector3 position, float size = 1f, params string[] tags)
    {
        var zone = f.Scene.CreateObject(name);
        zone.Transform.Position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size, 2f, size);
        box.Center = new Vector3(0f, 1f, 0f);
        var trigger = zone.AddComponent<Trigger>();
        trigger._useTagsLimit = tags.Length > 0;
        trigger._allowedTags = [.. tags];
        return zone;
    }

    public static Transform Point(GameFixture f, string name, Vector3 position)
    {
        var point = f.Scene.CreateObject(name).Transform;
        point.Position = position;
        return point;
    }

    /// <summary>A carried stack with <paramref name="slots"/> anchors that can show burgers and plates.</summary>
    public static SpecialBackpack Stack(GameObject owner, int slots)
    {
        var stack = owner.AddComponent<SpecialBackpack>();
        stack._resources =
        [
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Burger, Burger),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Plate, Plate),
        ];
        stack._spawnPoints = [.. Enumerable.Range(0, slots).Select(i =>
        {
            var anchor = owner.Scene.CreateObject($"Slot{i}", owner.Transform).Transform;
            anchor.LocalPosition = new Vector3(0f, 1f + 0.2f * i, 0.4f);
            return anchor;
        })];
        return stack;
    }

    public static GameObject ItemOf(GameFixture f, SpecialBackpack.ResourceType type)
    {
        var item = f.Scene.CreateObject($"Flying {type}");
        item.AddComponent<Fruit>().resourceType = type;
        return item;
    }

    /// <summary>Ground distance, ignoring height.</summary>
    public static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Steps frames until the condition holds; fails the test after <paramref name="maxSeconds"/> of game time.</summary>
    public static void StepUntil(GameFixture f, Func<bool> done, float maxSeconds = 20f)
    {
        float end = f.Scene.Time.Now + maxSeconds;
        var pause = new GameFixture.PauseAllowance(f);
        while (!done())
        {
            if (f.Scene.Time.Now >= end) throw new Xunit.Sdk.XunitException($"Not done after {maxSeconds} game seconds.");
            pause.Check(GameFixture.Frame);
            f.Step();
        }
    }

    private static Template Item(string name, SpecialBackpack.ResourceType type) =>
        new(name, root => root.AddComponent<Fruit>().resourceType = type);
}
