using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// One unlock step of the restaurant, as the progression table lists it: which step it is (every
/// table is its own <see cref="UnlockItemAt.Table"/> row), the name of its scene object, its
/// price, the save id its unlocked flag is filed under, the store key of the amount already paid
/// into its drop zone, the hint shown while it waits to be bought (none when empty), the camera
/// tour that shows what it opens (none when null), and whether buying it reveals the next row's
/// drop zone (false where something else reveals that step, as the trash box does the cashier's).
/// </summary>
public sealed record UnlockStepRow(UnlockItemAt Step, string Name, int Price, int Id, string SaveKey, string Hint = "",
    StepTour? Tour = null, bool OpensNext = true);
