/*
 * Checks how plates left by a finished meal are cleared when the player comes to the table, and
 * what that does to chairs, reservations, the player's stack and the tutorial hints. Most tests
 * call FinishedMeal first, which leaves one plate and one trashed chair per guest, and then bring
 * the player in. PlayerEnters moves the player into the table's volume, while calling the trigger
 * directly puts entry and exit on chosen frames. Clearing takes simulated time, so the asserts
 * follow a wait.
 */
using Engine.Core;
using Engine.Persistence;
using Velmora;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.Kitchen;

public class TablePlateTests
{
    [Fact]
    public void A_table_of_four_chairs_refuses_a_fifth_customer_until_one_of_its_plates_is_cleared()
    {
        var t = new TableFixture();
        t.FinishedMeal(4);
        Assert.Equal(4, t.Plates);

        var fifth = t.Customer(1);
        Assert.False(t.Search.AssignAvailableTabels(fifth.GameObject));
        // Time alone must not free a chair; the second refusal shows that only clearing does.
        t.F.StepSeconds(3f);
        Assert.False(t.Search.AssignAvailableTabels(fifth.GameObject));

        t.PlayerEnters();
        // The wait ends at the first vacant chair, so the other three are still trashed when
        // counted.
        Walking.StepUntil(t.F, () => t.Chairs.Contains(ChairStatus.Vaccant), 5f);
        Assert.Equal(3, t.Chairs.Count(c => c == ChairStatus.Trashed));
        Assert.True(t.Search.AssignAvailableTabels(fifth.GameObject));
        // The one free chair already belongs to the fifth customer, although that customer has not
        // sat down yet.
        Assert.False(t.Search.AssignAvailableTabels(t.Customer(1).GameObject));
    }

    [Theory]
    [InlineData(ResourceType.None, 0, 10, 0, ResourceType.Plate, 2)]     // empty hands take every plate
    [InlineData(ResourceType.Burger, 2, 10, 2, ResourceType.Burger, 2)]  // burgers in hand: no plates
    [InlineData(ResourceType.Plate, 1, 10, 0, ResourceType.Plate, 3)]    // plates join plates
    [InlineData(ResourceType.None, 0, 1, 0, ResourceType.Plate, 1)]      // room for one: the other plate is lost
    [InlineData(ResourceType.Plate, 3, 3, 0, ResourceType.Plate, 3)]     // a full stack still clears the table
    public void The_player_clears_plates_unless_carrying_something_else_and_whatever_the_room_left(
        ResourceType held, int count, int slots, int platesLeft, ResourceType typeAfter, int countAfter)
    {
        var t = new TableFixture(playerSlots: slots);
        if (count > 0) t.PlayerStack.AddItems(count, held);
        t.FinishedMeal(2);

        t.PlayerEnters();
        t.F.StepSeconds(4f);

        Assert.Equal(platesLeft, t.Plates);
        Assert.Equal(typeAfter, t.PlayerStack.ShowedItemsType);
        Assert.Equal(countAfter, t.PlayerStack.ItemsCount);
        // Reservations go with the plates: both are released when the table is cleared, even if a
        // plate found no room in the stack, and both stay when the player is refused.
        Assert.Equal(platesLeft == 0 ? 0 : 2, t.Table.reservationCount);
        Assert.Equal(platesLeft == 0 ? ChairStatus.Vaccant : ChairStatus.Trashed, t.Chairs[1]);
    }

    [Fact]
    public void A_cleared_chair_turns_back_within_a_quarter_second_but_stays_where_it_was_pushed()
    {
        var t = new TableFixture();
        t.FinishedMeal(1);
        var chair = t.Table._chairs[0]!;
        var pushedTo = chair.Position;

        t.PlayerEnters();
        Walking.StepUntil(t.F, () => t.Chairs[0] == ChairStatus.Vaccant, 3f);
        // One step after the chair becomes vacant the turn is still under way, so this rotation
        // must differ from the normal one.
        t.F.Step();
        var halfway = chair.Rotation;
        t.F.StepSeconds(0.25f);

        Assert.NotEqual(t.Table._chairNormalPositions[0]!.Rotation, halfway);
        // The dot product of two unit quaternions nears 1 as their rotations coincide, which
        // allows for float error where equality would not.
        Assert.True(System.Numerics.Quaternion.Dot(t.Table._chairNormalPositions[0]!.Rotation, chair.Rotation) > 0.99999f);
        Assert.Equal(pushedTo, chair.Position);
    }

