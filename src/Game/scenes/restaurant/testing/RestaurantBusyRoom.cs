using Engine.Core;
using Engine.Persistence;

namespace Game.Scenes.Restaurant;

/// <summary>
/// For the benchmark only: the restaurant at its busiest so far, every table of the first room
/// and the drive-through bought, customers queueing, eating and paying, cars queueing at the
/// window, and the scripted carrier doing the player's rounds, played for a while before it is
/// measured so the room and the lane have filled up.
/// </summary>
public static class RestaurantBusyRoom
{
    public const float WarmUpSeconds = 90f;

    public static IReadOnlyList<UnlockStepRow> Steps { get; } =
        [.. RestaurantTestSave.FirstRoomWithCashier, RestaurantProgression.Table2, RestaurantProgression.Table3, RestaurantProgression.Table4,
            RestaurantProgression.HrOffice, RestaurantProgression.UpgradeOffice, RestaurantProgression.PackageMaker, RestaurantProgression.OutdoorCounter];

    /// <summary>Writes the save that opens the room; call it before the scene is built over the store.</summary>
    public static void Seed(KeyValueStore store) => RestaurantTestSave.Write(store, Steps);

    /// <summary>Starts the carrier and plays <paramref name="seconds"/> of game time, frame by frame, without drawing.</summary>
    public static void WarmUp(Scene scene, float seconds = WarmUpSeconds)
    {
        scene.CreateObject("Scripted Carrier").AddComponent<ScriptedCarrier>();
        const float frame = 1f / 60f;
        for (float t = 0; t < seconds; t += frame) scene.Step(frame);
    }
}
