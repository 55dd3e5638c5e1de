/*
 * Follows the burger machine's rack through simulated seconds. A burger comes every GrowTime ÷ 3.5
 * s, one second at the fixture's default, so waits end just before or after a burger is due.
 * Baking stops at the capacity of the saved level or at the last slot, and resumes when a burger
 * leaves or the capacity rises. Tests of a next run build a second fixture over the first one's
 * store, which carries the saved levels across.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class MachineBakingTests
{
    [Fact]
    public void A_new_machine_bakes_a_burger_every_grow_time_over_3_5_seconds_until_full_then_shows_the_sign_and_stops()
    {
        var m = new MachineFixture(capacity: [3]);
        Assert.True(m.Baking);
        Assert.True(m.Smoke.ActiveSelf);
        Assert.True(m.Frying.IsPlaying);

        // The first burger is due at 1 s: 0.98 s falls just short of it, 1.02 s just past, and
        // 3.02 s covers the third, which fills the rack.
        m.F.StepSeconds(0.98f);
        Assert.Equal(0, m.Rack);
        m.F.StepSeconds(0.04f);
        Assert.Equal("100000000000", m.RackSlots);
        m.F.StepSeconds(2);
        Assert.Equal("111000000000", m.RackSlots);

        Assert.Equal(1, m.MaxSign.Alpha);
        Assert.False(m.Baking);
        Assert.False(m.Smoke.ActiveSelf);
        Assert.False(m.Frying.IsPlaying);
        m.F.StepSeconds(3);
        Assert.Equal(3, m.Rack);
    }

    [Fact]
    public void Taking_a_burger_from_a_full_rack_restarts_baking_without_the_frying_sound()
    {
        var m = new MachineFixture(capacity: [3], playerCapacity: [1]);
        m.BakeUntil(3);
        m.Enter(m.K.Player);
        // Three frames let the visit begin and hand over a burger; the player's limit of one keeps
        // a second from leaving the rack.
        m.F.Step(3);

        Assert.Equal(2, m.Rack);
        Assert.True(m.Baking);
        Assert.True(m.Smoke.ActiveSelf);
        Assert.Equal(0, m.MaxSign.Alpha);
        Assert.False(m.Frying.IsPlaying);
        m.F.StepSeconds(1.1f);
        Assert.Equal(3, m.Rack);
        Assert.Equal(1, m.MaxSign.Alpha);
    }

    [Fact]
    public void A_capacity_upgrade_on_a_full_rack_restarts_baking_at_once_and_the_level_is_kept_for_the_next_run()
    {
        var m = new MachineFixture(capacity: [3, 5]);
        m.BakeUntil(3);
        m.F.StepSeconds(1);
        Assert.False(m.Baking);

        m.CapacityUpgrade.OnUpgrade();
        Assert.Equal(1, m.K.Data.BurgerFactoryCapacity);
        m.F.Step();
        Assert.True(m.Baking);
        Assert.Equal(0, m.MaxSign.Alpha);
        m.F.StepSeconds(2.1f);
        Assert.Equal(5, m.Rack);
        Assert.False(m.Baking);

        var next = new MachineFixture(m.K.Store, capacity: [3, 5]);
        // Six seconds are enough for six burgers, so stopping at five shows that the saved level 1
        // picked the second capacity.
        next.F.StepSeconds(6);
        Assert.Equal(5, next.Rack);
    }

    [Fact]
    public void A_capacity_above_the_rack_slots_stops_at_the_last_slot()
    {
        var m = new MachineFixture(capacity: [9], slots: 4);
        m.F.StepSeconds(8);
        Assert.Equal("1111", m.RackSlots);
        Assert.False(m.Baking);
        Assert.Contains("Ham Burger Machine: a capacity is above the 4 burger spawn points.", m.F.Warnings);
    }

    [Fact]
    public void A_saved_level_past_a_shortened_capacity_table_bakes_to_its_last_entry_and_says_so_once()
    {
        var first = new MachineFixture(capacity: [2, 4, 6]);
        first.CapacityUpgrade.OnUpgrade();
        first.CapacityUpgrade.OnUpgrade();

        // The saved level 2 points at a third entry that this table lacks, so the last one, 4,
        // applies. The error must not repeat during the six seconds of baking.
        var m = new MachineFixture(first.K.Store, capacity: [2, 4]);
        m.F.StepSeconds(6);
        Assert.Equal(4, m.Rack);
        Assert.Single(m.F.Errors, e => e.StartsWith("Ham Burger Machine: capacity level 2 has no entry", StringComparison.Ordinal));
    }

    [Fact]
    public void First_activation_opens_the_trails_and_switches_the_machine_volume_on_half_a_second_later()
    {
        var m = new MachineFixture();
        Assert.Equal(1, m.K.Store.GetInt(HamBurgerMachine.TrailsUnlockedKey, 0));
        Assert.True(m.Trails.ActiveSelf);
        var box = m.Machine.GetComponent<Engine.Physics.BoxCollider>()!;
        m.F.StepSeconds(0.45f);
        Assert.False(box.Enabled);
        m.F.StepSeconds(0.1f);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void The_grow_time_upgrade_sets_the_saved_grow_time_at_start_and_a_new_one_at_the_next_start_of_baking()
    {
        var m = new MachineFixture(capacity: [2], playerCapacity: [1], withGarden: true);
        // The garden has replaced the fixture's 3.5 s with 7 s, the entry for level 0.
        Assert.Equal(7f, m.Machine.GrowTime);
        m.GrowTimeUpgrade!.OnUpgrade();
        Assert.Equal(3f, m.Machine.GrowTime);
        // The bake under way keeps its pace of one burger every 2 s.
        m.F.StepSeconds(3.9f);
        Assert.Equal(1, m.Rack);
        m.F.StepSeconds(0.2f);
        Assert.Equal(2, m.Rack);

        m.Enter(m.K.Player);
        m.F.Step(3);
        Assert.Equal(1, m.Rack);
        // Taking a burger from the full rack started a new bake, which uses 3 s: the next burger
        // needs 3 ÷ 3.5 ≈ 0.86 s, where the old pace would need 2 s.
        m.F.StepSeconds(3f / 3.5f + 0.02f);
        Assert.Equal(2, m.Rack);

        var next = new MachineFixture(m.K.Store, capacity: [2], withGarden: true);
        Assert.Equal(3f, next.Machine.GrowTime);
        next.F.StepSeconds(3f / 3.5f + 0.02f);
        Assert.Equal(1, next.Rack);
    }
}
