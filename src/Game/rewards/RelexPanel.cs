using System.Collections;
using Engine.Routines;
using Velmora;

/// <summary>
/// The break: after <see cref="_delayTime"/> seconds of play the break panel appears and the game's
/// time scale drops to 0; <see cref="HideRelexPanel"/> hides it, resumes time, schedules the next
/// break and asks for an interstitial. Only one break is ever scheduled. The panel must not be this
/// component's own object, or hiding it would stop the schedule.
/// </summary>
public sealed class RelexPanel : Component
{
    public GameObject? _relexPanel;
    public float _delayTime;

    private RoutineHandle? _breakDelay;

    public void HideRelexPanel()
    {
        _relexPanel?.SetActive(false);
        Time.TimeScale = 1f;
        StartBreakDelay();
        // "Relex" as the break panel has always been spelt in the adverts' placements.
        if (AdsManager.Instance is { IsDestroyed: false } ads) ads.ShowInterstitial("_HideRelexPanel");
    }

    protected override void OnFirstActivate() => StartBreakDelay();

    // A second close (a double click) must not leave two breaks scheduled.
    private void StartBreakDelay()
    {
        StopRoutine(_breakDelay);
        _breakDelay = StartRoutine(BreakDelay());
    }

    private IEnumerator BreakDelay()
    {
        yield return Wait.ForSeconds(_delayTime);
        _relexPanel?.SetActive(true);
        Time.TimeScale = 0f;
    }
}
