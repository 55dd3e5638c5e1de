namespace Game.Autoplay;

/// <summary>
/// A visit under way, as one state: its <see cref="Phase"/> (first stepping off the spot when the
/// last visit there gave nothing, as its trigger needs a new entry; then walking to it; then
/// standing on it), and once arrived its <see cref="Stay"/>. Pushed off the spot (by a customer
/// walking through) it walks back on and the stay goes on. It ends done when the visit says so,
/// given up when the walk fails or takes too long, and done or fruitless when the station has
/// shown no change for the visit's patience.
/// </summary>
internal sealed class Visiting
{
    private const float StepOutDistance = 1.6f;
    private const float WalkGiveUpSeconds = 60f;
    private const float GiveUpSeconds = 120f;

    // Once on a spot, a little way off its edge still counts as on it, so a nudge does not start the walk again.
    private const float StayMargin = 0.25f;

    private readonly Scene _scene;
    private readonly Walker _walker;
    private readonly float _startedAt;
    private Vector3 _stepOutTo;

    /// <summary>Sets out on <paramref name="visit"/> with <paramref name="walker"/>'s legs.</summary>
    public Visiting(Visit visit, Scene scene, Sight sight, Memory memory, Walker walker)
    {
        Visit = visit;
        _scene = scene;
        _walker = walker;
        _startedAt = sight.Now;
        if (visit.Spot.Holds(sight.BodyCenter, Sight.BodyRadius) && ReferenceEquals(memory.FruitlessSpot, visit.Spot.Key))
        {
            var away = Flat(sight.Position - visit.Spot.Middle);
            away = away.LengthSquared() > 1e-4f ? Vector2.Normalize(away) : -Vector2.UnitY;
            _stepOutTo = sight.Position + new Vector3(away.X, 0, away.Y) * StepOutDistance;
            Phase = VisitPhase.SteppingOut;
            _walker.Go(_scene, sight.Position, _stepOutTo, sight.Now, KeepOut(sight));
        }
        else
        {
            Phase = VisitPhase.Walking;
            _walker.Go(_scene, sight.Position, Aim(), sight.Now, KeepOut(sight));
        }
    }

    public Visit Visit { get; }
    public VisitPhase Phase { get; private set; }

    /// <summary>The stay on the spot, from the first arrival on; null before.</summary>
    public Stay? Stay { get; private set; }

    /// <summary>One frame of the visit: steers or lets go; returns how it ended, or null while it goes on.</summary>
    public Ending? Step(Sight sight, Memory memory, Hands hands)
    {
        if (Visit.Done())
        {
            hands.LetGo();
            memory.FruitlessSpot = null;
            return new Ending(Done: true);
        }
        var key = Visit.Spot.Key;
        if (Phase == VisitPhase.SteppingOut)
        {
            hands.Steer(Steer(sight));
            if (Flat(_stepOutTo - sight.Position).Length() < Walker.CornerReach || _walker.Failed)
            {
                memory.FruitlessSpot = null;
                WalkOn(sight);
            }
            return null;
        }
        bool progressed = Stay is { Progressed: true };
        if (sight.Now - _startedAt > GiveUpSeconds)
        {
            hands.LetGo();
            return new Ending(progressed, key);
        }
        bool standing = Phase == VisitPhase.Standing;
        bool inside = Visit.Spot.Holds(sight.BodyCenter, Sight.BodyRadius + (standing ? StayMargin : 0f));
        if (!standing)
        {
            if (inside)
            {
                // Back on after a nudge, the stay goes on where it was.
                Stay ??= Autoplay.Stay.Arrived(Visit.Progress(), sight.Now);
                Phase = VisitPhase.Standing;
                hands.LetGo();
                return null;
            }
            hands.Steer(Steer(sight));
            if (_walker.Failed || sight.Now - _startedAt > WalkGiveUpSeconds)
            {
                hands.LetGo();
                return new Ending(Done: false, key);
            }
            return null;
        }
        hands.LetGo();
        if (!inside)
        {
            // Pushed off (by a customer walking through): walk back on.
            WalkOn(sight);
            return null;
        }
        var stay = Stay!.Value.Seen(Visit.Progress(), sight.Now);
        Stay = stay;
        if (sight.Now - stay.ProgressAt < Visit.Patience && sight.Now - stay.ArrivedAt < Visit.MaxStay) return null;
        memory.FruitlessSpot = stay.Progressed ? null : key;
        return new Ending(stay.Progressed, stay.Progressed ? null : key);
    }

    private void WalkOn(Sight sight)
    {
        Phase = VisitPhase.Walking;
        _walker.Go(_scene, sight.Position, Aim(), sight.Now, KeepOut(sight));
    }

    private Vector2 Steer(Sight sight) => _walker.Steer(_scene, sight.Position, sight.Now, paused: !sight.MayWalk);

    /// <summary>
    /// Stations to walk round on the way: every burger machine but the one being visited, since
    /// walking through one fills empty hands with burgers nobody may have room for.
    /// </summary>
    private List<Bounds> KeepOut(Sight sight)
    {
        var places = new List<Bounds>();
        foreach (var machine in sight.Machines)
        {
            var spot = machine.Spot;
            if (spot.Area == null || ReferenceEquals(spot.Key, Visit.Spot.Key)) continue;
            places.Add(spot.Area.Bounds);
        }
        return places;
    }

    /// <summary>Where to walk for the spot: the first of its aims on the walkable grid, else its middle.</summary>
    private Vector3 Aim()
    {
        var nav = _scene.Navigation;
        foreach (var aim in Visit.Spot.Aims())
        {
            if (nav.IsWalkable(aim)) return aim;
        }
        return Visit.Spot.Middle;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
