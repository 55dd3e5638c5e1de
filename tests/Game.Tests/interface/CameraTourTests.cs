/*
 * Checks the camera flight that shows a locked step at the start of the game and then gives the
 * camera back to the player. Rig builds a game with a following camera, an UnlockableItem and a
 * CameraMovementAtStart on the same object, and steps one frame. Tests then move to absolute scene
 * times with StepTo, whose times must rise within a test, and read the camera's position.
 * Camera.Enabled tells who is in control: it is off while the tour moves the camera and on while
 * the camera follows the player.
 */
using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Interface;

public class CameraTourTests
{
    /// <summary>
    /// Serves as the camera's offset and, since the player stays at the origin, also as its resting
    /// position.
    /// </summary>
    internal static readonly Vector3 Home = new(0, 10, -8);
    // 24 units from the camera's place above the player.
    internal static readonly Vector3 Sight = new(24, 10, -8);

    private sealed class Rig
    {
        /// <summary>
        /// At the default speed of 12 the 24 units to the sight take two seconds each way.
        /// </summary>
        public Rig(KeyValueStore? store = null, float speed = 12)
        {
            TestSystems.ResetStatics();
            F = new GameFixture(store);
            F.BuildCore(extra: f =>
            {
                Player = f.Scene.CreateObject("Player").Transform;
                Player.GameObject.Tag = "Player";
                Camera = f.Add<PlayerCamera>("Main Camera");
                Camera.Target = Player;
                Camera.Offset = Home;
                Camera._movementSpeed = 100;
                Camera._followPositionX = Camera._followPositionY = Camera._followPositionZ = true;

                var door = f.Scene.CreateObject("Door Step");
                Step = door.AddComponent<UnlockableItem>();
                Step._id = 40;
                // Adds the step to the scripts Bootstrap initialises, before the first step of the
                // game.
                f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(Step);
                Tour = door.AddComponent<CameraMovementAtStart>();
                Tour.playerCamera = Camera;
                Tour.targetPosition = f.Scene.CreateObject("Door View").Transform;
                Tour.targetPosition.Position = Sight;
                Tour._moveSpeed = speed;
            });
            F.Step();
        }

        public GameFixture F { get; }
        public Transform Player { get; private set; } = null!;
        public PlayerCamera Camera { get; private set; } = null!;
        public UnlockableItem Step { get; private set; } = null!;
        public CameraMovementAtStart Tour { get; private set; } = null!;
        public Vector3 At => Camera.Transform.Position;

        /// <summary>Steps to <paramref name="seconds"/> after the start of the game.</summary>
        public void StepTo(float seconds) => F.StepSeconds(seconds - F.Scene.Time.Now);
    }

    [Fact]
    public void While_the_step_is_locked_the_camera_flies_to_it_stays_a_second_and_comes_back_in_about_six_seconds()
    {
        var rig = new Rig();

        rig.StepTo(0.5f);
        Assert.True(rig.Camera.Enabled);
        Assert.Equal(Home, rig.At);

        // The flight begins near 0.55 seconds, so one second later the camera is halfway, at 12 of
        // 24 units. It arrives between 2.5 and 2.6, stays about a second, is halfway back at 4.55
        // and home by 5.6.
        rig.StepTo(1.55f);
        Assert.False(rig.Camera.Enabled);
        Assert.Equal(12f, rig.At.X, 0.5f);
        rig.StepTo(2.5f);
        Assert.True(rig.At.X < 24f);
        rig.StepTo(2.6f);
        Assert.Equal(Sight, rig.At);
        Assert.False(rig.Tour.isMoving);

        rig.StepTo(3.5f);
        Assert.Equal(Sight, rig.At);
        rig.StepTo(4.55f);
        Assert.Equal(12f, rig.At.X, 0.5f);
        rig.StepTo(5.6f);
        Assert.Equal(Home, rig.At);
        // Being home is not yet the end: following comes back about a third of a second later,
        // between 5.88 and 5.98.
        Assert.False(rig.Camera.Enabled);

        rig.StepTo(5.88f);
        Assert.False(rig.Camera.Enabled);
        rig.StepTo(5.98f);
        Assert.True(rig.Camera.Enabled);
        Assert.Same(rig.Player, rig.Camera.Target);
    }

    [Fact]
    public void The_camera_turns_back_to_its_own_heading_on_the_way_home()
    {
        var rig = new Rig();
        var heading = rig.Camera.Transform.Rotation;
        rig.StepTo(2.6f);
        // Something turned the camera while it was away.
        rig.Camera.Transform.Rotation = Engine.Mathematics.EngineMath.FromEuler(0, 90, 0);

        rig.StepTo(5.6f);
        // The camera was left 90 degrees off, so it must have been turned on the way. Comparing
        // the angle lets small rounding differences pass.
        Assert.True(Engine.Mathematics.EngineMath.Angle(heading, rig.Camera.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Once_the_step_is_bought_no_tour_plays_at_the_next_start()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new Rig(store);
        // The purchase reaches the next rig only through the shared store, as each Rig resets the
        // statics.
        first.Step.OnUnlock();

        var next = new Rig(store);
        // At 60 frames a second this is eight seconds, longer than the six-second tour, and
        // checking each frame keeps even a short flight from slipping through.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            next.F.Step();
            Assert.True(next.Camera.Enabled);
            Assert.Equal(Home, next.At);
        }
    }

    /// <summary>
    /// At speed 0 the 24 units could never be covered. At three seconds a normal tour would still
    /// be at the sight, so a camera at home and following shows that the flight was given up, with
    /// a warning.
    /// </summary>
    [Fact]
    public void A_tour_at_no_speed_still_hands_the_camera_back()
    {
        var rig = new Rig(speed: 0);
        rig.StepTo(3f);

        Assert.True(rig.Camera.Enabled);
        Assert.Equal(Home, rig.At);
        Assert.Contains("Camera Movement At Start: move speed is 0.", rig.F.Warnings);
    }
}
