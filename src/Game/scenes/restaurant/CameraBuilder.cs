using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The main camera: above and behind the player, looking down at a point a little ahead of it, and
/// leaning the way the player walks (<see cref="CameraFraming"/>). It always looks the same way; a
/// screen squarer than 16:9 shows more above and below instead of less on the sides.
/// </summary>
public static class CameraBuilder
{
    public const float FieldOfView = 38f;
    /// <summary>The shape of screen whose width every narrower one keeps.</summary>
    public const float WidestNarrowingAspect = 16f / 9f;

    /// <summary>The way the camera always looks.</summary>
    public static Quaternion Rotation => EngineMath.LookRotation(RestaurantLayout.CameraAimAhead - RestaurantLayout.CameraOffset, Vector3.UnitY);

    public static PlayerCamera Build(Scene scene, Transform player)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainTag;
        var lens = camera.AddComponent<Engine.Rendering.Camera>();
        lens.FieldOfView = FieldOfView;
        lens.MinHorizontalFieldOfView = Engine.Rendering.Camera.HorizontalFieldOfView(FieldOfView, WidestNarrowingAspect);
        var offset = RestaurantLayout.CameraOffset;
        camera.Transform.Position = player.Position + offset;
        camera.Transform.Rotation = Rotation;

        // A kinematic body lets the camera glide between physics steps like the player does.
        var body = camera.AddComponent<Engine.Physics.Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Interpolate = true;

        // The framing sets the offset before the camera follows it in each physics step.
        var framing = camera.AddComponent<CameraFraming>();
        var follow = camera.AddComponent<PlayerCamera>();
        framing._camera = follow;
        framing._offset = offset;
        framing._lookAheadSeconds = RestaurantTuning.CameraLookAheadSeconds;
        framing._maxLean = RestaurantTuning.CameraMaxLean;
        framing._smoothSeconds = RestaurantTuning.CameraLeanSeconds;
        framing._awayShare = RestaurantTuning.CameraLeanAwayShare;
        follow.Target = player;
        follow.Offset = offset;
        follow._movementSpeed = RestaurantTuning.CameraFollowSpeed;
        follow._followPositionX = true;
        follow._followPositionY = true;
        follow._followPositionZ = true;
        return follow;
    }
}
