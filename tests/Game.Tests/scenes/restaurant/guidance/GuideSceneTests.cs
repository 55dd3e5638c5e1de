using System.Numerics;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Guidance;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Guidance;

/// <summary>
/// The guide in the restaurant as a returning player finds it: the next step on show is marked
/// after every restart, with or without a hint of its own; a restart in the middle of the first
/// serving round, whose hints do not come again, is led round the stations; and the pointer arrow
/// by the player's feet points at the mark until the player is near it.
/// </summary>
public class GuideSceneTests
{
    // Past the opening tour that shows the next step at every start.
    private const float Settled = 5f;

    public static TheoryData<int, string> Saves() => new()
    {
        { 1, RestaurantProgression.Table1.Name },
        { 4, RestaurantProgression.Cashier.Name },
        { 5, RestaurantProgression.Table2.Name },
        { 6, RestaurantProgression.Table3.Name },
        { 7, RestaurantProgression.Table4.Name },
        { 8, RestaurantProgression.HrOffice.Name },
        { 9, RestaurantProgression.UpgradeOffice.Name },
        { 10, RestaurantProgression.PackageMaker.Name },
        { 11, RestaurantProgression.OutdoorCounter.Name },
        { 12, "" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void After_a_restart_the_next_step_on_show_is_marked(int stepsBought, string marked)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, [.. RestaurantProgression.UnlockSteps.Take(stepsBought)]);
        var run = new RestaurantRun(store);
        run.F.StepSeconds(Settled);
        var guide = run.Scene.FindComponent<NextStepGuide>()!;
        var marker = guide._marker!;

        if (marked.Length == 0)
        {
            Assert.Equal(GuideMark.None, guide.Mark);
            Assert.False(marker.ActiveSelf);
            Assert.False(guide._pointer!.GameObject.ActiveSelf);
            return;
        }
        var step = Assert.IsType<UnlockableItem>(guide.Marked);
        Assert.Equal(marked, step.Name);
        Assert.Equal(GuideMark.NextStep, guide.Mark);
        Assert.True(marker.ActiveInHierarchy);
        Assert.True(Flat(marker.Transform.Position - step._placement!.Transform.Position) < 0.01f);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void A_new_game_marks_the_starting_cash_then_the_door()
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        run.F.StepSeconds(Settled);
        var guide = run.Scene.FindComponent<NextStepGuide>()!;
        Assert.Equal(GuideMark.StartingCash, guide.Mark);

        run.StandIn(run.Gift);
        Assert.True(run.WaitFor(() => run.Money > 0));
        Assert.True(run.WaitFor(() => guide.Mark == GuideMark.NextStep));
        Assert.Equal(RestaurantProgression.MainDoor.Name, guide.Marked!.Name);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_first_serving_round_is_led_round_the_stations()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The counter was bought and its "Pick up burgers!" came and went; the game was closed then.
        RestaurantTestSave.Write(store, [.. RestaurantProgression.UnlockSteps.Take(4)]);
        EditSave(store, data =>
        {
            data.PickupBurgerTextShown = true;
            data.AddBurgerTextShown = data.EmptyTableTextShown = data.ThrowTrashTextShown = data.SaleBurgerTextShown = data.BurgerSale = false;
            data.TutorialNumber = 4;
        });
        var run = new RestaurantRun(store);
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        run.F.StepSeconds(Settled);
        var guide = run.Scene.FindComponent<NextStepGuide>()!;
        var tutorial = run.Scene.FindComponent<Tutorial>()!;
        Assert.False(tutorial.IsSpeaking, $"a hint speaks: \"{tutorial._text!.Value}\"");
        Assert.Equal(GuideMark.Machine, guide.Mark);
        Assert.True(guide._marker!.ActiveInHierarchy);

        var machine = run.Scene.FindComponent<HamBurgerMachine>()!;
        var counter = run.Scene.FindComponent<BurgerCounter>()!;
        run.StandIn(machine);
        Assert.True(run.WaitFor(() => run.Carried > 0, 20f), "no burger came from the machine");
        Assert.True(run.WaitFor(() => guide.Mark is GuideMark.Counter or GuideMark.None), $"marked {guide.Mark} with burgers in hand");
        Assert.True(run.WaitFor(() => run.Carried == run.Capacity || machine.SpawnBurgerCount == 0, 20f));
        // The last burger's flight lands in the hands before the player walks off.
        run.F.StepSeconds(1f);
        run.StandIn(counter);
        Assert.True(run.WaitFor(() => run.Carried == 0), "the burgers stayed in the player's hands");
        // The first burgers on the counter bring "Sell burgers!" with the cashier's arrow: the guide
        // leaves it to them. Once the hint is up (every show asked for has come), the player goes
        // to the spot, the hint goes, and the guide keeps the player there.
        Assert.True(run.WaitFor(() => tutorial.SpokenHint == Cashier.SellBurgersText));
        run.F.StepSeconds(Tutorial.ShowDelaySeconds + 0.1f);
        Assert.True(tutorial._textPanel!.ActiveSelf);
        Assert.Equal(GuideMark.None, guide.Mark);
        Assert.False(guide._marker!.ActiveInHierarchy);
        run.StandIn(run.Scene.FindComponent<Cashier>()!);
        Assert.True(run.WaitFor(() => !tutorial.IsSpeaking), $"\"{tutorial.SpokenHint}\" speaks");
        run.F.Step();
        // Serving while burgers last, then back to the machine for more.
        var reading = guide.Read(out _, out _);
        Assert.Equal((counter.SpawnBurgerCount > 0 ? GuideMark.Cashier : GuideMark.Machine, reading), (guide.Mark, reading));
        Assert.True(guide._marker.ActiveInHierarchy);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void While_a_stations_hint_speaks_the_marker_stays_away_and_the_pointer_leads_to_its_arrow()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The counter just bought in a first run: "Pick up burgers!" comes with the machine's arrow.
        RestaurantTestSave.Write(store, [.. RestaurantProgression.UnlockSteps.Take(4)]);
        EditSave(store, data =>
        {
            data.PickupBurgerTextShown = data.AddBurgerTextShown = data.EmptyTableTextShown = data.ThrowTrashTextShown = data.SaleBurgerTextShown = data.BurgerSale = false;
            data.TutorialNumber = 4;
        });
        var run = new RestaurantRun(store);
        run.LeaveStation();
        run.F.StepSeconds(Settled);
        var guide = run.Scene.FindComponent<NextStepGuide>()!;
        var machine = run.Scene.FindComponent<HamBurgerMachine>()!;

        Assert.Equal(BurgerCounter.PickUpBurgersText, run.Scene.FindComponent<Tutorial>()!.SpokenHint);
        Assert.Equal(GuideMark.None, guide.Mark);
        Assert.False(guide._marker!.ActiveInHierarchy);
        Assert.Same(machine._burgerFactoryArrow, guide.HintArrow);
        Assert.True(guide._pointer!.GameObject.ActiveInHierarchy);
        var toArrow = Vector2.Normalize(Flat2(machine._burgerFactoryArrow!.Transform.Position - run.Player.Position));
        var forward = Vector2.Normalize(Flat2(Vector3.Transform(Vector3.UnitZ, guide._pointer.Transform.Rotation)));
        Assert.True(Vector2.Dot(forward, toArrow) > 0.99f, $"the pointer points along {forward}, the machine's arrow is towards {toArrow}");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void The_pointer_arrow_points_at_the_mark_goes_away_near_it_and_comes_back_farther_off()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier, money: 5);
        var run = new RestaurantRun(store);
        run.LeaveStation();
        run.F.StepSeconds(Settled);
        var guide = run.Scene.FindComponent<NextStepGuide>()!;
        var pointer = guide._pointer!;
        var zone = run.Step(RestaurantProgression.Table2)._placement!.Transform.Position;

