/*
 * Checks drop zones made by DropZoneBuilder with real colliders: a tagged body stands on the zone,
 * banknotes flow from the balance into it, and the item unlocks once the price is paid. MakePlayer
 * supplies the body, and Boot gives access to the bootstrap's list, to which a built item is added
 * while the game is still being built. Money is added after the first step, when the resource
 * system is up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Physics;
using Engine.Rendering;
using Game.Economy.Builders;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Economy;

public class DropZoneBuilderTests
{
    [Fact]
    public void A_player_walking_onto_a_built_zone_pays_it_off_and_the_zone_disappears()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        UnlockableItem item = null!;
        GameObject player = null!;
        f.BuildCore(extra: g =>
        {
            // Starts six units away, so that the later move onto the zone is a real entry and the
            // first frame pays nothing.
            player = MakePlayer(g.Scene, new Vector3(0, 0, -6));
            item = DropZoneBuilder.Build(g.Scene, new DropZoneBuilder.Settings("Table 1", 30, 21, "table_1_zone"), Vector3.Zero);
            Boot(g).Add(item);
        });
        f.Step();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 100);
        var zone = item._placement!;
        var label = item._priceText!;
        Assert.Equal("30", label.Value);

        player.Transform.Position = new Vector3(0.3f, 0, 0.2f);
        f.Step(3);
        Assert.True(zone.playerTriggered);
        Assert.Contains(zone.Transform.Children, c => c.GameObject.Name == "Cash");
        // Caught in mid-payment: the label shows the price less what has been paid in, and the
        // same paid amount is already stored under the zone's save key.
        Assert.Equal((30 - zone.resourcesInHand).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        Assert.Equal(zone.resourcesInHand, f.Store.GetInt("table_1_zone"));

        f.StepSeconds(1f);
        Assert.True(item.IsUnlocked);
        // 100 less the price of 30: the zone stops drawing money once it is paid off.
        Assert.Equal(70, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        Assert.False(zone.IsShowed);
        Assert.Equal(0f, zone._canvasGroup!.Alpha);
        Assert.All(zone.GameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Visible));
    }

    [Fact]
    public void Only_the_player_sets_a_built_zone_going()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        UnlockableItem item = null!;
        f.BuildCore(extra: g =>
        {
            var customer = MakePlayer(g.Scene, Vector3.Zero);
            // Same body, collider and hand as the player, so the tag is the one thing that can
            // keep the zone from starting.
            customer.Tag = "Customer";
            item = DropZoneBuilder.Build(g.Scene, new DropZoneBuilder.Settings("Door", 20, 1, "door_zone"), Vector3.Zero);
            Boot(g).Add(item);
        });
        f.Step();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 100);
        // The customer stands on the zone for 30 frames with 100 in the balance against a price of
        // 20, so neither time nor money explains the refusal.
        f.Step(30);
        Assert.False(item._placement!.playerTriggered);
        Assert.Equal(100, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
    }

    [Fact]
    public void Two_zones_given_one_save_key_are_reported()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        // No frame is stepped here: the clash is found while building, and the message names the
        // second zone, the one that reuses the key.
        DropZoneBuilder.Build(f.Scene, new DropZoneBuilder.Settings("Table 1", 30, 21, "tables_zone"), Vector3.Zero);
        DropZoneBuilder.Build(f.Scene, new DropZoneBuilder.Settings("Table 2", 60, 22, "tables_zone"), new Vector3(5, 0, 0));
        var error = Assert.Single(f.Errors, e => e.StartsWith("Drop Zone Builder:", StringComparison.Ordinal));
        Assert.Contains("Table 2", error, StringComparison.Ordinal);
        Assert.Contains("tables_zone", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the bootstrap's own list, not a copy, so Add changes what gets initialized. Single
    /// throws unless the scene holds exactly one Bootstrap.
    /// </summary>
    internal static List<Initializable?> Boot(GameFixture g) =>
        g.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake;

    private static GameObject MakePlayer(Scene scene, Vector3 position)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = position;
        var body = player.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body stays where the test puts it.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = player.AddComponent<BoxCollider>();
        // A box 1.8 high centred at 0.9 has its underside at the object's origin, so a player
        // placed at height 0 stands on the ground.
        box.Center = new Vector3(0, 0.9f, 0);
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        var hand = scene.CreateObject("Hand", player.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 1.1f, 0.3f);
        player.AddComponent<PlayerAnimations>()._startPoint = hand.Transform;
        return player;
    }
}
