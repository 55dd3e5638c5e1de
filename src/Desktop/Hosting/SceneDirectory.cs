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
        return catalog;
    }

    public static string DefaultName => CreateCatalog().Names[0];

    public static string Names => string.Join(", ", CreateCatalog().Names);
}
