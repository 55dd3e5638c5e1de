/*
 * Checks the burger machine on a StationSite floor: the baking cycle, the side a player can
 * collect from, and the effects above the grill. Each test builds its own site with a capacity of
 * 3, so the rack is full within seven seconds. Time moves only when the test steps the site, and
 * the checks then compare the burger count in machine.Machine with the parts a player sees or
 * hears.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class BurgerMachineStationTests
{
    [Fact]
    public void The_machine_bakes_onto_its_rack_smoking_and_frying_until_full_then_shows_its_max_sign()
    {
        // Capacity 3 and a grow time of 7: a burger every 2 s.
        var site = new StationSite(machineCapacity: [3], growTimes: [7]);
        // The site has already run its first frame in its constructor, so the baking signs below
        // must be on without further stepping.
        var machine = site.Machine;

        Assert.True(machine.Animator.GetBool(HamBurgerMachine.StartBakeParameter));
        Assert.True(machine.Smoke.ActiveSelf);
        Assert.True(machine.Frying.IsPlaying);
        Assert.Equal(0f, machine.MaxSign.Alpha);

        // At one burger every 2 s, the second is out at 4 s and the third is due at 6 s. Stopping
        // at 4.1 s therefore finds exactly two, and the 2.5 s allowed next covers the third.
        site.F.StepSeconds(4.1f);
        Assert.Equal(2, machine.Machine.SpawnBurgerCount);
        site.StepUntil(() => machine.Machine.SpawnBurgerCount == 3, maxSeconds: 2.5f);
        site.F.Step();

        // The burgers rest on the first rack slots, the front shelf first.
        Assert.Equal([true, true, true, false], machine.Rack.Take(4).Select(slot => slot.Children.Any(c => c.GameObject.GetComponent<Fruit>() != null)));
        Assert.False(machine.Animator.GetBool(HamBurgerMachine.StartBakeParameter));
        Assert.False(machine.Smoke.ActiveSelf);
        Assert.False(machine.Frying.IsPlaying);
        Assert.Equal(1f, machine.MaxSign.Alpha);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_player_collects_on_the_rack_side_and_not_behind_the_machine(bool onRackSide, int collected)
    {
        var site = new StationSite(machineCapacity: [3], growTimes: [7]);
        // A full rack has stopped baking, so the count can fall only through collecting, and the
        // two counts checked at the end must add up to 3.
        site.StepUntil(() => site.Machine.Machine.SpawnBurgerCount == 3, maxSeconds: 7);
        var root = site.Machine.Root.Transform;
        var at = onRackSide ? site.Machine.CarrierPoint.Position : root.Position - root.Forward * 1.5f;
        var player = site.AddPlayer(at);

        // Long enough for the whole visit, too short for the next burger to be baked.
        site.F.StepSeconds(1.5f);
        Assert.Equal(collected, player._specialBackpack!.ItemsCount);
        Assert.Equal(3 - collected, site.Machine.Machine.SpawnBurgerCount);
    }

    [Fact]
    public void While_it_bakes_steam_rises_off_the_grill_and_sparks_hop_above_it()
    {
        var site = new StationSite(machineCapacity: [3], growTimes: [7]);
        var machine = site.Machine;
        var grillTop = machine.Root.Transform.Position.Y + 1f;
        var steam = machine.Smoke.Transform.Children.Where(c => c.GameObject.Name == "Steam").SelectMany(c => c.Children).ToList();
        var sparks = machine.Smoke.Transform.Children.Single(c => c.GameObject.Name == "Sparks").Children.ToList();
        // Assert.All passes on an empty list, so without these two checks a machine with no puffs
        // or sparks would pass the height checks.
        Assert.NotEmpty(steam);
        Assert.NotEmpty(sparks);

        // Over a second of baking every puff climbs above the grill, and every spark leaves the plate at some point.
        var highest = new float[steam.Count];
        var sparkHighest = new float[sparks.Count];
        for (int frame = 0; frame < 60; frame++)
        {
            site.F.Step();
            for (int i = 0; i < steam.Count; i++) highest[i] = MathF.Max(highest[i], steam[i].Position.Y);
            for (int i = 0; i < sparks.Count; i++) sparkHighest[i] = MathF.Max(sparkHighest[i], sparks[i].Position.Y);
        }
        // With the machine at floor height 0, grillTop is 1, so a puff must pass 1.3 and a spark
        // 1.05.
        Assert.All(highest, y => Assert.True(y > grillTop + 0.3f, $"a puff rose only to {y}"));
        Assert.All(sparkHighest, y => Assert.True(y > grillTop + 0.05f, $"a spark rose only to {y}"));

        site.StepUntil(() => machine.Machine.SpawnBurgerCount == 3, maxSeconds: 7f);
        site.F.Step();
        Assert.False(machine.Smoke.ActiveInHierarchy);
    }
}
