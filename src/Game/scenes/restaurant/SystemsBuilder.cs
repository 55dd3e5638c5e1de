using Engine.Input;
using Game.Interface.Hud;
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

    /// <summary>The systems every play scene has beside its save, in the order they are added.</summary>
    public sealed record PlayParts(ResourcesSystem Resources, Bootstrap Bootstrap, Tutorial Tutorial, PlayerController Controller);

    public static Parts Build(Scene scene, HudBuilder.Parts hud)
    {
        var root = scene.CreateObject("Game Systems");
        var save = root.AddComponent<SaveSystem>();
        var play = AddPlaySystems(scene, root, hud.Money, hud.Hint, hud.Joystick);
        var adverts = AdvertBuilder.Build(scene);
        root.AddComponent<SaveTroubleNotice>()._toast = adverts.Ads._toast;
        return new Parts(root, save, play.Resources, play.Bootstrap, play.Tutorial, play.Controller, adverts.LoadingAdPanel);
    }

    /// <summary>
    /// Adds to the systems' <paramref name="root"/>, after its save: money shown on
    /// <paramref name="money"/>, the start-up runner, the tutorial on the hint panel, the player
    /// switch on the joystick, and the sound.
    /// </summary>
    public static PlayParts AddPlaySystems(Scene scene, GameObject root, ResourceCounter money, HintPanel hint, Joystick joystick)
    {
        var resources = root.AddComponent<ResourcesSystem>();
        resources._resources = [new ResourcesSystem.ResourceSettings { Type = ResourcesSystem.ResourceType.Banknotes, Counter = money }];
        var bootstrap = root.AddComponent<Bootstrap>();

        var tutorial = root.AddComponent<Tutorial>();
        tutorial._text = hint.Text;
        tutorial._textPanel = hint.Panel;

        var controller = root.AddComponent<PlayerController>();
        controller._joystick = joystick.GameObject;

        AudioBuilder.Build(scene);
        return new PlayParts(resources, bootstrap, tutorial, controller);
    }

    /// <summary>The start-up order: <paramref name="first"/> as given, then every bought or levelled object, active or not.</summary>
    public static List<Initializable?> StartUpOrder(Scene scene, params Initializable?[] first)
    {
        var list = new List<Initializable?>(first);
        list.AddRange(scene.FindComponents<UnlockableItem>(includeInactive: true));
        list.AddRange(scene.FindComponents<UpgradableItem>(includeInactive: true));
        return list;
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
        systems.Bootstrap._scriptsToInitializeOnAwake = StartUpOrder(site.Scene, systems.Save, systems.Resources);
        site.FixStartUp();
    }
}
