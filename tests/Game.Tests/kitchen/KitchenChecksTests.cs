/*
 * Runs kitchen stations with complete, bare and partly stripped wiring. Setup complaints come from
 * the errors and warnings that the game fixture collects, narrowed to three stations by their
 * titles. The other tests raise trigger entries by hand, step the clock and then read stacks and
 * busy flags, so lost items or a visit left hanging would show.
 */
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Kitchen;

public class KitchenChecksTests
{
    private static readonly string[] _titles = ["Ham Burger Machine:", "Garden:", "Trash Box:"];

    private static IEnumerable<string> KitchenLines(GameFixture f) =>
        f.Errors.Concat(f.Warnings).Where(l => _titles.Any(t => l.StartsWith(t, StringComparison.Ordinal)));

    [Fact]
    public void Stations_set_up_as_the_restaurant_sets_them_up_report_nothing()
    {
        // The machine fixture switches its garden off by default, so it is asked for here to bring
        // the garden into the check.
        Assert.Empty(KitchenLines(new MachineFixture(withGarden: true).F));
        Assert.Empty(KitchenLines(new TrashBoxFixture().F));
    }

    [Fact]
    public void A_player_walking_into_bare_stations_gets_nothing_and_keeps_what_it_carries()
    {
        HamBurgerMachine machine = null!;
        TrashBox box = null!;
        var k = new KitchenFixture(build: k =>
        {
            machine = k.F.Add<HamBurgerMachine>("Bare Machine");
            box = k.F.Add<TrashBox>("Bare Trash Box");
            k.F.Add<Garden>("Bare Garden");
        });
        Assert.NotEmpty(KitchenLines(k.F));

        // Without a plate template the box cannot tell plates; the machine has no burgers to give.
        k.GivePlayer(2, Plate);
        machine.OnPlayerEnter(k.Player);
        box.OnPlayerEnter(k.Player);
        k.F.StepSeconds(2);
        Assert.Equal(2, k.PlayerStack.ItemsCount);
        Assert.Equal(0, machine.SpawnBurgerCount);
    }

    [Fact]
    public void A_trash_box_without_flight_components_still_takes_every_plate_at_once()
    {
        var t = new TrashBoxFixture();
        t.Box._Animation = null;
        t.Box._AnimationForEmployees = null;
        var cleaner = t.Cleaner(2);
        t.K.GivePlayer(3, Plate);

        // No frame passes between the two entries, so the player's and the cleaner's visits
        // overlap and both flags have to drop.
        t.Enter(t.K.Player);
        t.Enter(cleaner.GameObject);
        t.F.StepSeconds(1);
        Assert.Equal((0, 0), (t.K.PlayerStack.ItemsCount, cleaner.EmployeeItemsCount()));
        Assert.False(t.Box.playerHandling);
        Assert.False(t.Box.employeeHandling);
    }
}
