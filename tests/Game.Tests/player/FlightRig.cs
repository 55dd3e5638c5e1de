using System.Numerics;
using Engine.Core;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

/// <summary>Scene pieces the flight tests share: points, a flying item, a walker and a small stack.</summary>
internal static class FlightRig
{
    public static Transform Point(GameFixture f, string name, Vector3 position)
    {
        var point = f.Scene.CreateObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    public static Transform Item(GameFixture f) => Point(f, "Flying Burger", new Vector3(0, -5, 0));

    /// <summary>A carrier holding <paramref name="burgers"/> in a stack of five anchors.</summary>
    public static SpecialBackpack Stack(GameFixture f, int burgers, string name = "Carrier")
    {
        var carrier = f.Scene.CreateObject(name);
        var stack = carrier.AddComponent<SpecialBackpack>();
        stack._spawnPoints = [.. Enumerable.Range(0, 5).Select(i => f.Scene.CreateObject($"Slot {i}", carrier.Transform).Transform)];
        stack._resources = [new(SpecialBackpack.ResourceType.Burger, new Template("Burger", _ => { }))];
        stack.AddItems(burgers, SpecialBackpack.ResourceType.Burger);
        return stack;
    }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="done"/> holds (at most 20 s).</summary>
    public static void StepUntil(GameFixture f, Func<bool> done, float dt = GameFixture.Frame)
    {
        float limit = f.Scene.Time.Now + 20f;
        while (!done() && f.Scene.Time.Now < limit) f.Scene.Step(dt);
        Assert.True(done(), "the flight never finished");
    }
}
