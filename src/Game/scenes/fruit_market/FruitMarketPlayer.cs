using Game.Scenes.Restaurant;
using Velmora.SimpleGame;

namespace Game.Scenes.FruitMarket;

/// <summary>The restaurant's player character, carrying fruit instead of burgers, at the market's own speeds and capacities.</summary>
public static class FruitMarketPlayer
{
    /// <summary>Fruit are stacked a little into one another, like a heap held in the arms.</summary>
    public const float FruitSpacing = 0.22f;

    public static PlayerBuilder.Parts Build(Scene scene, FruitMarketHud.Parts hud)
    {
        var parts = PlayerBuilder.Build(scene, hud.Joystick, hud.Speed, hud.Capacity);
        var player = parts.Player;
        player.Transform.Position = FruitMarketLayout.PlayerStart;
        parts.Movement._speeedLevel = [.. FruitMarketTuning.PlayerSpeedByLevel];
        parts.Picker._playerCapacity = [.. FruitMarketTuning.PlayerCapacityByLevel];

        var stack = parts.Picker._specialBackpack!;
        stack._resources =
        [
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Apple, FruitTemplates.Apple),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Orange, FruitTemplates.Orange),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Burger, ItemTemplates.Burger),
        ];
        // The burger-spaced anchors make way for fruit-spaced ones.
        player.Transform.Find("Stack")?.GameObject.Destroy();
        stack._spawnPoints = StackAnchors.Column(player.Transform, FruitMarketTuning.PlayerStackAnchors, FruitSpacing);
        return parts;
    }
}
