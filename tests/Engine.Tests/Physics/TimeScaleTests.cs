/*
 * Checks that a time scale of zero stops movement, falling and contact notices, and that all three
 * resume from where they stood. The test takes a snapshot after half a second, runs a frozen
 * second, compares, then restores the scale.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class TimeScaleTests
{
    [Fact]
    public void Time_scale_zero_freezes_bodies_and_contacts_until_resumed()
    {
        var scene = Create();
        var zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var player = Character(scene, "Player", new Vector3(-1, 0, 0));
        var falling = Character(scene, "Falling", new Vector3(5, 3, 0));
        Drive(player, new Vector3(1, 0, 0));
        Run(scene, 0.5f);
        var playerAt = player.Transform.Position;
        var fallingAt = falling.Transform.Position;
        int notices = zoneLog.Events.Count;

        scene.Time.TimeScale = 0;
        // Run is needed here because it counts frames; RunPhysicsSteps would wait for steps that a
        // stopped clock does not deliver.
        Run(scene, 1f);

        Assert.Equal(playerAt, player.Transform.Position);
        Assert.Equal(fallingAt, falling.Transform.Position);
        Assert.Equal(notices, zoneLog.Events.Count);

        scene.Time.TimeScale = 1;
        Run(scene, 0.5f);

        // Half a second at 1 m/s covers about 0.5 m; the bound of 0.4 leaves room for how physics
        // steps line up with frames.
        Assert.True(player.Transform.Position.X > playerAt.X + 0.4f);
        Assert.True(falling.Transform.Position.Y < fallingAt.Y);
        Assert.True(zoneLog.Count("TriggerStay", "Player") > 0);
    }
}
