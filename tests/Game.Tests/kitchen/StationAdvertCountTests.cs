using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// The machine's and the bin's advert counts: the interstitial comes at the visit that reaches
/// the mark exactly. A visit that reaches it without the advert (the advert loop not started yet,
/// or a machine visit that moves no burger) leaves the count past the mark, and the station shows
/// no more adverts until its count is restarted.
/// </summary>
public class StationAdvertCountTests
{
    /// <summary>One station under test: its mark, a whole player visit, the visit that reaches the mark without an advert.</summary>
    private sealed record Station(KitchenFixture K, int Mark, Action Visit, Action VisitWithoutAdvert, Func<int> Count, Action ShowAdWithDelay);

    public static TheoryData<string, string> Cases => new()
    {
        { "machine", "before the advert loop" },
        { "machine", "moving no burger" },
        { "bin", "before the advert loop" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_visit_that_reaches_the_mark_without_its_advert_ends_the_stations_adverts_until_the_count_restarts(string station, string howPassed)
    {
        var s = Build(station, howPassed);
        for (int i = 1; i < s.Mark; i++) s.Visit();
        s.VisitWithoutAdvert();
        s.K.F.StepSeconds(2.1f);
        Assert.Equal(s.Mark, s.Count());
        Assert.Empty(s.K.Network.Interstitials);

        // Twice round the mark with the advert loop running: the count only grows, and no advert comes.
        for (int i = 0; i < 2 * s.Mark; i++)
        {
            s.Visit();
            Assert.False(s.K.LoadingAdPanel.ActiveSelf);
            s.K.F.StepSeconds(2.1f);
        }
        Assert.Empty(s.K.Network.Interstitials);
        Assert.Equal(3 * s.Mark, s.Count());

        // Restarted, the count brings the advert again at the mark.
        s.ShowAdWithDelay();
        s.K.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox"], s.K.Network.Interstitials);
        for (int i = 0; i < s.Mark; i++)
        {
            s.Visit();
            s.K.F.StepSeconds(2.1f);
        }
        Assert.Equal(["TrashBox", "TrashBox"], s.K.Network.Interstitials);
        Assert.Equal(0, s.Count());
    }

    private static Station Build(string station, string howPassed)
    {
        if (station == "bin")
        {
            var t = new TrashBoxFixture();
            return new Station(t.K, TrashBox.VisitsPerAdvert, () => t.PlayerVisit(), BeforeTheAdvertLoop(() => t.PlayerVisit()),
                () => t.Box.count, t.Box.ShowAdWithDelay);
        }
        var m = new MachineFixture(capacity: [12], playerCapacity: [1]);
        void Visit()
        {
            m.BakeUntil(1);
            m.PlayerVisit();
        }
        // Hands already at capacity: the visit counts, and not one burger flies.
        void FullHanded()
        {
            m.BakeUntil(1);
            m.K.GivePlayer(1, SpecialBackpack.ResourceType.Burger);
            m.PlayerVisit();
        }
        return new Station(m.K, HamBurgerMachine.VisitsPerAdvert, Visit, howPassed == "moving no burger" ? FullHanded : BeforeTheAdvertLoop(Visit),
            () => m.Machine.count, m.Machine.ShowAdWithDelay);
    }

    private static Action BeforeTheAdvertLoop(Action visit) => () =>
    {
        ShowAds.isAdStart = false;
        visit();
        ShowAds.isAdStart = true;
    };
}
