using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class MachineAdvertTests
{
    private static MachineFixture FullMachine()
    {
        // A full rack of 12 outlasts the visits of a test, and a carrying limit of 1 makes each
        // visit take a single burger.
        var m = new MachineFixture(capacity: [12], playerCapacity: [1]);
        m.BakeUntil(12);
        return m;
    }

    [Fact]
    public void The_sixth_visit_opens_with_the_loading_panel_and_a_held_player_then_the_interstitial_two_seconds_later()
    {
        var m = FullMachine();
        for (int i = 0; i < 5; i++) m.PlayerVisit();
        Assert.False(m.K.LoadingAdPanel.ActiveSelf);
        Assert.Equal(5, m.Machine.count);

        m.Enter(m.K.Player);
        Walking.StepUntil(m.F, () => m.Machine.playerHandling, maxSeconds: 1);
        Assert.True(m.K.LoadingAdPanel.ActiveSelf);
        Assert.True(m.K.Controller.IsStopped);
        // The count restarts as soon as the panel opens, not when the advert is shown.
        Assert.Equal(0, m.Machine.count);
        // The visit goes on under the panel.
        m.F.StepSeconds(1);
        Assert.Equal(1, m.K.PlayerStack.ItemsCount);
        Assert.Empty(m.K.Network.Interstitials);

        // Brings the total to 2.05 s after the panel opened, just past the two-second delay.
        m.F.StepSeconds(1.05f);
        Assert.Equal(["TrashBox"], m.K.Network.Interstitials);
        Assert.False(m.K.LoadingAdPanel.ActiveSelf);
        Assert.False(m.K.Controller.IsStopped);
    }

    [Fact]
    public void Six_more_visits_bring_the_next_advert()
    {
        var m = FullMachine();
        for (int i = 0; i < 12; i++)
        {
            m.PlayerVisit();
            // Lets the two-second delay run out before the next visit, so an advert due from this
            // one is already recorded.
            m.F.StepSeconds(2.1f);
            m.BakeUntil(2);
        }
        Assert.Equal(["TrashBox", "TrashBox"], m.K.Network.Interstitials);
    }

    [Fact]
    public void With_interstitials_off_the_sixth_visit_neither_shows_the_panel_nor_holds_the_player()
    {
        var m = FullMachine();
        m.F.Platform.Settings.Load<Velmora.AdvertSettings>(Velmora.AdvertSettings.AssetName).InterstitialsEnabled = false;
        for (int i = 0; i < 6; i++) m.PlayerVisit();
        Assert.False(m.K.LoadingAdPanel.ActiveSelf);
        Assert.False(m.K.Controller.IsStopped);
        m.F.StepSeconds(2.1f);
        Assert.Empty(m.K.Network.Interstitials);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_card_opening_and_closing_during_a_visit_loses_no_burger_and_counts_no_visit_twice(bool slowFlights)
    {
        var m = new MachineFixture(capacity: [12], playerCapacity: [10]);
        var card = LocalCard(m);
        for (int i = 0; i < 5; i++)
        {
            m.BakeUntil(12);
            m.PlayerVisit();
        }
        Assert.Equal(5, m.Machine.count);
        m.BakeUntil(12);
        // Slow flights keep the visit handing burgers over until after the card has closed; at the
        // scene's pace the visit ends under the card.
        var flights = m.Machine.GetComponent<AnimateBurgers>()!;
        float pace = flights.speed;
        if (slowFlights) flights.speed = 2f;

        int rack = m.Rack, baked = 0, taken = 0;
        bool cardSeen = false, closedMidVisit = false;
        m.Enter(m.K.Player);
        for (int frame = 0; frame < 60 * 20 && (frame < 10 || m.Machine.playerHandling || card.IsShowing); frame++)
        {
            m.F.Step();
            if (m.Rack > rack) baked += m.Rack - rack;
            else taken += rack - m.Rack;
            rack = m.Rack;
            cardSeen |= card.IsShowing;
            if (card.IsShowing) Assert.False(m.K.Controller.MayWalk);
            if (card.CanClose)
            {
                closedMidVisit = m.Machine.playerHandling && m.Flying.Any();
                card.Close();
            }
            // Every burger off the rack is either in the air or on the player's stack, and only once.
            Assert.Equal(taken, m.K.PlayerStack.ItemsCount + m.Flying.Count());
            Assert.True(m.K.PlayerStack.ItemsCount <= 10);
        }

        Assert.True(cardSeen, "the card never opened");
        Assert.Equal(slowFlights, closedMidVisit);
        Assert.False(card.IsShowing);
        Assert.False(m.Machine.playerHandling);
        Assert.Empty(m.Flying);
        Assert.Equal(10, m.K.PlayerStack.ItemsCount);
        Assert.Equal(10, taken);
        Assert.Equal(12 + baked - taken, m.Rack);
        Assert.True(m.K.Controller.MayWalk);

        // The sixth visit started the count over once: five more visits bring no card, the sixth one.
        flights.speed = pace;
        m.Exit(m.K.Player);
        m.K.PlayerStack.RemoveItems(m.K.PlayerStack.ItemsCount);
        Assert.Equal(0, m.Machine.count);
        for (int i = 0; i < 5; i++)
        {
            m.BakeUntil(12);
            m.PlayerVisit();
        }
        Assert.Equal(5, m.Machine.count);
        m.F.StepSeconds(2.5f);
        Assert.False(card.IsShowing);
        m.BakeUntil(12);
        // The visit waits behind the card with the rest of the game, so it is stepped in frames.
        m.Enter(m.K.Player);
        m.F.Step((int)(2.5f / GameFixture.Frame));
        Assert.True(card.IsShowing);
        Assert.Empty(m.K.Network.Interstitials);
    }

    // The desktop's own network with its card, in place of the recording one: the card stays up until closed.
    private static InterstitialCard LocalCard(MachineFixture m)
    {
        var network = m.F.Scene.CreateObject("Local Adverts").AddComponent<LocalAdvertNetwork>();
        network._interstitial = InterstitialCard.Build(m.K.Canvas.Transform);
        var ads = AdsManager.Instance!;
        // Removes the recording network first, so requests can only reach the card; this is why
        // its list stays empty to the end of the test.
        ads.Networks.Clear();
        ads.Networks.Add(network);
        m.F.Step();
        return network._interstitial;
    }
}
