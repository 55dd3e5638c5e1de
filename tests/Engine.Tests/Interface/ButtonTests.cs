/*
 * Checks how a Button calls its listeners when clicked from code. AddListener and the Clicked
 * event feed one ordered list, and Click walks it and reports whether the button accepted the
 * click. The tests cover duplicates, a listener that throws, a button that is not interactable and
 * a list that changes during the walk.
 */
using Engine.Interface;

namespace Engine.Tests.Interface;

public class ButtonTests
{
    [Fact]
    public void Click_runs_listeners_in_order_and_removal_takes_the_latest_copy()
    {
        var button = new UiFixture().Scene.CreateObject("Buy").AddComponent<Button>();
        var calls = new List<string>();
        void A() => calls.Add("a");
        button.AddListener(A);
        button.Clicked += () => calls.Add("b");
        button.AddListener(A);

        // The list is a, b, a. Removing the first copy would leave "b", "a", so the expected order
        // shows the last one went.
        button.RemoveListener(A);
        button.Click();

        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Failing_listener_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        var button = ui.Scene.CreateObject("Buy").AddComponent<Button>();
        int ran = 0;
        button.AddListener(() => throw new InvalidOperationException("out of stock"));
        button.AddListener(() => ran++);

        // The result stays true although a listener threw, because the exception is caught and
        // logged.
        Assert.True(button.Click());

        Assert.Equal(1, ran);
        Assert.Contains(ui.Scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains("out of stock", StringComparison.Ordinal));
    }

    [Fact]
    public void Click_on_a_button_that_is_not_interactable_runs_nothing()
    {
        var button = new UiFixture().Scene.CreateObject("Buy").AddComponent<Button>();
        int ran = 0;
        button.AddListener(() => ran++);
        button.Interactable = false;

        Assert.False(button.Click());
        button.Interactable = true;
        button.RemoveAllListeners();
        // True means the click was accepted, even when no listener is left to run.
        Assert.True(button.Click());

        Assert.Equal(0, ran);
    }

    [Fact]
    public void Listener_added_during_a_click_runs_from_the_next_click()
    {
        var button = new UiFixture().Scene.CreateObject("Buy").AddComponent<Button>();
        int late = 0;
        // Each click adds one more inner listener, so the second click runs just the one added by
        // the first.
        button.AddListener(() => button.AddListener(() => late++));

        button.Click();
        Assert.Equal(0, late);
        button.Click();
        Assert.Equal(1, late);
    }
}
