/*
 * Walks a customer through the main door and the office door, checking that the leaf opens ahead
 * of it and shuts behind it. The walker goes from 4 units behind the door's root to 4 in front, so
 * the sign of its local Z tells which side it is on when the door's state changes.
 */
using Engine.Core;
using Engine.Mathematics;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class DoorStationTests
{
    [Theory]
    [InlineData("main", -90f, 0f)]
    [InlineData("office", 270f, 180f)]
    public void A_customer_walking_in_swings_the_door_open_away_from_it_and_shut_behind_it(string which, float openAngle, float shutAngle)
    {
        var site = new StationSite();
        var (root, door, leaf) = which == "main"
            ? (site.MainDoor.Root.Transform, site.MainDoor.Door, site.MainDoor.LeftHinge.Transform)
            : (site.OfficeDoor.Root.Transform, site.OfficeDoor.Door, site.OfficeDoor.Hinge.Transform);
        // The angle between two rotations is measured, so Euler values a full turn apart, such as
        // 270 and -90, count as the same.
        Assert.True(EngineMath.Angle(leaf.LocalRotation, EngineMath.FromEuler(0, shutAngle, 0)) < 1f, "shut at the start");

        var walker = site.F.Scene.CreateObject("Customer");
        walker.Tag = "Customer";
        walker.Transform.Position = root.Position - root.Forward * 4f;
        var agent = Walking.Walker(walker);
        site.F.Step();
        agent.SetDestination(root.Position + root.Forward * 4f);

        site.StepUntil(() => door.doorState == DoorState.Open, maxSeconds: 5);
        Assert.True(StationSite.Local(root, walker.Transform.Position).Z < 0, "opened from the street side");
        // The leaf gets 0.3 s to turn after the state changes.
        site.F.StepSeconds(0.3f);
        Assert.True(EngineMath.Angle(leaf.LocalRotation, EngineMath.FromEuler(0, openAngle, 0)) < 1f, "swung away from the walker");

        site.StepUntil(() => door.doorState == DoorState.Close, maxSeconds: 5);
        Assert.True(StationSite.Local(root, walker.Transform.Position).Z > 1f, "shut once it was through");
        site.F.StepSeconds(0.3f);
        Assert.True(EngineMath.Angle(leaf.LocalRotation, EngineMath.FromEuler(0, shutAngle, 0)) < 1f, "swung shut");
    }
}
