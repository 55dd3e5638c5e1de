using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Builds the guide that shows the next place to go: the marker (a bouncing arrow over the spot
/// and a ring on the floor round it), the pointer arrow that lies by the player's feet and points
/// there, and the guide itself, wired to the unlock steps in the order of the progression table,
/// to the stations of the first serving round and to their hint arrows.
/// </summary>
public static class GuideBuilder
{
    public static NextStepGuide Build(RestaurantSite site, KitchenBuilder.Parts? kitchen, MainRoomBuilder.Parts? room)
    {
        var scene = site.Scene;
        var root = scene.CreateObject("Guide");
        var guide = root.AddComponent<NextStepGuide>();

        var marker = Node(scene, "Guide Marker", root.Transform, Vector3.Zero);
        guide._marker = marker;
        guide._markerArrow = GuideShapes.DownArrow(scene, "Arrow", marker.Transform, GuideLook.StepArrow, GuideLook.MarkerScale).Transform;
        guide._markerRing = GuideShapes.FloorRing(scene, "Ring", marker.Transform, Vector3.Zero, GuideLook.StepRing);
        guide._target = Node(scene, "Guide Target", root.Transform, Vector3.Zero).Transform;

        var pointerObject = Node(scene, "Pointer Arrow", root.Transform, Vector3.Zero);
        var shape = Node(scene, "Shape", pointerObject.Transform, Vector3.Zero);
        GuideShapes.FlatArrow(shape);
        var pointer = pointerObject.AddComponent<PointerArrow>();
        pointer._distanceToPlayer = GuideLook.PointerDistance;
        pointer._reachDistance = GuideLook.PointerReach;
        pointer._positionOffset = new Vector3(0, 0.02f, 0);
        pointer._reachAction = PointerArrow.ReachAction.Disable;
        pointer.Target = guide._target;
        guide._pointer = pointer;

        guide._steps = [.. RestaurantProgression.UnlockSteps.Select(row => site.StepOf(row)?.GetComponent<UnlockableItem>()).Where(s => s != null)];
        guide._counterStep = room?.CounterStep.GetComponent<UnlockableItem>();
        guide._startingCash = scene.FindComponents<MoneyPack>(includeInactive: true).FirstOrDefault(p => p.moneyAtPlace == MoneyAtPlace.MainDoor);
        if (kitchen != null)
        {
            guide._machine = kitchen.Machine.Machine;
            guide._trashBox = kitchen.Trash.TrashBox;
            guide._hintArrows = [kitchen.Machine.Arrow, kitchen.Trash.Arrow];
        }
        if (room != null)
        {
            guide._counter = room.Counter.Counter;
            guide._counterFill = room.Counter.FillPoint;
            guide._cashier = room.Counter.Cashier;
            guide._tables = [.. room.Tables.Select(t => t.Table)];
            guide._hintArrows = [.. guide._hintArrows, room.Counter.Arrow, room.Counter.CashierArrow, .. room.Tables.Select(t => t.Arrow)];
        }
        return guide;
    }
}
