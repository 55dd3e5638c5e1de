using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>A scene with floors, boxes and walkers on a manual clock, stepped at 60 frames a second.</summary>
internal sealed class NavFixture
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; } = new(new Platform(), "Navigation");

    /// <summary>A 20 m square floor with a wall 1 m thick and 10 m long across its middle, along Z.</summary>
    public static NavFixture WithWall()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        f.Box(0f, 0f, 1f, 10f);
        return f;
    }

    public NavigationWorld World => Scene.Navigation;

    public NavSurface Floor(float x, float z, float sizeX, float sizeZ, float y = 0f)
    {
        var surface = Scene.CreateObject("Floor").AddComponent<NavSurface>();
        surface.Transform.Position = new Vector3(x, y, z);
        surface.Size = new Vector3(sizeX, 0f, sizeZ);
        return surface;
    }

    public NavObstacle Box(float x, float z, float sizeX, float sizeZ, float yaw = 0f)
    {
        var obstacle = Scene.CreateObject("Box").AddComponent<NavObstacle>();
        obstacle.Transform.Position = new Vector3(x, 0f, z);
        obstacle.Transform.Rotation = EngineMath.FromEuler(0f, yaw, 0f);
        obstacle.Size = new Vector3(sizeX, 1f, sizeZ);
        return obstacle;
    }

    public NavAgent Agent(float x, float z, float acceleration = float.PositiveInfinity)
    {
        var agent = Scene.CreateObject("Walker").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(x, 0f, z);
        agent.Acceleration = acceleration;
        return agent;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds, calling <paramref name="everyFrame"/> after each frame; the frames it took.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 3000, Action? everyFrame = null)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            Scene.Step(Frame);
            everyFrame?.Invoke();
            if (done()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"Not done after {maxFrames} frames.");
    }

    public static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static float Length(IReadOnlyList<Vector3> path)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++) total += Ground(path[i - 1], path[i]);
        return total;
    }

    /// <summary>True when points every 2 cm along every leg of the path are walkable.</summary>
    public bool StaysWalkable(IReadOnlyList<Vector3> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            int samples = Math.Max(1, (int)(Ground(path[i - 1], path[i]) / 0.02f));
            for (int s = 0; s <= samples; s++)
            {
                if (!World.IsWalkable(Vector3.Lerp(path[i - 1], path[i], s / (float)samples))) return false;
            }
        }
        return true;
    }
}
