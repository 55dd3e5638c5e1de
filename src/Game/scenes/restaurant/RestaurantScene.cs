using Game.Interface.Hud;

namespace Game.Scenes.Restaurant;

/// <summary>The game: the street in front of the burger restaurant, and the restaurant itself.</summary>
public static class RestaurantScene
{
    public const string Name = "restaurant";

    public static void Build(Scene scene)
    {
        using var build = scene.BeginBuild();
        ProgressionCheck.Report(scene.Log, RestaurantProgression.UnlockSteps, RestaurantProgression.Upgrades);
        var site = RestaurantWorld.Build(scene);

        // One builder per area, every one before the start-up order is fixed: an unlockable or
        // upgradable item made later would miss the start-up list and its saved state. Each area
        // hands what it built to the ones that connect to it.
        var building = BuildingBuilder.Build(site);
        StreetBuilder.Build(site, building);
        var room = MainRoomBuilder.Build(site);
        var kitchen = KitchenBuilder.Build(site, room);
        var offices = OfficesBuilder.Build(site);
        var driveThrough = DriveThroughBuilder.Build(site, kitchen, room);
        RollerBuilder.Build(site, building?.Step);
        SeeThroughWallsBuilder.Build(scene, site.Player.Player.Transform);
        RestaurantCameraInterest.Attach(site);
        RewardedExtrasBuilder.Build(site);
        OfficesBuilder.LinkStaff(offices, kitchen, room, driveThrough);
        UnlockSequence.Link(site);
        CelebrationBuilder.Build(site);
        OpeningTourBuilder.Build(site);
        Guidance.GuideBuilder.Build(site, kitchen, room);
        SystemsBuilder.OrderStartUp(site);
        PauseMenuBuilder.Build(scene, scene.FindComponents<Velmora.SettingsPanel>(includeInactive: true).FirstOrDefault());
    }
}
