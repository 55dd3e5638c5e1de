using Engine.Core;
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
        // upgradable item made later would miss the start-up list and its saved state.
        BuildingBuilder.Build(site);
        StreetBuilder.Build(site);
        MainRoomBuilder.Build(site);
        KitchenBuilder.Build(site);
        var offices = OfficesBuilder.Build(site);
        DriveThroughBuilder.Build(site);
        RollerBuilder.Build(site);
        SeeThroughWallsBuilder.Build(scene, site.Player.Player.Transform);
        RestaurantCameraInterest.Attach(site);
        RewardedExtrasBuilder.Build(site);
        OfficesBuilder.LinkStaff(site, offices);
        UnlockSequence.Link(site);
        CelebrationBuilder.Build(site);
        OpeningTourBuilder.Build(site);
        Guidance.GuideBuilder.Build(site);
        SystemsBuilder.OrderStartUp(site);
        PauseMenuBuilder.Build(scene, scene.FindComponents<Velmora.SettingsPanel>(includeInactive: true).FirstOrDefault());
    }
}
