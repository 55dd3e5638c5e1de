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
        MoneyPack pile = null!;
        f.BuildCore(extra: g =>
        {
            var scene = g.Scene;
            scene.CreateObject("Floor").AddComponent<NavSurface>().Size = new Vector3(30, 0, 30);
            foreach (var (x, width) in gap ? new[] { (-4.5f, 7f), (4.5f, 7f) } : new[] { (0f, 12f) })
            {
                var wall = SceneKit.Solid(scene, "Wall", null, SceneKit.Rgb(200, 80, 60), new Vector3(x, 0, 0), new Vector3(width, 2, 0.3f));
                wall.AddComponent<NavObstacle>().Size = new Vector3(width, 2, 0.3f);
            }
            var joystick = scene.CreateObject("Joystick").AddComponent<Joystick>();
            var speed = g.Add<UpgradableItem>("Speed");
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
}
