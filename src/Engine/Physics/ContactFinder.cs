namespace Engine.Physics;

/// <summary>
/// Finds touching collider pairs with a sort-and-sweep along X: the order from the last step is
/// kept, so re-sorting is nearly free while things move a little. Pairs where neither side has a
/// body, or both sides belong to the same body, are never considered.
/// </summary>
internal sealed class ContactFinder(PhysicsWorld world)
{
    private int[] _order = [];
    private int _orderCount;

    public void Find(ColliderState[] states, int count, ContactTracker tracker)
    {
        Sort(states, count);
        float skin = MathF.Max(0, world.ContactSkin);
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref states[_order[i]];
            float reachX = a.Shape.Max.X + skin;
            for (int j = i + 1; j < count; j++)
            {
                ref readonly var b = ref states[_order[j]];
                if (b.Shape.Min.X > reachX) break;
                if (a.Body == b.Body) continue;
                if (a.Shape.Min.Y > b.Shape.Max.Y + skin || b.Shape.Min.Y > a.Shape.Max.Y + skin) continue;
                if (a.Shape.Min.Z > b.Shape.Max.Z + skin || b.Shape.Min.Z > a.Shape.Max.Z + skin) continue;
                if (!world.LayersCollide(a.Layer, b.Layer)) continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                if (!ShapeGeometry.Touching(a.Shape, b.Shape, trigger ? 0 : skin)) continue;
                tracker.Touching(new Contact(a.Collider, a.Body, b.Collider, b.Body, trigger));
            }
        }
    }

    private void Sort(ColliderState[] states, int count)
    {
        if (_orderCount != count)
        {
            // Colliders came or went: slots were renumbered, so start again from table order.
            if (_order.Length < count) _order = new int[Math.Max(count, _order.Length * 2)];
            for (int i = 0; i < count; i++) _order[i] = i;
            _orderCount = count;
        }
        // Insertion sort: the previous step's order is almost right already.
        for (int i = 1; i < count; i++)
        {
            int slot = _order[i];
            float key = states[slot].Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && states[_order[j]].Shape.Min.X > key)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = slot;
        }
    }
}
