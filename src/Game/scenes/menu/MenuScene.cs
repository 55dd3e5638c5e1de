namespace Game.Scenes.Menu;

/// <summary>The main menu: the three characters in front of a burger stand, the title, play, the other scenes and quit, with the menu tune.</summary>
public static class MenuScene
{
    public const string Name = "menu";

    public static void Build(Scene scene)
    {
        using var build = scene.BeginBuild();
        MenuBackdrop.Build(scene);
        // The menu tune from the start: the gameplay loop would be made only to be replaced at once.
        Restaurant.AudioBuilder.Build(scene).FirstMusic = MainMenu.MenuMusic;
        MenuInterfaceBuilder.Build(scene);
    }
}
