/*
 * Checks a break panel that stops game time while it is up and asks for an interstitial when it is
 * closed. Build puts the panel and its timer in one scene, and the tests step game time to the
 * edge of the delay, close the panel and measure the wait for the next one. That wait starts at
 * the close, and a further close starts it afresh.
 */
using Engine.Interface;
using Game.Tests.Services;
using Velmora;

namespace Game.Tests.Rewards;

public class RelexPanelTests
{
    private static (AdvertFixture f, RelexPanel relex, GameObjectAndButton panel) Build(float delay)
    {
        var f = new AdvertFixture();
        RelexPanel relex;
        Engine.Core.GameObject panel;
        using (f.Scene.BeginBuild())
        {
            var canvas = f.Game.Add<Canvas>("GameCanvas");
            relex = f.Game.Add<RelexPanel>("Relex");
            relex._delayTime = delay;
            panel = AdvertPanels.BuildBreakPanel(canvas, relex);
        }
        return (f, relex, new GameObjectAndButton(panel));
    }

    [Fact]
    public void The_break_freezes_game_time_until_it_is_closed_and_the_next_one_follows_a_delay_later()
    {
        var (f, relex, panel) = Build(30);
        f.Game.Step();

        f.StepSeconds(29.9f);
        Assert.False(panel.Shown);
        f.StepSeconds(0.2f);
        Assert.True(panel.Shown);
        Assert.Equal(0f, f.Scene.Time.TimeScale);
        float frozenAt = f.Now;
        // With the time scale at 0, frames still run but the game clock stands still, so the end
        // of the break has to come from the button and not from a game timer.
        f.Game.Step(120);
        Assert.Equal(frozenAt, f.Now);

        panel.Continue();

        Assert.False(panel.Shown);
        Assert.Equal(1f, f.Scene.Time.TimeScale);
        Assert.True(f.Interstitial.IsShowing);
        Assert.Equal("_HideRelexPanel", AnalyticsManager.PlacementName);
        f.CloseInterstitial();
        // Aims at 29.9 seconds after the close whatever game time closing the interstitial used;
        // the next 0.2 crosses the delay of 30.
        f.StepSeconds(frozenAt + 29.9f - f.Now);
        Assert.False(panel.Shown);
        f.StepSeconds(0.2f);
        Assert.True(panel.Shown);
        Assert.Same(panel.Object, relex._relexPanel);
    }

    [Fact]
    public void Closing_twice_schedules_only_one_break()
    {
        var (f, relex, panel) = Build(30);
        f.Game.Step();
        f.StepSeconds(30.1f);
        Assert.True(panel.Shown);
        relex.HideRelexPanel();
        f.CloseInterstitial();
        f.StepSeconds(10);

        // This second close, 10 seconds after the first, moves the next break from 30 to 40. At 35
        // nothing may show, which fails if the first schedule is still running, and at 40.1 the
        // panel is up.
        relex.HideRelexPanel();
        f.StepSeconds(25);

        Assert.False(panel.Shown);
        f.StepSeconds(5.1f);
        Assert.True(panel.Shown);
    }

    private sealed record GameObjectAndButton(Engine.Core.GameObject Object)
    {
        public bool Shown => Object.ActiveSelf;

        /// <summary>
        /// Single fails unless the panel holds exactly one button, and the assertion fails if the
        /// click is not accepted.
        /// </summary>
        public void Continue() => Assert.True(Object.GetComponentsInChildren<Button>().Single().Click());
    }
}
