namespace Game.Tests.kitchen;

public class MachineAdvertTests
{
    private static MachineFixture FullMachine()
    {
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
        Assert.Equal(0, m.Machine.count);
        // The visit goes on under the panel.
        m.F.StepSeconds(1);
        Assert.Equal(1, m.K.PlayerStack.ItemsCount);
        Assert.Empty(m.K.Network.Interstitials);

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
            m.F.StepSeconds(2.1f);
            m.BakeUntil(2);
        }
        Assert.Equal(["TrashBox", "TrashBox"], m.K.Network.Interstitials);
    }

    [Fact]
    public void A_sixth_visit_before_the_advert_loop_started_leaves_the_advert_to_the_next_visit_that_moves_a_burger()
    {
        var m = FullMachine();
        ShowAds.isAdStart = false;
        for (int i = 0; i < 6; i++) m.PlayerVisit();
        m.F.StepSeconds(2.1f);
        Assert.Empty(m.K.Network.Interstitials);

        ShowAds.isAdStart = true;
        m.PlayerVisit();
        m.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox"], m.K.Network.Interstitials);
        Assert.Equal(0, m.Machine.count);
    }

    [Fact]
    public void A_sixth_visit_that_moves_no_burger_leaves_the_advert_to_the_next_visit_that_does()
    {
        var m = new MachineFixture(capacity: [5], playerCapacity: [1]);
        m.BakeUntil(5);
        for (int i = 0; i < 5; i++) m.PlayerVisit();
        m.K.GivePlayer(1, Velmora.SimpleGame.SpecialBackpack.ResourceType.Burger);
        m.Enter(m.K.Player);
        m.FinishVisit();
        m.Exit(m.K.Player);
        Assert.Equal(6, m.Machine.count);
        Assert.False(m.K.LoadingAdPanel.ActiveSelf);

        m.K.PlayerStack.RemoveItems(1);
        m.PlayerVisit();
        Assert.True(m.K.LoadingAdPanel.ActiveSelf);
        m.F.StepSeconds(2.1f);
        Assert.Equal(["TrashBox"], m.K.Network.Interstitials);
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
}
