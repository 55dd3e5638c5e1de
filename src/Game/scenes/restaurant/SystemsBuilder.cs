using Engine.Core;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The game's systems: the save record, money, tutorial, player switch, sound and adverts. The
/// start-up order is set at the end of the build, once every unlockable and upgradable exists.
/// </summary>
public static class SystemsBuilder
{
    public sealed record Parts(GameObject Root, SaveSystem Save, ResourcesSystem Resources, Bootstrap Bootstrap,
        Tutorial Tutorial, PlayerController Controller);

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
        AdvertBuilder.Build(scene);
        return new Parts(root, save, resources, bootstrap, tutorial, controller);
    }

    /// <summary>Fills the start-up lists: the save system first, then money, then every bought or levelled object.</summary>
    public static void OrderStartUp(Parts systems, Scene scene)
    {
        var list = new List<Initializable?> { systems.Save, systems.Resources };
        list.AddRange(scene.FindComponents<UnlockableItem>(includeInactive: true));
        list.AddRange(scene.FindComponents<UpgradableItem>(includeInactive: true));
        systems.Bootstrap._scriptsToInitializeOnAwake = list;
    }
}
