/*
 * Runs the automatic player from the main menu until it reports a payment, and checks that its
 * first action was the Play press and that it ended in the restaurant with no error logged.
 */
using Engine.Scenes;
using Game.Autoplay;
using Game.Scenes.Menu;
using Game.Scenes.Restaurant;

namespace Game.Tests.Autoplay;

public class MenuTests
{
    [Fact]
    public void On_the_main_menu_it_presses_Play_and_goes_on_playing_in_the_restaurant()
    {
        var f = new GameFixture();
        var catalog = new SceneCatalog();
        catalog.Register(MenuScene.Name, MenuScene.Build);
        catalog.Register(RestaurantScene.Name, RestaurantScene.Build);
        var host = new SceneHost(f.Platform, catalog);
        Assert.True(host.Load(MenuScene.Name));

        AutoPlayer? player = null;
        var done = new List<string>();
        // Stops after 3600 frames at the latest, so a stuck player fails the asserts below instead
        // of hanging the run.
        for (int frame = 0; frame < 60 * 60 && !done.Any(w => w.StartsWith("pay into", StringComparison.Ordinal)); frame++)
        {
            // A player belongs to one scene, so a scene change needs a new one; done is kept
            // across both.
            if (player?.Scene != host.Current)
            {
                player = new AutoPlayer(host.Current!);
                player.Started += done.Add;
            }
            player!.Update();
            host.Step(GameFixture.Frame);
        }

        Assert.Equal(RestaurantScene.Name, host.Current!.Name);
        Assert.Equal("press Play", done[0]);
        Assert.Contains(done, w => w.StartsWith("collect the cash", StringComparison.Ordinal));
        Assert.Empty(f.Errors);
    }
}
