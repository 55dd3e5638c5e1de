/*
 * Checks the trail chooser through the interface, by pointer position, on a 1920 by 1080 screen.
 * Click sends a press and a release through the InterfaceSystem of the rig's scene, and HitTest
 * tells which control lies under a pixel. Positions are worked out from the layout, so moving the
 * button, the dialog or the cards means changing the numbers here too.
 */
using System.Numerics;
using Engine.Interface;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

public class TrailPanelTests
{
    private static readonly Vector2 _screen = new(1920, 1080);

    // The trail button sits 24 units in and 148 down from the top-left corner; the window is 1080 high, so units are pixels.
    private static readonly Vector2 _iconCentre = new(24 + 55, 148 + 55);

    /// <summary>
    /// Sets the screen size before the pointer events, since hits depend on it. The result is that
    /// of the release, which the tests expect to be true when a control was clicked.
    /// </summary>
    private static bool Click(PickerRig rig, Vector2 at)
    {
        var ui = InterfaceSystem.Of(rig.F.Scene);
        ui.ScreenSize = _screen;
        ui.PointerDown(at);
        return ui.PointerUp(at);
    }

    /// <summary>Screen pixel of the centre of a choice card: cards are centred at 0.19, 0.5 and 0.81 across the centred dialog, 0.42 up.</summary>
    private static Vector2 ChoiceCentre(int index) => new(960 - 430 + (0.19f + 0.31f * index) * 860, 540 + 240 - 0.42f * 480);

    [Fact]
    public void Trail_button_in_the_corner_opens_the_chooser_and_the_cross_closes_it()
    {
        var rig = new PickerRig();
        Assert.Same(rig.Panel.IconButton, InterfaceSystem.Of(rig.F.Scene).HitTest(_iconCentre, _screen));

        Assert.True(Click(rig, _iconCentre));
        Assert.True(rig.Panel.Panel.ActiveSelf);
        Assert.True(rig.Controller.IsStopped);

        rig.Panel.CloseButton.Click();
        Assert.False(rig.Panel.Panel.ActiveSelf);
        Assert.False(rig.Controller.IsStopped);
        Assert.True(rig.Panel.IconButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 0)]   // smoke is always free
    [InlineData(1, -1, 1)]  // star asks for an advert first
    [InlineData(2, -1, 1)]
    public void Each_choice_card_is_clickable_and_calls_its_trail(int choice, int trailAfter, int adverts)
    {
        var rig = new PickerRig();
        Click(rig, _iconCentre);

        // Card 0 is centred at x = 530 + 0.19 * 860 = 693.4 and y = 780 - 201.6 = 578.4. The hit
        // must be the card itself, not something drawn over it.
        Assert.Same(rig.Panel.Choices[choice], InterfaceSystem.Of(rig.F.Scene).HitTest(ChoiceCentre(choice), _screen));
        Assert.True(Click(rig, ChoiceCentre(choice)));

        Assert.Equal(adverts, rig.Network.RewardedRequests);
        // For star and ice nothing is stored yet at this point, so the fallback of -1 comes back;
        // smoke has already stored its 0.
        Assert.Equal(trailAfter, rig.Store.GetInt(PlayerPicker.TrailActiveKey, -1));
        rig.Network.WatchToTheEnd();
        Assert.Equal(choice, rig.Picker.trailIndex);
        // Builds the expected digits with a single 1 at the chosen place: choice 1 gives 010.
        Assert.Equal(new string('0', choice) + "1" + new string('0', 2 - choice), PickerRig.Shown(rig.Panel.Selected));
    }

    [Fact]
    public void Open_chooser_takes_the_pointer_everywhere_so_it_cannot_steer()
    {
        var rig = new PickerRig();
        var ui = InterfaceSystem.Of(rig.F.Scene);
        ui.ScreenSize = _screen;
        // Lies outside the dialog, which covers x from 530 to 1390 and y from 300 to 780, so the
        // pointer is taken by more than the dialog's own area.
        var beside = new Vector2(1800, 1000);
        Assert.False(ui.IsPointerOverInterface(beside));

        rig.Picker.EnableTrailPanel();
        Assert.True(ui.IsPointerOverInterface(beside));
        Assert.Null(ui.HitTest(_iconCentre, _screen));
    }
}
