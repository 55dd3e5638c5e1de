namespace Game.Scenes.Restaurant;

/// <summary>
/// Every number a designer tunes, in one place: prices, speeds, capacities, timings. Change them
/// here to rebalance the game without reading component code.
/// </summary>
public static class RestaurantTuning
{
    // Unlock steps.
    public const int MainDoorPrice = 20;

    // The player: speed factor per speed level and burgers carried per capacity level.
    public static readonly IReadOnlyList<float> PlayerSpeedByLevel = [6.0f, 7.0f, 8.0f, 9.0f, 10.0f];
    public static readonly IReadOnlyList<int> PlayerCapacityByLevel = [4, 6, 8, 10, 12];
    public const int PlayerStackAnchors = 12;
    public const float PlayerTurnDegreesPerStep = 6f;

    public const int PlayerSpeedUpgradePrice = 50;
    public const float PlayerSpeedUpgradeGrowth = 1.6f;
    public const int PlayerCapacityUpgradePrice = 60;
    public const float PlayerCapacityUpgradeGrowth = 1.6f;

    // Drop zones: seconds between two flying notes while money flows.
    public const float DropZoneNoteInterval = 0.07f;

    // Camera.
    public const float CameraFollowSpeed = 14f;

    // Adverts: seconds of play between in-game adverts and before the break panel.
    public const float BreakPanelDelay = 600f;
}
