namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// The guide's rule, apart from the scene so it can be read and tested as a table. The starting
/// cash comes first. A hint of a station's own (with that station's arrow) is left to speak alone;
/// otherwise the next step on show is marked, whether its own hint speaks or nothing does. With no
/// step on show the first serving round is unfinished (after a restart its hints do not come
/// again): the mark leads round it, plates to the bin, burgers to the counter, a table's plates to
/// be taken, an empty counter to the machine, and otherwise the cashier spot.
/// </summary>
public static class GuideChoice
{
    public static GuideMark Choose(GuideState s)
    {
        if (s.StartingCashWaits) return GuideMark.StartingCash;
        bool stationSpeaks = s.SpokenHint.Length > 0 && !(s.StepOnShow && s.SpokenHint == s.StepHint);
        if (stationSpeaks) return GuideMark.None;
        if (s.StepOnShow) return GuideMark.NextStep;
        if (!s.ServingRoundOpen) return GuideMark.None;
        if (s.CarriesPlates) return GuideMark.TrashBox;
        if (s.CarriesBurgers) return GuideMark.Counter;
        if (s.PlatesOnATable) return GuideMark.Table;
        if (!s.CounterStocked) return GuideMark.Machine;
        return GuideMark.Cashier;
    }
}
