/*
 * Breaks the rules that a run's Watch keeps and checks what it reports: a balance that its
 * bookkeeping cannot explain, and an agent that stays put too long. Autoplay is off, so the tests
 * themselves cause the trouble and Play only lets time pass.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Autoplay;

public class WatchTests
{
    [Fact]
    public void Money_from_nowhere_and_a_level_that_was_never_paid_for_are_reported_as_errors()
    {
        var run = new AutoplayRun(new KeyValueStore(new MemoryStoreBackend()), autoplay: false);
        run.Play(1);
        Assert.Empty(run.Watch.Problems);

        // Added directly, with no collection or reward behind it, so the books still make 0 while
        // the balance is 50.
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 50);
        run.Step();
        var line = Assert.Single(run.F.Errors);
        Assert.Equal("Playthrough: money at 1.0 s: the balance is 50 but collections (0) and rewards (0) less payments (0 into zones, 0 on buttons) from 0 make 0.", line);

        // Taken back, the books balance again.
        ResourcesSystem.Instance.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, -50);
        run.Play(1);
        Assert.Single(run.F.Errors);

        // A level that was not an advert's reward must have cost its price.
        var speed = run.Scene.FindComponents<UpgradableItem>().First(u => u._id == 100);
        int price = speed._currentPrice;
        // The level rises without money being taken. The watch books the price as spent on
        // buttons, so it expects 0 less the price while the balance is 0.
        speed.OnUpgrade();
        run.Step();
        Assert.Equal(2, run.F.Errors.Count());
        Assert.EndsWith($"the balance is 0 but collections (0) and rewards (0) less payments (0 into zones, {price} on buttons) from 0 make {-price}.", run.F.Errors.Last());
    }

    [Fact]
    public void An_agent_that_makes_no_headway_for_longer_than_its_kind_may_wait_is_reported_once()
    {
        var run = new AutoplayRun(new KeyValueStore(new MemoryStoreBackend()), autoplay: false, beforeStart: scene =>
        {
            scene.CreateObject("Floor").AddComponent<NavSurface>().Size = new Vector3(40, 0, 40);
            var walker = scene.CreateObject("Lost Customer");
            // With speed 0 the agent has a destination but never gets nearer to it.
            walker.AddComponent<NavAgent>().Speed = 0f;
        });
        var agent = run.Scene.FindComponents<NavAgent>().Single();
        agent.SetDestination(new Vector3(10, 0, 10));

        // Nothing at 25 s, one report by 35 s and still one at 65 s: the limit lies between the
        // first two, and the same wait is not reported again.
        run.Play(25);
        Assert.Empty(run.Watch.Problems);
        run.Play(10);
        var problem = Assert.Single(run.Watch.Problems);
        Assert.Matches(@"^at 3\d s Lost Customer had not moved from \(0\.0, 0\.0\) for 3\d s on its way to \(10\.0, 10\.0\)\.$", problem);
        run.Play(30);
        Assert.Single(run.Watch.Problems);

        // A worker asleep (its agent switched off) is not waiting on its way: the count starts when it wakes.
        agent.Enabled = false;
        // These 40 s would be past the limit if they counted. The second report must come between
        // 25 and 35 s after waking.
        run.Play(40);
        agent.Enabled = true;
        agent.SetDestination(new Vector3(-10, 0, -10));
        run.Play(25);
        Assert.Single(run.Watch.Problems);
        run.Play(10);
        Assert.Equal(2, run.Watch.Problems.Count);
    }
}
