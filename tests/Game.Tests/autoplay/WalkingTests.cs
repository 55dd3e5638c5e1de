/*
 * Checks how the automatic player gets from z = -3 to z = 3 with something in between. One test
 * runs the whole AutoPlayer in a scene from WallBetween; the other drives a bare Walker, and Steps
 * turns its stick output into a trail of positions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Game.Autoplay;
using Game.Core.Building;
using Game.Economy.Builders;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Autoplay;

public class WalkingTests
{
    private static readonly Vector3 _start = new(0, 0, -3);
    private static readonly Vector3 _pileAt = new(0, 0, 3);

    /// <summary>A floor with a long wall between the player and a cash pile of 7 notes; with <paramref name="gap"/> the wall has a doorway.</summary>
    private static (GameFixture F, AutoPlayer Player, MoneyPack Pile) WallBetween(bool gap)
    {
        // The bare upgrades have no buttons to report.
        var f = new GameFixture(showWarnings: false);
        // Assigned inside the build callback, and used only after BuildCore has run it.
        MoneyPack pile = null!;
        f.BuildCore(extra: g =>
        {
            var scene = g.Scene;
            scene.CreateObject("Floor").AddComponent<NavSurface>().Size = new Vector3(30, 0, 30);
            // With a gap, the walls cover x from -8 to -1 and from 1 to 8, which leaves a doorway
            // 2 wide. Without it, one wall covers -6 to 6, and the 30 wide floor leaves room to
            // pass at both ends.
            foreach (var (x, width) in gap ? new[] { (-4.5f, 7f), (4.5f, 7f) } : new[] { (0f, 12f) })
            {
                var wall = SceneKit.Solid(scene, "Wall", null, SceneKit.Rgb(200, 80, 60), new Vector3(x, 0, 0), new Vector3(width, 2, 0.3f));
                // The obstacle has the size of the solid it sits on, so navigation and the wall
                // agree on where the doorway is.
                wall.AddComponent<NavObstacle>().Size = new Vector3(width, 2, 0.3f);
            }
            var joystick = scene.CreateObject("Joystick").AddComponent<Joystick>();
            var speed = g.Add<UpgradableItem>("Speed");
            // Upgrade levels are saved by Id, so the two upgrades need different ones.
            speed._id = 100;
            var capacity = g.Add<UpgradableItem>("Capacity");
            capacity._id = 101;
            var player = PlayerBuilder.Build(scene, joystick, speed, capacity);
            player.Player.Transform.Position = _start;
            pile = CashPileBuilder.Build(scene, "Pile", _pileAt, MoneyAtPlace.CashCounter);
        });
        f.Step();
        pile.SpawnNotesOnGround(7);
        return (f, new AutoPlayer(f.Scene), pile);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_walks_round_a_wall_or_through_its_doorway_to_the_cash_behind_it_steering_with_a_drag(bool gap)
    {
        var (f, autoplayer, pile) = WallBetween(gap);
        var player = f.Scene.FindWithTag("Player")!.Transform;
        bool dragged = false;
        for (int frame = 0; frame < 60 * 30 && ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes) < 7; frame++)
        {
            autoplayer.Update();
            var input = f.Platform.Input;
            // Steering is a drag on the play area, drawn like a person's, never a jump of the player.
            if (input.Stick != Vector2.Zero)
            {
                // The drag's Y runs opposite to the stick's, so it is negated before the two are
                // compared. A dot product of unit vectors above 0.999 means that they differ by
                // less than about 2.6 degrees. One matching frame is enough, since dragged stays
                // true.
                var drag = input.DragCurrent - input.DragOrigin;
                dragged |= input.IsDragging && Vector2.Dot(Vector2.Normalize(new Vector2(drag.X, -drag.Y)), Vector2.Normalize(input.Stick)) > 0.999f;
            }
            var before = player.Position;
            f.Step();
            Assert.True(Vector3.Distance(before, player.Position) < 0.3f, $"the player jumped from {before} to {player.Position}");
        }

        Assert.Equal(7, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        Assert.Empty(pile.notePrefabList);
        Assert.True(dragged, "the stick was never a drag");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_walk_goes_round_a_station_to_keep_out_of_and_straight_through_when_there_is_none()
    {
        var f = new GameFixture();
        // The using ends with this statement, so the build is closed before the step.
        using (f.Scene.BeginBuild()) f.Scene.CreateObject("Floor").AddComponent<NavSurface>().Size = new Vector3(30, 0, 30);
        f.Step();
        // A box across the straight line, never put in the scene: the walker learns of it only
        // through keepOut.
        var machine = new Engine.Physics.Bounds(new Vector3(-1.3f, 0, -0.65f), new Vector3(1.3f, 2, 0.65f));
        var walker = new Walker();

        var straight = Steps(f, walker, keepOut: []);
        // The trail runs at Y = 0, the height of the box's bottom face, so points are lifted to 1.
        // Crossing the box here proves that the later detour is due to keepOut.
        Assert.Contains(straight, p => machine.Contains(p with { Y = 1 }));

        var round = Steps(f, walker, keepOut: [machine]);
        // The trail holds the body's centre, so the box is widened by the body's radius on each
        // side.
        Assert.DoesNotContain(round, p => MathF.Abs(p.X) < 1.3f + Sight.BodyRadius && MathF.Abs(p.Z) < 0.65f + Sight.BodyRadius);
        Assert.True(Vector2.Distance(new Vector2(round[^1].X, round[^1].Z), new Vector2(0, 3)) < 0.3f, $"it ended at {round[^1]}");
    }

    /// <summary>Where a body steered by the walker from (0, 0, -3) toward (0, 0, 3) passes, moving as the stick says.</summary>
    private static List<Vector3> Steps(GameFixture f, Walker walker, List<Engine.Physics.Bounds> keepOut)
    {
        var at = new Vector3(0, 0, -3);
        walker.Go(f.Scene, at, new Vector3(0, 0, 3), 0f, keepOut);
        var trail = new List<Vector3> { at };
        for (int i = 0; i < 600 && Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0, 3)) > 0.05f; i++)
        {
            var stick = walker.Steer(f.Scene, at, i / 60f, paused: false);
            // The stick's Y moves the body along Z. A full stick gives 0.1 a step, so the straight
            // way of 6 takes about 60 of the 600 steps allowed.
            at += new Vector3(stick.X, 0, stick.Y) * (6f / 60f);
            trail.Add(at);
        }
        return trail;
    }
}
