using System.Numerics;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

public class FirstMinuteTests
{
    private static readonly Vector3 _inside = new(0, 0, 3f);

    [Fact]
    public void A_new_player_collects_the_gift_opens_the_door_walks_in_and_finds_it_all_so_after_a_restart()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new RestaurantRun(store);
        Assert.Empty(first.Problems);
        Assert.Equal(0, first.Money);
        Assert.False(first.DoorIsOpen);

        Assert.True(first.WalkTo(RestaurantLayout.GiftPile), "the player never reached the gift");
        Assert.True(first.WaitFor(() => first.Money == 180), $"the gift paid {first.Money}");

        Assert.True(first.WalkTo(RestaurantLayout.MainDoorZone), "the player never reached the door's step");
        Assert.True(first.WaitFor(() => first.DoorIsOpen), $"the door stayed shut with {first.Money} left");
        Assert.Equal(180 - RestaurantProgression.MainDoor.Price, first.Money);

        // In through the open door: first in front of it, where its leaves swing into the room away
        // from the player (the left one, hinged on the west post, then reaches north), then straight
        // on, and once through, they swing shut behind.
        var door = first.Scene.FindComponent<DoorObject>()!;
        var leftLeaf = first.Scene.FindComponents<MainDoor>(includeInactive: true).First()._doorLeft!.Transform;
        Assert.Equal(DoorState.Close, door.doorState);
        Assert.True(first.WalkTo(RestaurantLayout.MainDoorZone with { X = 0 }), "the player never got in front of the door");
        Assert.True(first.WaitFor(() => door.doorState == DoorState.Open), "the door did not open for the player");
        first.F.StepSeconds(0.3f);
        Assert.True(Vector3.Transform(Vector3.UnitX, leftLeaf.Rotation).Z > 0.99f, $"the left leaf points {Vector3.Transform(Vector3.UnitX, leftLeaf.Rotation)}");
        Assert.True(first.WalkTo(_inside), "the player could not walk in");
        Assert.True(first.WaitFor(() => door.doorState == DoorState.Close), "the door stayed open behind the player");
        first.F.StepSeconds(0.3f);
        Assert.True(Vector3.Transform(Vector3.UnitX, leftLeaf.Rotation).X > 0.99f, "the left leaf did not swing shut");
        Assert.True(first.Player.Position.Z > RestaurantLayout.WallThickness);
        Assert.Empty(first.Problems);
        first.Quit();

        var second = new RestaurantRun(store);
        Assert.Empty(second.Problems);
        Assert.True(second.DoorIsOpen);
        Assert.False(second.Gift.GameObject.ActiveSelf);
        Assert.Equal(160, second.Money);

        // The first frame already shows the player where it stood, from the camera's usual place,
        // which looks at a point a little ahead of the player.
        var player = second.Player.Position;
        Assert.True(Vector3.Distance(player, first.Player.Position) < 0.01f, $"the player came back at {player}");
        var camera = second.Camera.Transform;
        Assert.True(Vector3.Distance(player + RestaurantLayout.CameraOffset, camera.Position) < 1e-3f, $"the camera stands at {camera.Position}");
        var aim = player + RestaurantLayout.CameraAimAhead;
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(aim - camera.Position)) > 0.9999f, "the camera does not look just ahead of the player");
    }
}
