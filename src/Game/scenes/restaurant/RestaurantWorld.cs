using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// What every area hooks into, wired together: the interface, the systems, the player, its camera
/// and the trail chooser (its button hidden until the burger machine shows it; the panels hide it
/// too while they are open). The camera comes after the systems, so the tutorial has put a
/// returning player back in its place before the camera first looks for it.
/// </summary>
public static class RestaurantWorld
{
    public static RestaurantSite Build(Scene scene)
    {
        var hud = HudBuilder.Build(scene);
        var systems = SystemsBuilder.Build(scene, hud);
        var player = PlayerBuilder.Build(scene, hud.Joystick, hud.Speed, hud.Capacity);
        systems.Controller._playerMovement = player.Movement;
        systems.Controller._playerAnimator = player.Animator;
        systems.Controller._currentAvatar = PlayerBuilder.StartingCharacter;
        systems.Tutorial._playreTransform = player.Player.Transform;
        systems.Tutorial._grounds = RestaurantLayout.Grounds;
        var camera = CameraBuilder.Build(scene, player.Player.Transform);
        var trails = TrailPanelBuilder.Build(hud.Canvas.Transform, player.Picker, hud.Settings.Opener.GameObject);
        // The trail chooser opens with the burger machine, which shows its button.
        trails.IconButton.GameObject.SetActive(false);
        HudBuilder.WireTrailButton(hud, trails.IconButton.GameObject);
        return new RestaurantSite(scene, hud, systems, player, camera, trails);
    }
}
