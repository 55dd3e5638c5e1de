/*
 * Exercises PlayerPicker together with the stack, the animator and the save data, all wired up by
 * PickerRig. Items arrive in two ways: Give raises the player's trigger once and checks no
 * capacity, while Visit repeats Give until the capacity is reached and then shows the max sign.
 * Capacity comes from the upgrade level and the stack's own limit from its anchors, and several
 * tests depend on the two being different.
 */
using Engine.Persistence;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

public class PickerTests
{
    [Fact]
    public void A_station_gives_up_to_the_capacity_level_not_the_anchors_and_shows_max()
    {
        var rig = new PickerRig(capacity: [3, 5, 7]);

        Assert.Equal(3, rig.Visit(PickerRig.Burger));
        Assert.Equal(3, rig.Picker.PlayerItemsCount());
        // Capacity at level 0 is 3 but the stack has ten anchors, so the player is at the limit
        // while the stack still has room.
        Assert.False(rig.Backpack.IsBackpackFull());
        Assert.Equal(1f, rig.MaxText.Alpha);
        Assert.True(rig.Carrying);
    }

    [Fact]
    public void Capacity_upgrade_is_stored_and_the_next_visit_gives_up_to_the_new_level()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new PickerRig(store);
        rig.Visit(PickerRig.Burger);

        rig.CapacityUpgrade.OnUpgradeItem.Invoke(1);
        Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var saved, out _));
        Assert.Equal(1, saved!.PlayerCapacityLevel);
        Assert.Equal(5, rig.Picker.PlayerCapacityCount());
        // Three burgers are already carried and level 1 allows 5, so this visit hands over only
        // two.
        Assert.Equal(2, rig.Visit(PickerRig.Burger));
        Assert.Equal(5, rig.Picker.PlayerItemsCount());

        // A new rig on the same store gets no upgrade event, so its capacity of 5 has to come from
        // the saved level.
        var next = new PickerRig(store);
        Assert.Equal(5, next.Picker.PlayerCapacityCount());
    }

    [Theory]
    [InlineData(2, SpecialBackpack.ResourceType.Plate, 2, SpecialBackpack.ResourceType.Burger)]   // another type is refused
    [InlineData(2, SpecialBackpack.ResourceType.Burger, 3, SpecialBackpack.ResourceType.Burger)]
    [InlineData(0, SpecialBackpack.ResourceType.Plate, 1, SpecialBackpack.ResourceType.Plate)]    // an empty stack takes any type
    [InlineData(10, SpecialBackpack.ResourceType.Burger, 10, SpecialBackpack.ResourceType.Burger)] // every anchor used
    public void Hand_over_adds_one_item_only_when_it_fits(int burgersHeld, SpecialBackpack.ResourceType given, int count, SpecialBackpack.ResourceType type)
    {
        var rig = new PickerRig();
        // Give skips the capacity check, so ten burgers fit although the default capacity is 3.
        // The last row needs this to fill every anchor.
        for (int i = 0; i < burgersHeld; i++) rig.Give(PickerRig.Burger);

        rig.Give(given == SpecialBackpack.ResourceType.Plate ? PickerRig.Plate : PickerRig.Burger);

        Assert.Equal(count, rig.Backpack.ItemsCount);
        Assert.Equal(type, rig.Backpack.ShowedItemsType);
    }

    [Fact]
    public void Something_without_an_item_type_is_not_picked_up()
    {
        var rig = new PickerRig();
        var wall = rig.F.Scene.CreateObject("Wall");
        // The wall has no Fruit component, so the picker finds no type to add and the carrying
        // flag stays off.
        rig.Player.GetComponent<Trigger>()!.OnEnterTrigger.Invoke(wall);

        Assert.Equal(0, rig.Backpack.ItemsCount);
        Assert.False(rig.Carrying);
    }

    [Fact]
    public void A_level_past_the_capacity_list_uses_the_last_entry_and_says_so_once()
    {
        var rig = new PickerRig(capacity: [3, 5]);
        rig.CapacityUpgrade.OnUpgradeItem.Invoke(4);

        Assert.Equal(5, rig.Picker.PlayerCapacityCount());
        // The capacity is read a second time on purpose: the message must be written once, not on
        // each read.
        Assert.Equal(5, rig.Picker.PlayerCapacityCount());
        Assert.Single(rig.F.Errors, e => e == "Player Picker: capacity level 4 has no entry in the capacity list (2 entries); using capacity 5.");
    }

    [Fact]
    public void Cash_points_are_all_chosen_about_equally_often()
    {
        var rig = new PickerRig();
        var counts = rig.Picker._cashEndPoints.ToDictionary(p => p!, _ => 0);
        for (int i = 0; i < 900; i++) counts[rig.Picker.AnimationCashPoint()]++;

        // 900 draws over three points average 300 each. The range allows 60 either way, a little
        // over four standard deviations for an even random choice, so a chance failure is rare.
        Assert.All(counts.Values, c => Assert.InRange(c, 240, 360));
        // With no cash points to choose from, the picker falls back to its end point.
        rig.Picker._cashEndPoints = [];
        Assert.Same(rig.Picker._endPoint, rig.Picker.AnimationCashPoint());
    }

    [Fact]
    public void Rolling_lifts_the_rig_shows_the_roller_and_hides_trails_until_it_ends()
    {
        var rig = new PickerRig();
        // The star key is stored before the trail is requested, so there is a visible trail for
        // rolling to hide and bring back.
        rig.Store.SetInt(PlayerPicker.StarTrailKey, 1);
        rig.Picker.RewardedStarTrail();
        float height = rig.Rig.Position.Y;

        rig.Picker.StartRolling();
        Assert.Equal(height + 0.25f, rig.Rig.Position.Y, 5);
        Assert.True(rig.Roller.ActiveSelf);
        // One digit stands for each effect in order, so "000" is no trail and "010" is the second
        // one alone.
        Assert.Equal("000", PickerRig.Shown(rig.Effects));
        Assert.Equal(0f, rig.Animator.GetFloat(PlayerAnimations.SPEED_MULTIPLIER));

        rig.Picker.StopRolling();
        Assert.Equal(height, rig.Rig.Position.Y, 5);
        Assert.False(rig.Roller.ActiveSelf);
        Assert.Equal("010", PickerRig.Shown(rig.Effects));
        Assert.False(rig.Player.GetComponent<PlayerAnimations>()!._useRolling);
    }
}