        Assert.True(pointer.GameObject.ActiveInHierarchy, "no pointer arrow far from the mark");
        var toMark = Vector2.Normalize(Flat2(zone - run.Player.Position));
        var toArrow = Vector2.Normalize(Flat2(pointer.Transform.Position - run.Player.Position));
        Assert.True(Vector2.Dot(toMark, toArrow) > 0.99f, $"the arrow lies towards {toArrow}, the mark is towards {toMark}");
        var forward = Vector3.Transform(Vector3.UnitZ, pointer.Transform.Rotation);
        Assert.True(Vector2.Dot(Vector2.Normalize(Flat2(forward)), toMark) > 0.99f, $"the arrow points along {forward}");

        run.StandIn(run.Step(RestaurantProgression.Table2)._placement!);
        run.F.Step(2);
        Assert.False(pointer.GameObject.ActiveInHierarchy, "the pointer arrow stayed by the mark");
        Assert.True(guide._marker!.ActiveInHierarchy);

        run.LeaveStation();
        run.F.Step(2);
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the pointer arrow did not come back");
        Assert.Empty(run.Problems);
    }

    private static void EditSave(KeyValueStore store, Action<PlayerData> edit)
    {
        Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var data, out _));
        edit(data);
        store.SetString(SaveSystem.DataKey, Json.Serialize(data));
        store.Flush();
    }

    private static float Flat(Vector3 v) => Flat2(v).Length();

    private static Vector2 Flat2(Vector3 v) => new(v.X, v.Z);
}
