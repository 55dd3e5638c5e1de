namespace Game.Scenes.Restaurant.Guidance;

/// <summary>What the guide marks: nothing, the starting cash, the next step's zone, or a station of the first serving round.</summary>
public enum GuideMark
{
    None,
    StartingCash,
    NextStep,
    Machine,
    Counter,
    Cashier,
    Table,
    TrashBox,
}
