using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A new player's first run, step by step, as a person plays it in the window: the gift, the door,
/// the table, the machine and the counter, each hint coming up in turn, serving from the cashier
/// spot, clearing plates and throwing them away, the cashier's step appearing, being bought and its
/// worker serving alone. Walking is not what is tested here: the player is stood in each
/// station's volume as a walking player would arrive there.
/// </summary>
public class FirstRunTests
{
    [Fact]
    public void A_new_player_opens_the_restaurant_step_by_step_with_every_hint_in_turn_and_hires_the_cashier()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        var hint = run.Scene.FindComponent<Tutorial>()!;

        run.StandIn(run.Gift);
        Assert.True(run.WaitFor(() => run.Money == 180), $"the gift paid {run.Money}");

        (UnlockStepRow Step, string NextHint)[] steps =
        [
            (RestaurantProgression.MainDoor, RestaurantProgression.Table1.Hint),
            (RestaurantProgression.Table1, RestaurantProgression.BurgerMachine.Hint),
            (RestaurantProgression.BurgerMachine, RestaurantProgression.Counter.Hint),
            (RestaurantProgression.Counter, BurgerCounter.PickUpBurgersText),
        ];
        foreach (var (row, nextHint) in steps)
        {
            var step = run.Step(row);
            Assert.True(step._placement!.GameObject.ActiveInHierarchy, $"{row.Name}: its zone is not out");
            run.StandIn(step._placement);
            Assert.True(run.WaitFor(() => step.IsUnlocked), $"{row.Name} was not bought with {run.Money}");
            run.LeaveStation();
            Assert.True(run.WaitForTourEnd(), $"{row.Name}: the tour did not end");
            Assert.True(run.WaitFor(() => HintShows(hint, nextHint)), $"after {row.Name} the hint reads \"{hint._text!.Value}\", not \"{nextHint}\"");
        }
        Assert.Equal(180 - steps.Sum(s => s.Step.Price), run.Money);

        var machine = run.Scene.FindComponent<HamBurgerMachine>()!;
        var counter = run.Scene.FindComponent<BurgerCounter>()!;
        var cashier = run.Scene.FindComponent<Cashier>()!;
        run.StandIn(machine);
        Assert.True(run.WaitFor(() => run.Carried > 0, 20f), "no burger came from the machine");
        Assert.True(run.WaitFor(() => HintShows(hint, HamBurgerMachine.AddBurgerText)), $"the hint reads \"{hint._text!.Value}\"");
        Assert.True(run.WaitFor(() => run.Carried == run.Capacity, 20f), "the machine did not fill the player's hands");
        run.StandIn(counter);
        Assert.True(run.WaitFor(() => run.Carried == 0), "the burgers stayed in the player's hands");
        Assert.True(run.WaitFor(() => HintShows(hint, Cashier.SellBurgersText)), $"the hint reads \"{hint._text!.Value}\"");

        // Served from the cashier spot, the customer takes its burgers to the table, eats, pays and leaves a plate.
        run.StandIn(cashier);
        var table = run.Scene.FindComponent<EatingTable>()!;
        Assert.True(run.WaitFor(() => table._spawnedPlate.Count > 0, 90f), "nobody ate at the table");
        Assert.True(run.WaitFor(() => HintShows(hint, TableMeal.CleanTableText)), $"the hint reads \"{hint._text!.Value}\"");
        Assert.True(run.WaitFor(() => table.moneyPack!.notePrefabList.Count > 0), "the table was not paid");
        run.StandIn(table);
        Assert.True(run.WaitFor(() => run.Carries(SpecialBackpack.ResourceType.Plate)), "the plates stayed on the table");
        Assert.True(run.WaitFor(() => HintShows(hint, TablePlates.ThrowTrashText)), $"the hint reads \"{hint._text!.Value}\"");

        var cashierStep = run.Step(RestaurantProgression.Cashier);
        Assert.False(cashierStep.GameObject.ActiveInHierarchy, "the cashier's step is out before any plate was thrown away");
        run.StandIn(run.Scene.FindComponent<TrashBox>()!);
        Assert.True(run.WaitFor(() => run.Carried == 0), "the plates were not thrown away");
        Assert.True(cashierStep.GameObject.ActiveInHierarchy, "the first thrown plate did not reveal the cashier's step");

        // Earn the cashier's price at the cashier spot, collecting the piles now and then.
        Assert.True(run.EarnUntil(RestaurantProgression.Cashier.Price, 900f), $"only {run.Money} earned in {run.LastCarrierRounds} rounds; at {run.Player.Position}, carrying {run.Carried}, {string.Join("; ", run.Problems)}");
        run.StandIn(cashierStep._placement!);
        Assert.True(run.WaitFor(() => cashierStep.IsUnlocked), $"the cashier was not bought with {run.Money}");
        run.LeaveStation();
        Assert.True(run.WaitForTourEnd());
        var worker = cashierStep.GetComponent<UnlockItem>()!._itemToShow!;
        Assert.True(worker.ActiveInHierarchy, "the cashier's worker is not there");

        // With the player away, the worker serves: the next customer gets its burgers. Whoever
        // sits at the table eats up first, and the plates left behind go, so a seat is free; the
        // sales are counted before the burgers go on, since the worker may sell while they do.
        Assert.True(run.WaitFor(() => table._allCustomers.Count == 0, 90f), "the customers at the table never left");
        if (table._spawnedPlate.Count > 0)
        {
            run.StandIn(table);
            Assert.True(run.WaitFor(() => table._spawnedPlate.Count == 0 || run.Stack.IsBackpackFull()), "the plates stayed on the table");
            run.StandIn(run.Scene.FindComponent<TrashBox>()!);
            Assert.True(run.WaitFor(() => run.Carried == 0), "the plates were not thrown away");
        }
        int notes = run.CounterNotes(counter);
        run.Fill(machine, counter);
        run.LeaveStation();
        Assert.True(run.WaitFor(() => run.CounterNotes(counter) > notes, 60f), "the cashier worker served nobody");
        Assert.Empty(run.Problems);
        run.Quit();

        var next = new RestaurantRun(store);
        foreach (var row in steps.Select(s => s.Step).Append(RestaurantProgression.Cashier))
        {
            Assert.True(next.Step(row).IsUnlocked, row.Name);
            Assert.True(next.Step(row).GetComponent<UnlockItem>()!._itemToShow!.ActiveInHierarchy, $"{row.Name} is not back");
        }
        Assert.True(next.Camera.Enabled, "a tour played at the restart");
        Assert.Empty(next.Problems);
    }

    /// <summary>The hint line reads <paramref name="text"/> and its panel is up.</summary>
    private static bool HintShows(Tutorial tutorial, string text) => tutorial._text!.Value == text && tutorial._textPanel!.ActiveInHierarchy;
}
