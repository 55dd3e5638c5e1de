using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The game's systems: the save record with its notice for a disk that cannot be written, money,
/// tutorial, player switch, sound and adverts. The
/// start-up order is set at the end of the build, once every unlockable and upgradable exists.
/// </summary>
public static class SystemsBuilder
{
    public sealed record Parts(GameObject Root, SaveSystem Save, ResourcesSystem Resources, Bootstrap Bootstrap,
        Tutorial Tutorial, PlayerController Controller, GameObject LoadingAdPanel);

    public static Parts Build(Scene scene, HudBuilder.Parts hud)
    {
        var root = scene.CreateObject("Game Systems");
        var save = root.AddComponent<SaveSystem>();
        var resources = root.AddComponent<ResourcesSystem>();
        resources._resources = [new ResourcesSystem.ResourceSettings { Type = ResourcesSystem.ResourceType.Banknotes, Counter = hud.Money }];
        var bootstrap = root.AddComponent<Bootstrap>();

        var tutorial = root.AddComponent<Tutorial>();
        tutorial._text = hud.Hint.Text;
        tutorial._textPanel = hud.Hint.Panel;

        var controller = root.AddComponent<PlayerController>();
        controller._joystick = hud.Joystick.GameObject;

        AudioBuilder.Build(scene);
        var adverts = AdvertBuilder.Build(scene);
        root.AddComponent<SaveTroubleNotice>()._toast = adverts.Ads._toast;
        return new Parts(root, save, resources, bootstrap, tutorial, controller, adverts.LoadingAdPanel);
    }

    /// <summary>
    /// Fixes the start-up order, after every area is built: the save system first, then money,
    /// then every bought or levelled object. Nothing is built after it (<see cref="RestaurantSite.StartArea"/>);
    /// fixing it a second time is an error and changes nothing.
    /// </summary>
    public static void OrderStartUp(RestaurantSite site)
    {
        if (site.IsStartUpFixed)
        {
            site.Scene.Log.Error($"{RestaurantSite.Title}: the start-up order is fixed once, after every area; it was asked for again.");
            return;
        }
        var systems = site.Systems;
        var list = new List<Initializable?> { systems.Save, systems.Resources };
        list.AddRange(site.Scene.FindComponents<UnlockableItem>(includeInactive: true));
        list.AddRange(site.Scene.FindComponents<UpgradableItem>(includeInactive: true));
        systems.Bootstrap._scriptsToInitializeOnAwake = list;
        site.FixStartUp();
    }
}
