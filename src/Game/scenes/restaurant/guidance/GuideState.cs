namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// What the guide looks at to choose its mark: whether the starting cash still waits, the hint
/// the tutorial speaks (empty when silent), the hint of the next step on show ("" when it has
/// none), whether a step is on show to be bought, whether the first serving round is still to be
/// finished (the counter bought and no plate thrown away yet), what the player carries, and how
/// the counter and the tables stand.
/// </summary>
public sealed record GuideState(
    bool StartingCashWaits,
    string SpokenHint,
    bool StepOnShow,
    string StepHint,
    bool ServingRoundOpen,
    bool CarriesBurgers,
    bool CarriesPlates,
    bool CounterStocked,
    bool PlatesOnATable);
