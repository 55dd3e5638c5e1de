using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>The main camera, above and behind the player, looking down at about 50 degrees.</summary>
public static class CameraBuilder
{
    public static PlayerCamera Build(Scene scene, Transform player)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainTag;
        camera.AddComponent<Engine.Rendering.Camera>().FieldOfView = 38f;
        var offset = RestaurantLayout.CameraOffset;
        camera.Transform.Position = player.Position + offset;
        camera.Transform.Rotation = EngineMath.LookRotation(-offset, Vector3.UnitY);

        // A kinematic body lets the camera glide between physics steps like the player does.
        var body = camera.AddComponent<Engine.Physics.Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Interpolate = true;

        var follow = camera.AddComponent<PlayerCamera>();
        follow.Target = player;
        follow.Offset = offset;
        follow._movementSpeed = RestaurantTuning.CameraFollowSpeed;
        follow._followPositionX = true;
        follow._followPositionY = true;
        follow._followPositionZ = true;
        return follow;
    }
}
