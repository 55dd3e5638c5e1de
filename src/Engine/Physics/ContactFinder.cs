namespace Engine.Physics;

/// <summary>
/// Finds touching collider pairs with a sort-and-sweep along X: the order from the last step is
/// kept, so re-sorting is nearly free while things move a little. Pairs where neither side has a
/// body, or both sides belong to the same body, are never considered: a collider without a body
/// looks only at the colliders with one after it (a long wall would otherwise meet every piece of
/// still scenery along its length).
/// </summary>
internal sealed class ContactFinder(PhysicsWorld world)
{
    private int[] _order = [];
    private int[] _nextWithBody = [];
    private int _orderCount;

    public void Find(ColliderState[] states, int count, ContactTracker tracker)
    {
        Sort(states, count);
        MarkBodies(states, count);
        float skin = MathF.Max(0, world.ContactSkin);
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref states[_order[i]];
            float reachX = a.Shape.Max.X + skin;
            bool still = a.Body == null;
            for (int j = still ? _nextWithBody[i + 1] : i + 1; j < count; j = still ? _nextWithBody[j + 1] : j + 1)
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

    // For every place in the order, the next place (from there on) whose collider has a body; count when none.
    private void MarkBodies(ColliderState[] states, int count)
    {
        if (_nextWithBody.Length < count + 1) _nextWithBody = new int[Math.Max(count + 1, _nextWithBody.Length * 2)];
        _nextWithBody[count] = count;
        for (int k = count - 1; k >= 0; k--) _nextWithBody[k] = states[_order[k]].Body != null ? k : _nextWithBody[k + 1];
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
