using Engine.Core;

namespace Game.Scenes.Restaurant;

/// <summary>The game: the street in front of the burger restaurant, and the restaurant itself.</summary>
public static class RestaurantScene
{
    public const string Name = "restaurant";

    public static void Build(Scene scene)
    {
        using var build = scene.BeginBuild();
        StreetBuilder.Build(scene);
        var entrance = BuildingBuilder.Build(scene);
        RestaurantWorld.Build(scene, entrance);
    }
}
