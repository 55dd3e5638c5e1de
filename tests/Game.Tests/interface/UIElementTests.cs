/*
 * Checks what UIElement subclasses share: hiding one lets a stopped player move again, and showing
 * or hiding one updates its canvas group and notifies listeners.
 */
using Engine.Interface;
using Velmora;

namespace Game.Tests.Interface;

public class UIElementTests
{
    [Theory]
    [InlineData(typeof(ProgressBar))]
    [InlineData(typeof(ProgressBarWithItems))]
    public void Hiding_any_element_releases_a_frozen_player(Type elementType)
    {
        var f = new GameFixture();
        var player = f.Add<PlayerController>("Player");
        var joystick = f.Scene.CreateObject("Joystick");
        player._joystick = joystick;
        // The element is given no reference to the player or the joystick, so HideElement has to
        // reach the player by itself.
        var element = (UIElement)(elementType == typeof(ProgressBar) ? f.Add<ProgressBar>("Element") : f.Add<ProgressBarWithItems>("Element"));
        f.Step();
        player.StopPlayer();

        element.HideElement();

        Assert.False(player.IsStopped);
        Assert.True(joystick.ActiveSelf);
    }

    [Fact]
    public void Listeners_see_the_state_from_before_the_change_and_the_group_follows()
    {
        var f = new GameFixture();
        var bar = f.Add<ProgressBarWithItems>("Element");
        var group = bar._canvasGroup = bar.GameObject.AddComponent<CanvasGroup>();
        var seen = new List<(bool showed, float alpha)>();
        // Both values are captured during the call, because checking them afterwards could not
        // reveal the order in which the flag, the group and the listeners are handled.
        bar.OnElementStateChanged.AddListener(() => seen.Add((bar.IsShowed, group.Alpha)));

        Assert.False(bar.IsShowed);
        bar.ShowElement();
        Assert.True(bar.IsShowed && group.Interactable && group.BlocksRaycasts);
        bar.HideElement();
        Assert.False(bar.IsShowed || group.Interactable || group.BlocksRaycasts);

        // The group is already faded when listeners run, but IsShowed is not yet flipped.
        Assert.Equal([(false, 1f), (true, 0f)], seen);
    }
}
