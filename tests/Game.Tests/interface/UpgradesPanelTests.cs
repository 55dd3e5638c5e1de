/*
 * Checks the upgrade, staff and shop panels in a scene assembled by PanelsRig. Most steps go
 * through the rig's Click on a button, after which the tests read panel visibility, the corner
 * buttons, the banknote balance and saved values. Layout is checked on the rectangles the rig
 * reports for the images, and a purchase needs banknotes added first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Interface;

public class UpgradesPanelTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]   // riding the speed roller
    [InlineData(false, false, false)] // no trail button before the burger machine opens the trail choice
    public void Open_hides_the_corner_buttons_and_closing_brings_back_the_settings_and_the_trails_unless_riding(bool trailsUnlocked, bool rolling, bool trailsShown)
    {
        var rig = new PanelsRig(trailsUnlocked: trailsUnlocked);
        rig.Roller.isRolling = rolling;

        Assert.True(rig.Click(rig.Upgrades.Opener.GetComponent<Button>()!));
        Assert.True(rig.Upgrades.Panel.IsShowed);
        Assert.False(rig.SettingsButton.ActiveSelf);
        Assert.False(rig.Trails.ActiveSelf);
        // Opening the panel hides buttons but must not stop the player.
        Assert.False(rig.Controller.IsStopped);

        Assert.True(rig.Click(rig.Upgrades.Close));
        Assert.False(rig.Upgrades.Panel.IsShowed);
        Assert.True(rig.SettingsButton.ActiveSelf);
        Assert.Equal(trailsShown, rig.Trails.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_releases_a_frozen_player()
    {
        var rig = new PanelsRig();
        rig.Upgrades.Panel.ShowElement();
        // The player is frozen here by hand, since opening the panel does not do it. Hiding must
        // release the player whoever caused the freeze.
        rig.Controller.StopPlayer();

        rig.Upgrades.Panel.HideElement();
        Assert.False(rig.Controller.IsStopped);
    }

    [Fact]
    public void The_rows_are_upgrade_rows_that_sell_their_levels_and_sit_inside_the_dialog_one_under_another()
    {
        var rig = new PanelsRig();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 200);
        rig.Click(rig.Upgrades.Opener.GetComponent<Button>()!);

        var speed = rig.Upgrades.Rows[0];
        Assert.True(rig.Click(speed._buttonBuy!.Button!));
        Assert.Equal(1, speed.UpgradeLevel);
        // The first speed level costs 50, so 200 banknotes leave 150. A wrong price or a double
        // purchase would show here.
        Assert.Equal(150, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));

        var dialog = rig.RectOf(rig.Upgrades.Panel.GameObject.Transform.Find("Dialog")!.GameObject.GetComponent<Image>()!);
        var rows = rig.Upgrades.Rows.Select(r => rig.RectOf(r.GetComponent<Image>()!)).ToList();
        // All four edges of each row are compared with the dialog, so a row sticking out on any
        // side fails and prints both rectangles.
        Assert.All(rows, r => Assert.True(r.X >= dialog.X && r.Y >= dialog.Y && r.X + r.Width <= dialog.X + dialog.Width && r.Y + r.Height <= dialog.Y + dialog.Height, $"row {r} outside {dialog}"));
        // Y grows downwards, so the bottom of the first row may at most touch the top of the
        // second.
        Assert.True(rows[0].Y + rows[0].Height <= rows[1].Y, "rows overlap");
        var close = rig.RectOf(rig.Upgrades.Close.GetComponent<Image>()!);
        Assert.True(close.Y + close.Height <= rows[0].Y, "the close cross covers the first row");
    }

    [Fact]
    public void A_hire_bought_in_the_staff_panel_brings_a_worker_to_the_office()
    {
        var rig = new PanelsRig();
        var office = rig.F.Add<UpgradeWokers>("HR Office");
        // Single throws unless the staff panel has exactly one row, so adding a second hire row
        // means choosing one here.
        office._employeeUpgradable = rig.Staff.Rows.Single();
        office._employeePrefab = new Template("Worker", root => root.AddComponent<Employee>());
        office._spawnPosition = rig.F.Scene.CreateObject("Spawn").Transform;
        // The office has its row, prefab and spawn point before this step, so its first frame runs
        // with them in place.
        rig.F.Step();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 100);

        rig.Click(rig.Staff.Opener.GetComponent<Button>()!);
        Assert.True(rig.Click(rig.Staff.Rows[0]._buttonBuy!.Button!));

        // One purchase must bring exactly one worker; the lines below check its type and that the
        // hire reached the save data.
        var worker = Assert.Single(office.allEmployees);
        Assert.Equal(EmployeeType.ToPickBurgers, worker.GetComponent<Employee>()!._employeeType);
        Assert.Equal(1, rig.Saved.EmployeeCount);
    }

    [Fact]
    public void A_shop_panel_opens_from_its_button_and_its_cross_closes_it()
    {
        var rig = new PanelsRig();
        var canvas = rig.Trails.Transform.Parent!;
        var open = HudFactory.Button(canvas, "Shop Button", "Shop", new Vector2(0.5f, 0f), new Vector2(240, 90), new Vector2(0, 40));
        var frame = PanelFrameBuilder.Build(canvas, "Shop Panel", "Shop", new Vector2(900, 600));
        var shop = PanelFrameBuilder.Attach<ShopPanel>(frame);
        shop._close = frame.Close;
        // The close button and the opener are both wired before the step and the first click, as
        // the shop is built by hand and not by the rig.
        PanelFrameBuilder.Opener(open, shop);
        rig.F.Step();

        Assert.True(rig.Click(open));
        Assert.True(shop.IsShowed);
        // While the shop is open, a pointer at the centre of its opener hits nothing, so the
        // opener cannot be pressed again underneath.
        Assert.Null(rig.Ui.HitTest(rig.RectOf(open.GetComponent<Image>()!).Center, PanelsRig.Screen));
        Assert.True(rig.Click(frame.Close));
        Assert.False(shop.IsShowed);
    }
}
