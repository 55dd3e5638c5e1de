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

    /// <summary>Every scene the command line can start, with a few words for the help.</summary>
    public static IEnumerable<(string Name, string Description)> Descriptions =>
        CreateCatalog().Names.Select(name => (name, _descriptions.TryGetValue(name, out var said) ? said : "a scene"));

    private static readonly Dictionary<string, string> _descriptions = new()
    {
        [Game.Scenes.Menu.MenuScene.Name] = "the main menu (the default)",
        [Game.Scenes.Restaurant.RestaurantScene.Name] = "the game: the restaurant, straight away",
        [Game.Scenes.Demo.DemoScene.Name] = "the engine demo",
        [Game.Scenes.FruitMarket.FruitMarketScene.Name] = "the kit's fruit stations (progress kept apart from the restaurant's)",
        [Game.Scenes.Samples.SamplesScene.Name] = "the kit's samples (nothing saved)",
    };

    public static string Names => string.Join(", ", CreateCatalog().Names);
}
