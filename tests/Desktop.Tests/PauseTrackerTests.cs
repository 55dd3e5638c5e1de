using Desktop.Hosting;

namespace Desktop.Tests;

public class PauseTrackerTests
{
    [Fact]
    public void Pauses_when_minimised_or_losing_focus_and_reports_each_change_once()
    {
        var tracker = new PauseTracker();
        // (minimised, focused) per frame, and what the frame reports.
        (bool, bool, bool?)[] frames =
        [
            (false, false, null),   // never focused yet (a bare X server): runs on
            (false, true, null),
            (false, false, true),   // focus lost: pause
            (false, false, null),   // still paused: nothing new
            (false, true, false),   // focus back: resume
            (true, true, true),     // minimised: pause even with focus
            (false, true, false),
        ];
        foreach (var (minimised, focused, expected) in frames)
        {
            Assert.Equal(expected, tracker.Update(minimised, focused));
        }
    }
}
