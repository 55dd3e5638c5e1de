using Engine.Scenes;

namespace Desktop.Hosting;

/// <summary>The scenes the command line can start; the first one registered, the main menu, is the default.</summary>
internal static class SceneDirectory
{
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Register(Game.Scenes.Menu.MenuScene.Name, Game.Scenes.Menu.MenuScene.Build);
        catalog.Register(Game.Scenes.Restaurant.RestaurantScene.Name, Game.Scenes.Restaurant.RestaurantScene.Build);
        catalog.Register(Game.Scenes.Demo.DemoScene.Name, Game.Scenes.Demo.DemoScene.Build);
        // The kit's demos keep their progress apart, so playing them never touches the restaurant's.
        catalog.Register(Game.Scenes.FruitMarket.FruitMarketScene.Name, Game.Scenes.FruitMarket.FruitMarketScene.Build, Game.Scenes.FruitMarket.FruitMarketScene.Storage);
        catalog.Register(Game.Scenes.Samples.SamplesScene.Name, Game.Scenes.Samples.SamplesScene.Build, Game.Scenes.Samples.SamplesScene.Storage);
        return catalog;
    }

    public static string DefaultName => CreateCatalog().Names[0];

    public static string Names => string.Join(", ", CreateCatalog().Names);
}