    [Fact]
    public void Stepping_out_and_back_in_while_a_plate_flies_clears_each_plate_once()
    {
        var t = new TableFixture();
        t.FinishedMeal(2);

        t.TableTrigger.OnEnter(t.Player);
        t.F.Step();
        Assert.Equal(1, t.Plates);
        t.TableTrigger.OnExit(t.Player);
        t.F.Step();
        // Leaving does not stop the plate in flight, so the second entry meets a clearing that is
        // still running. The exact counts below would expose a plate handled twice.
        Assert.Equal(AnimationState.Running, t.Table._animationState);
        t.TableTrigger.OnEnter(t.Player);
        t.F.StepSeconds(3f);

        Assert.Equal(0, t.Plates);
        Assert.Equal(2, t.PlayerStack.ItemsCount);
        Assert.Equal(0, t.Table.reservationCount);
        Assert.All(t.Chairs, c => Assert.Equal(ChairStatus.Vaccant, c));
    }

    [Fact]
    public void A_meal_ending_while_the_player_stands_at_the_table_is_cleared_at_the_next_pass()
    {
        var t = new TableFixture();
        // The player enters while there is nothing to clear and never steps out, so the plate has
        // to be picked up without a new entry.
        t.PlayerEnters();
        t.Seat(1);
        t.ReseedForLeaving(false);
        t.StepUntilMealEnds();
        Assert.Equal(1, t.Plates);

        t.F.StepSeconds(2.2f);

        Assert.Equal(0, t.Plates);
        Assert.Equal(1, t.PlayerStack.ItemsCount);
    }

    [Fact]
    public void The_first_plate_ever_cleared_points_to_the_trash_box_once_across_restarts()
    {
        // Both fixtures share this store, which carries the saved hint flag into the second run.
        var store = new KeyValueStore(new MemoryStoreBackend());
        var t = new TableFixture(store: store);
        t.FinishedMeal(2);
        Assert.True(t.Table._tableArrow!.ActiveSelf);
        Assert.Equal("Clean the table!", t.HintText.Value);

        t.PlayerEnters();
        Walking.StepUntil(t.F, () => t.Chairs[0] == ChairStatus.Vaccant, 3f);

        Assert.Equal("Throw trash!", t.HintText.Value);
        Assert.True(t.Table._trashArrow!.ActiveSelf);
        Assert.False(t.Table._tableArrow.ActiveSelf);
        Assert.True(SaveSystem.Instance!.Data.EmptyTableTextShown);
        // Taken after the first plate has triggered the hint; clearing the second plate must not
        // move the tutorial number again.
        int dismissed = SaveSystem.Instance.Data.TutorialNumber;
        t.F.StepSeconds(3f);
        Assert.Equal(0, t.Plates);
        Assert.Equal(dismissed, SaveSystem.Instance.Data.TutorialNumber);

        var next = new TableFixture(store: store);
        // Blanked so that either the cleaning hint or the trash hint would show up as a changed
        // text.
        next.HintText.Value = "";
        next.FinishedMeal(1);
        next.PlayerEnters();
        next.F.StepSeconds(3f);

        Assert.Equal(0, next.Plates);
        Assert.Equal("", next.HintText.Value);
        Assert.False(next.Table._tableArrow!.ActiveSelf);
        Assert.False(next.Table._trashArrow!.ActiveSelf);
        Assert.False(next.HintPanel.ActiveSelf);
    }

    [Fact]
    public void Burgers_left_on_a_table_without_guests_go_when_a_plate_is_cleared()
    {
        var t = new TableFixture();
        t.FinishedMeal(1);
        // Added by hand after the meal, this burger has no guest to eat it, so only clearing the
        // plate can remove it.
        var leftover = t.F.Scene.Instantiate(Walking.Burger, t.Table._placedPoints[0]);
        t.Table._spawnedBurger.Add(leftover.GetComponent<Fruit>()!);

        t.PlayerEnters();
        t.F.StepSeconds(1f);

        Assert.Empty(t.Table._spawnedBurger);
        // Leaving the list is not enough: the burger's object must be gone from the scene too.
        Assert.False(leftover.IsAlive());
    }
}
