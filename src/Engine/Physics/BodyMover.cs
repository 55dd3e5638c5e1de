/*
 * Advances one body by a time step against the collider shapes held in the states array. Move
 * collects the body's solid slots, picks the blockers within reach, then in each sub-step shifts
 * sideways, pushes out of walls, and only then looks for a surface to land on. Solid shapes move
 * in the array as it goes, while the summed offset reaches the Transform once, at the end. The two
 * slot lists are scratch space shared by the helpers and refilled during Move, so one instance
 * must not run two moves at once.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Moves non-kinematic bodies through one physics step: gravity, landing on the ground and on box
/// tops, and sliding along blocking colliders. Long moves are cut into sub-steps no longer than
/// half the body's narrowest footprint, so a fast body cannot skip through a thin wall.
/// </summary>
internal sealed class BodyMover(PhysicsWorld world)
{
    /// <summary>A body this close above a surface counts as standing on it rather than in it.</summary>
    public const float RestSlop = 0.01f;

    /// <summary>
    /// Bounds the work for one body; a move that would need more gets longer sub-steps instead.
    /// </summary>
    private const int MaxSubSteps = 32;
    private const int PushPasses = 4;
    private const float MinSubStep = 0.01f;
    private const float PenetrationEpsilon = 1e-5f;
    private const float FootprintEpsilon = 1e-3f;

    private readonly List<int> _solidSlots = [];
    private readonly List<int> _candidates = [];

    public void Move(Rigidbody body, ColliderState[] states, List<int> blockers, float dt)
    {
        var velocity = body.Velocity;
        // Gravity goes in before the displacement is computed, so it already affects this step's
        // move.
        if (body.UseGravity) velocity += world.Gravity * dt;
        var step = velocity * dt;
        _solidSlots.Clear();
        foreach (int slot in body.Slots)
        {
            if (!states[slot].IsTrigger) _solidSlots.Add(slot);
        }
        var t = body.Transform;
        if (_solidSlots.Count == 0)
        {
            var moved = MoveWithoutShape(body, ref velocity, step);
            body.Velocity = velocity;
            CarryTriggers(body, states, moved);
            return;
        }
        FindCandidates(states, blockers, step);
        int subSteps = CountSubSteps(states, step);
        float subDt = dt / subSteps;
        var offset = Vector3.Zero;
        bool grounded = false;
        for (int s = 0; s < subSteps; s++)
        {
            // Velocity is read afresh in each sub-step, so a wall or landing met earlier shapes
            // the rest of the move.
            var across = new Vector3(velocity.X * subDt, 0, velocity.Z * subDt);
            Shift(states, across, ref offset);
            PushOut(states, ref velocity, ref offset);
            float down = velocity.Y * subDt;
            // A rising body skips landing, while zero vertical speed still tests it, so a body at
            // rest stays grounded. Once set, grounded holds for the whole step, even if a later
            // sub-step slides off the edge.
            if (down <= 0 && Land(states, ref down))
            {
                velocity.Y = 0;
                grounded = true;
            }
            Shift(states, new Vector3(0, down, 0), ref offset);
        }
        if (offset != Vector3.Zero) t.Position += offset;
        body.Velocity = velocity;
        body.IsGrounded = grounded;
        // Shift has already moved the solid shapes, so only the triggers still need the offset.
        CarryTriggers(body, states, offset);
    }

    /// <summary>The body's trigger volumes ride along, so this step's contacts see where it ended up.</summary>
    private static void CarryTriggers(Rigidbody body, ColliderState[] states, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        foreach (int slot in body.Slots)
        {
            if (states[slot].IsTrigger) states[slot].Shape.Translate(offset);
        }
    }

    /// <summary>
    /// Without a solid shape only the ground height stops the body, measured at its Transform
    /// position. The returned displacement is the one after clamping: from Y 0.1 with a step of
    /// -0.3 and ground at 0, it is -0.1.
    /// </summary>
    private Vector3 MoveWithoutShape(Rigidbody body, ref Vector3 velocity, Vector3 step)
    {
        var t = body.Transform;
        var start = t.Position;
        var target = start + step;
        body.IsGrounded = false;
        if (world.HasGround && target.Y <= world.GroundHeight && velocity.Y <= 0)
        {
            target.Y = world.GroundHeight;
            velocity.Y = 0;
            body.IsGrounded = true;
        }
        if (target == start) return Vector3.Zero;
        t.Position = target;
        return target - start;
    }

    /// <summary>
    /// Grows the box around the solid shapes by the full step in both directions on each axis, plus
    /// a margin, because the list is built once and must serve all the sub-steps.
    /// </summary>
    private void FindCandidates(ColliderState[] states, List<int> blockers, Vector3 step)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (int slot in _solidSlots)
        {
            min = Vector3.Min(min, states[slot].Shape.Min);
            max = Vector3.Max(max, states[slot].Shape.Max);
        }
        var reach = Vector3.Abs(step) + new Vector3(0.05f);
        min -= reach;
        max += reach;
        _candidates.Clear();
        foreach (int slot in blockers)
        {
            ref readonly var shape = ref states[slot].Shape;
            if (shape.Max.X < min.X || shape.Min.X > max.X || shape.Max.Y < min.Y || shape.Min.Y > max.Y || shape.Max.Z < min.Z || shape.Min.Z > max.Z) continue;
            _candidates.Add(slot);
        }
    }

    /// <summary>
    /// Takes the larger of the horizontal and vertical needs. With half extents of 0.5 across and 1
    /// in height, a step of 1 across and 0.6 down gives 1 / 0.25 = 4 and 0.6 / 0.5 = 1.2, so 4
    /// sub-steps. MinSubStep keeps the divisors above zero for very thin shapes.
    /// </summary>
    private int CountSubSteps(ColliderState[] states, Vector3 step)
    {
        float narrowest = float.PositiveInfinity;
        float lowest = float.PositiveInfinity;
        foreach (int slot in _solidSlots)
        {
            ref readonly var shape = ref states[slot].Shape;
            narrowest = MathF.Min(narrowest, MathF.Min(shape.Half.X, shape.Half.Z));
            lowest = MathF.Min(lowest, shape.Half.Y);
        }
        float across = new Vector2(step.X, step.Z).Length() / MathF.Max(MinSubStep, narrowest * 0.5f);
        float down = MathF.Abs(step.Y) / MathF.Max(MinSubStep, lowest * 0.5f);
        return Math.Clamp((int)MathF.Ceiling(MathF.Max(across, down)), 1, MaxSubSteps);
    }

    /// <summary>
    /// Moves the solid shapes together and adds the same amount to offset; the two must stay equal
    /// or the Transform would part from its colliders.
    /// </summary>
    private void Shift(ColliderState[] states, Vector3 by, ref Vector3 offset)
    {
        if (by == Vector3.Zero) return;
        offset += by;
        foreach (int slot in _solidSlots) states[slot].Shape.Translate(by);
    }

    /// <summary>
    /// Leaving one blocker can press the body into another, so passes repeat until one finds no
    /// overlap or PushPasses runs out. The normal is two-dimensional: its Y component is world Z.
    /// </summary>
    private void PushOut(ColliderState[] states, ref Vector3 velocity, ref Vector3 offset)
    {
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            foreach (int moverSlot in _solidSlots)
            {
                foreach (int solidSlot in _candidates)
                {
                    ref readonly var mover = ref states[moverSlot].Shape;
                    ref readonly var solid = ref states[solidSlot].Shape;
                    if (!OverlapsInHeight(mover, solid)) continue;
                    if (!world.LayersCollide(states[moverSlot].Layer, states[solidSlot].Layer)) continue;
                    if (!PlanarOverlap.Penetration(mover, solid, out var normal, out float depth) || depth <= PenetrationEpsilon) continue;
                    Shift(states, new Vector3(normal.X * depth, 0, normal.Y * depth), ref offset);
                    // Only the part of the velocity that drives into the wall is lost; the rest slides.
                    float into = velocity.X * normal.X + velocity.Z * normal.Y;
                    // Negative means moving against the normal. Velocity (3, 0, 4) with normal
                    // (-1, 0) gives -3, which leaves (0, 0, 4); a body already moving away keeps
                    // its velocity.
                    if (into < 0)
                    {
                        velocity.X -= into * normal.X;
                        velocity.Z -= into * normal.Y;
                    }
                    pushed = true;
                }
            }
            if (!pushed) return;
        }
    }

    /// <summary>Shortens a downward move so the body rests on the highest surface it would pass.</summary>
    private bool Land(ColliderState[] states, ref float down)
    {
        bool landed = false;
        // Starts at the full drop and is only ever raised, so the highest surface wins. With the
        // bottom at 1, down at -0.5, ground at 0.6 and a box top at 0.8, it goes from -0.4 to
        // -0.2. It turns positive, lifting the body, when the bottom is already below the surface.
        float needed = down;
        foreach (int moverSlot in _solidSlots)
        {
            ref readonly var mover = ref states[moverSlot].Shape;
            float bottom = mover.Min.Y;
            if (world.HasGround && bottom + down <= world.GroundHeight)
            {
                needed = MathF.Max(needed, world.GroundHeight - bottom);
                landed = true;
            }
            foreach (int solidSlot in _candidates)
            {
                ref readonly var solid = ref states[solidSlot].Shape;
                // Other shapes offer no top to stand on and act only through PushOut.
                if (solid.Kind != ShapeKind.Box) continue;
                float top = solid.Max.Y;
                // The top must lie within the drop or at most RestSlop above the bottom; anything
                // higher is a wall for PushOut.
                if (top > bottom + RestSlop || top < bottom + down) continue;
                if (!world.LayersCollide(states[moverSlot].Layer, states[solidSlot].Layer)) continue;
                // Demands some real footprint overlap, so a body flush against a box's side does
                // not catch on its top edge.
                if (!PlanarOverlap.Penetration(mover, solid, out _, out float depth) || depth <= FootprintEpsilon) continue;
                needed = MathF.Max(needed, top - bottom);
                landed = true;
            }
        }
        down = needed;
        return landed;
    }

    /// <summary>
    /// The RestSlop margin mirrors the one in Land, so a box underfoot does not also push the body
    /// sideways.
    /// </summary>
    private static bool OverlapsInHeight(in WorldShape mover, in WorldShape solid) =>
        mover.Min.Y < solid.Max.Y - RestSlop && mover.Max.Y > solid.Min.Y + FootprintEpsilon;
}
