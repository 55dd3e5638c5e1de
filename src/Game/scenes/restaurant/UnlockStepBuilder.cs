using System.Numerics;
using Engine.Core;
using Game.Economy.Builders;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>Builds an unlock step's drop zone from its row of the progression table, so no area builder repeats a price, id, key or hint.</summary>
public static class UnlockStepBuilder
{
    /// <summary>The step's zone at <paramref name="position"/> (in <paramref name="parent"/>'s space, the world without one).</summary>
    public static UnlockableItem Build(Scene scene, UnlockStepRow row, Vector3 position, Transform? parent = null)
    {
        var item = DropZoneBuilder.Build(scene, row.Name, position, row.Price, row.Id, row.SaveKey,
            parent: parent, noteDelay: RestaurantTuning.DropZoneNoteInterval);
        item._useTutorialText = row.Hint.Length > 0;
        item._tutorialTextToDisplay = row.Hint;
        return item;
    }
}
