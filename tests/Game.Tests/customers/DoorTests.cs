/*
 * Checks how entering a door's volumes changes the shared DoorObject state and turns the leaves.
 * DoorRig builds one door with its leaves, and volumes for inside, outside and closing on demand.
 * Tests call a trigger's OnEnter directly instead of walking somebody in, check the state at once,
 * then step past the turn and compare rotations. Both the double door and the office door follow
 * the same rules, but their closed angles differ.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

public class DoorTests
{
    /// <summary>
    /// Seconds a leaf takes to turn. Tests that check the final angle wait slightly longer, so that
    /// the tween has ended.
    /// </summary>
    private const float Turn = 0.25f;

    /// <summary>
    /// Closed is 0 for both leaves, and they swing in opposite directions. The rows with 45 and -45
    /// expect the rig's half-open starting angles back, which shows that an opening volume leaves
    /// an open door alone.
    /// </summary>
    [Theory]
    [InlineData(DoorState.Close, EnteringFrom.Inside, 90f, -90f, DoorState.Open)]
    [InlineData(DoorState.Close, EnteringFrom.Outside, -90f, 90f, DoorState.Open)]
    [InlineData(DoorState.Open, EnteringFrom.ToClose, 0f, 0f, DoorState.Close)]
    [InlineData(DoorState.Close, EnteringFrom.ToClose, 0f, 0f, DoorState.Close)]
    [InlineData(DoorState.Open, EnteringFrom.Inside, 45f, -45f, DoorState.Open)]
    [InlineData(DoorState.Open, EnteringFrom.Outside, 45f, -45f, DoorState.Open)]
    public void The_double_door_opens_away_from_the_side_approached_and_only_its_closing_volume_shuts_it(
        DoorState before, EnteringFrom volume, float leftY, float rightY, DoorState after)
    {
        var d = new DoorRig(before);
        var trigger = d.MainVolume(volume);

        trigger.OnEnter(d.Person());
        // Checked before any step: the state flips on entry and does not wait for the turn, which
        // is why somebody arriving mid-turn already finds the door open.
        Assert.Equal(after, d.Door.doorState);
        d.F.StepSeconds(Turn + 0.05f);

        AssertTurned(leftY, d.Left);
        AssertTurned(rightY, d.Right);
    }

    /// <summary>
    /// The office leaf is closed at 180, so it opens to 90 or 270, a quarter turn either way. 135
    /// is its half-open starting angle, expected back unchanged.
    /// </summary>
    [Theory]
    [InlineData(DoorState.Close, EnteringFrom.Inside, 90f, DoorState.Open)]
    [InlineData(DoorState.Close, EnteringFrom.Outside, 270f, DoorState.Open)]
    [InlineData(DoorState.Open, EnteringFrom.ToClose, 180f, DoorState.Close)]
    [InlineData(DoorState.Close, EnteringFrom.ToClose, 180f, DoorState.Close)]
    [InlineData(DoorState.Open, EnteringFrom.Inside, 135f, DoorState.Open)]
    [InlineData(DoorState.Open, EnteringFrom.Outside, 135f, DoorState.Open)]
    public void The_office_door_opens_away_from_the_side_approached_and_only_its_closing_volume_shuts_it(
        DoorState before, EnteringFrom volume, float y, DoorState after)
    {
        var d = new DoorRig(before);
        var trigger = d.OfficeVolume(volume);

        trigger.OnEnter(d.Person());
        Assert.Equal(after, d.Door.doorState);
        d.F.StepSeconds(Turn + 0.05f);

        AssertTurned(y, d.Leaf);
    }

    [Theory]
    [InlineData(DoorState.Close, EnteringFrom.Outside, 90f, Ease.Linear)]
    [InlineData(DoorState.Open, EnteringFrom.ToClose, 0f, Ease.OutBounce)]
    public void Opening_turns_evenly_and_closing_bounces_shut_in_a_quarter_second(DoorState before, EnteringFrom volume, float rightY, Ease ease)
    {
        var d = new DoorRig(before);
        var final = EngineMath.FromEuler(0, rightY, 0);
        // Measured before the trigger fires. Opening has 90 degrees to go, closing only 45,
        // because an open rig starts half open.
        float way = EngineMath.Angle(d.Right.Transform.LocalRotation, final);
        d.MainVolume(volume).OnEnter(d.Person());
        // Steps of a tenth of the turn land exactly on the half-way time, which frames of ordinary
        // length would miss.
        d.F.StepSeconds(Turn / 2, Turn / 10);

        // Half-way through the time, the leaf has covered the ease's share of its way.
        float left = way * (1 - Easing.Evaluate(ease, 0.5f));
        // With the linear ease, half of 90 degrees must be left, so 45, give or take half a
        // degree.
        Assert.InRange(EngineMath.Angle(d.Right.Transform.LocalRotation, final), left - 0.5f, left + 0.5f);
        d.F.StepSeconds(Turn / 2, Turn / 10);
        AssertTurned(rightY, d.Right);
    }

    [Fact]
    public void A_second_person_at_an_open_door_changes_nothing_and_the_first_one_through_shuts_it_behind_everybody()
    {
        var d = new DoorRig(DoorState.Close);
        var outside = d.MainVolume(EnteringFrom.Outside);
        var inside = d.MainVolume(EnteringFrom.Inside);
        var close = d.MainVolume(EnteringFrom.ToClose);
        var first = d.Person();
        var second = d.Person();

        outside.OnEnter(first);
        // Only 0.1 of the 0.25 seconds has passed, so the second person arrives while the leaves
        // are still turning. Entering from both sides must neither restart nor reverse the turn.
        d.F.StepSeconds(0.1f);
        outside.OnEnter(second);
        inside.OnEnter(second);
        d.F.StepSeconds(Turn);
        Assert.Equal(DoorState.Open, d.Door.doorState);
        AssertTurned(-90f, d.Left);

        // One entry into the closing volume is enough, although the second person has not passed
        // through it. The door keeps no count of people.
        close.OnEnter(first);
        d.F.StepSeconds(Turn + 0.05f);
        Assert.Equal(DoorState.Close, d.Door.doorState);
        AssertTurned(0f, d.Left);
        AssertTurned(0f, d.Right);

        // Shut again, the inside volume now opens it the other way.
        inside.OnEnter(second);
        d.F.StepSeconds(Turn + 0.05f);
        AssertTurned(90f, d.Left);
    }

    [Fact]
    public void Only_those_the_volume_admits_open_the_door()
    {
        var d = new DoorRig(DoorState.Close);
        var trigger = d.MainVolume(EnteringFrom.Outside);
        // The tag list is given together with this switch. The other tests leave both alone, and
        // there people without a set tag open the door.
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Customer", "Player"];
        var car = d.Person();
        car.Tag = "Vehicle";

        trigger.OnEnter(car);
        // A full turn's time passes before the check, so a leaf that had started moving would be
        // seen.
        d.F.StepSeconds(Turn);
        Assert.Equal(DoorState.Close, d.Door.doorState);
        AssertTurned(0f, d.Left);
    }

    /// <summary>
    /// Compares rotations by the angle between them, not by Euler values, so 270 and -90 count as
    /// the same turn.
    /// </summary>
    private static void AssertTurned(float y, GameObject leaf) =>
        Assert.True(EngineMath.Angle(EngineMath.FromEuler(0, y, 0), leaf.Transform.LocalRotation) < 0.01f,
            $"{leaf.Name} turned to {leaf.Transform.LocalEulerAngles}, not {y}");

    /// <summary>One door's shared state, its leaves (the double door's two and the office's one), and volumes made on demand.</summary>
    private sealed class DoorRig
    {
        public DoorRig(DoorState start)
        {
            // Runs before the fixture is built, so static state from an earlier test does not
            // reach this door.
            TestSystems.ResetStatics();
            F = new GameFixture();
            Door = F.Add<DoorObject>("Door");
            Door.doorState = start;
            Left = F.Scene.CreateObject("Left Leaf", Door.Transform);
            Right = F.Scene.CreateObject("Right Leaf", Door.Transform);
            Leaf = F.Scene.CreateObject("Office Leaf", Door.Transform);
            // An open door stands half open here, so a wrong turn of an open door shows.
            Left.Transform.LocalRotation = EngineMath.FromEuler(0, start == DoorState.Open ? 45 : 0, 0);
            Right.Transform.LocalRotation = EngineMath.FromEuler(0, start == DoorState.Open ? -45 : 0, 0);
            Leaf.Transform.LocalRotation = EngineMath.FromEuler(0, start == DoorState.Open ? 135 : 180, 0);
            // The starting state and leaf angles are set before this first step, so the door's
            // components first run with them in place.
            F.Step();
        }

        public GameFixture F { get; }
        public DoorObject Door { get; }
        public GameObject Left { get; }
        public GameObject Right { get; }
        public GameObject Leaf { get; }

        /// <summary>
        /// Customer is only the object's name here; a test that depends on the tag has to set it.
        /// </summary>
        public GameObject Person() => F.Scene.CreateObject("Customer");

        /// <summary>
        /// Each call adds a volume wired to the same door state and leaves, so several volumes act
        /// on one door. The fields are filled before the step, so MainDoor has them when it first
        /// runs, and the trigger is returned for the test to fire.
        /// </summary>
        public Trigger MainVolume(EnteringFrom from)
        {
            var volume = F.Scene.CreateObject($"Door {from}");
            var trigger = volume.AddComponent<Trigger>();
            var door = volume.AddComponent<MainDoor>();
            door._doorObject = Door;
            door._enteringFrom = from;
            door._doorLeft = Left;
            door._doorRight = Right;
            F.Step();
            return trigger;
        }

        /// <summary>
        /// Works like MainVolume but turns the single office leaf, sharing the same DoorObject.
        /// </summary>
        public Trigger OfficeVolume(EnteringFrom from)
        {
            var volume = F.Scene.CreateObject($"Office Door {from}");
            var trigger = volume.AddComponent<Trigger>();
            var door = volume.AddComponent<OfficeDoor>();
            door._doorObject = Door;
            door._enteringFrom = from;
            door._doorMesh = Leaf;
            F.Step();
            return trigger;
        }
    }
}
