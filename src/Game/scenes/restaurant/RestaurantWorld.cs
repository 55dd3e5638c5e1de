using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Figures;

namespace Game.Scenes.Restaurant;

/// <summary>The systems, the player and the camera of the restaurant scene.</summary>
public sealed class RestaurantWorld
{
    public required GameObject Player { get; init; }
    public required GameObject Camera { get; init; }

    public static RestaurantWorld Build(Scene scene, ClosedEntrance entrance)
    {
        _ = entrance;
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = RestaurantLayout.PlayerStart;
        player.AddComponent<CharacterFigure>().Look = new FigureLook
        {
            Shirt = Color.FromBytes(235, 90, 70),
            Hat = FigureHat.Cap,
            HatColor = Color.FromBytes(250, 200, 60),
        };

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainTag;
        camera.AddComponent<Engine.Rendering.Camera>().FieldOfView = 38f;
        camera.Transform.Position = RestaurantLayout.PlayerStart + RestaurantLayout.CameraOffset;
        camera.Transform.Rotation = EngineMath.LookRotation(-RestaurantLayout.CameraOffset + new Vector3(0, 1f, 0), Vector3.UnitY);
        return new RestaurantWorld { Player = player, Camera = camera };
    }
}
