using System.Numerics;
using Engine.Core;
using Game.Tests.Services;
using Velmora;

namespace Game.Tests.Rewards;

/// <summary>
/// The rewarded extras' common ground: the save record and money, the player controller, the
/// game's own local advert cards and a player body that zones notice, waiting away from them.
/// </summary>
internal sealed class RewardsRig
{
    public static readonly Vector3 Away = new(0, 0, -30);

    public RewardsRig(AdvertSettings? adverts = null)
    {
        TestSystems.ResetStatics();
        Adverts = new AdvertFixture(adverts, before: g => g.BuildCore());
        Controller = F.Add<PlayerController>("Game Systems");
        Player = F.Scene.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = Away;
        Walking.Body(Player);
        F.Step();
    }

    public AdvertFixture Adverts { get; }
    public GameFixture F => Adverts.Game;
    public PlayerController Controller { get; }
    public GameObject Player { get; }

    public int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>The parameters of every analytics event sent so far.</summary>
    public IEnumerable<string> Reports => Adverts.Analytics.Sent.Select(e => e.Parameters);

    /// <summary>The player walks to <paramref name="place"/> and stands there a few physics steps.</summary>
    public void WalkTo(Vector3 place)
    {
        Player.Transform.Position = place;
        F.Step(4);
    }

    public void WalkAway() => WalkTo(Away);

    /// <summary>Lets the rewarded card on screen count down to its reward.</summary>
    public void WatchToTheEnd()
    {
        Assert.True(Adverts.Rewarded.IsShowing, "no rewarded card is on screen");
        Adverts.StepSeconds(Adverts.Rewarded.Seconds + 0.1f);
        Assert.False(Adverts.Rewarded.IsShowing);
    }
}
