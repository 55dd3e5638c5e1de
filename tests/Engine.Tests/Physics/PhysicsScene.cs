/*
 * Sets up the physics tests in this namespace: a scene, box volumes, characters with a body, and
 * two ways to move time on. A test builds its objects, hands a character to Drive, then calls Run
 * or RunPhysicsSteps and reads back transforms or logs. Run counts frames, while RunPhysicsSteps
 * counts physics steps through a StepCounter that lives in the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds small physics scenes and steps them at 60 frames a second.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1 / 60f;

    public static Scene Create() => new(new Platform(), "Physics test");

    public static GameObject Box(Scene scene, string name, Vector3 center, Vector3 size, bool trigger = false, float headingDegrees = 0)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = center;
        obj.Transform.Rotation = EngineMath.FromEuler(0, headingDegrees, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A walking character: a ball of <paramref name="radius"/> standing on the floor, with a body.</summary>
    public static GameObject Character(Scene scene, string name, Vector3 feet, float radius = 0.3f, bool boxShaped = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = feet;
        if (boxShaped)
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(radius * 2, 1.8f, radius * 2);
            // Half of the 1.8 height, so the box's underside sits at the object's position, just
            // as the ball's does when lifted by its radius.
            box.Center = new Vector3(0, 0.9f, 0);
        }
        else
        {
            var ball = obj.AddComponent<SphereCollider>();
            ball.Radius = radius;
            ball.Center = new Vector3(0, radius, 0);
        }
        obj.AddComponent<Rigidbody>();
        return obj;
    }

    public static SteadyDrive Drive(GameObject character, Vector3 velocity)
    {
        // An existing drive is reused, so a second call changes course instead of adding a rival
        // that also writes the body's velocity.
        var drive = character.GetComponent<SteadyDrive>() ?? character.AddComponent<SteadyDrive>();
        drive.Velocity = velocity;
        return drive;
    }

    public static void Run(Scene scene, float seconds)
    {
        // Rounds because Frame is not exact in binary: 0.5 s must give 30 frames, and a cast alone
        // would drop one if the quotient came out just under 30.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) scene.Step(Frame);
    }

    /// <summary>Steps whole frames until exactly <paramref name="steps"/> more physics steps have run.</summary>
    public static void RunPhysicsSteps(Scene scene, int steps)
    {
        // One counter serves the whole scene and keeps its total, so the target is relative to it.
        // The loop ends only when physics steps happen; with time stopped, use Run.
        var counter = scene.FindComponent<StepCounter>() ?? scene.CreateObject("Step counter").AddComponent<StepCounter>();
        int target = counter.Steps + steps;
        while (counter.Steps < target) scene.Step(Frame);
    }
}
