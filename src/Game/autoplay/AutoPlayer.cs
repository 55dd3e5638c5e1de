using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Physics;
using Game.Autoplay.Chores;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>
/// Plays the game through the joystick and the pointer only, as a person would: it looks where
/// things are, walks there on the walkable grid, and picks what to do next from its chores in
/// priority order (<see cref="ChoreList"/>). It never moves anything itself nor calls into a
/// station; the host calls <see cref="Update"/> once before every frame, where the devices'
/// input would be written, and the game reads the stick and the clicks as a person's.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds between two looks for something to do while there is nothing.</summary>
    public const float IdleThinkSeconds = 0.25f;

    /// <summary>Seconds a spot or button that did not work out is left alone.</summary>
    public const float RestSeconds = 8f;

    /// <summary>Seconds a person takes between two clicks.</summary>
    public const float ClickPause = 0.3f;

    private const float StepOutDistance = 1.6f;
    private const float WalkGiveUpSeconds = 60f;
    private const float ErrandGiveUpSeconds = 120f;

    // Once on a spot, a little way off its edge still counts as on it, so a nudge does not start the walk again.
    private const float StayMargin = 0.25f;
    private const float PressGiveUpSeconds = 3f;

    private readonly Sight _sight;
    private readonly Hands _hands;
    private readonly Walker _walker = new();
    private readonly Memory _memory = new();
    private readonly IReadOnlyList<Chore> _chores;
    private readonly List<UIElement> _opened = [];

    private Errand? _errand;
    private Chore? _owner;
    private float _startedAt;
    private float _thinkAt;
    private bool _arrived;
    private bool _everArrived;
    private float _arrivedAt;
    private int _progress;
    private bool _progressed;
    private float _progressAt;
    private Vector3? _stepOutTo;

    /// <summary>
    /// A player for <paramref name="scene"/>; one that <paramref name="collectsCash"/> not leaves
    /// every pile to grow, for measuring the restaurant at its busiest. One that
    /// <paramref name="takesFreeCoins"/> not, or <paramref name="takesRewardedUpgrades"/> not,
    /// leaves the free-coins square or the upgrades' advert buttons alone, for measuring the
    /// game's pace on what the restaurant earns.
    /// </summary>
    public AutoPlayer(Scene scene, bool collectsCash = true, bool takesFreeCoins = true, bool takesRewardedUpgrades = true)
    {
        Scene = scene;
        _sight = new Sight(scene);
        _hands = new Hands(scene);
        _chores = ChoreList.Standard(collectsCash, takesFreeCoins, takesRewardedUpgrades);
    }

    public Scene Scene { get; }

    /// <summary>What it is doing now, in words ("idle" when nothing).</summary>
    public string Doing => _errand?.What ?? "idle";

    /// <summary>Errands finished and given up so far.</summary>
    public int Finished { get; private set; }
    public int GivenUp { get; private set; }

    /// <summary>Clicks made so far.</summary>
    public int Clicks => _hands.Clicks;

    /// <summary>Raised with the words of every errand it sets out on.</summary>
    public event Action<string>? Started;

    /// <summary>Writes this frame's input; call it once before each step of <see cref="Scene"/>.</summary>
    public void Update()
    {
        _hands.BeginFrame();
        _sight.Refresh();
        CutIn();
        if (_errand == null && _sight.Now >= _thinkAt) Pick();
        switch (_errand)
        {
            // Without a player in the scene (the main menu) there is only clicking to do.
            case Visit when _sight.Player == null:
                _hands.LetGo();
                End(done: false);
                _thinkAt = _sight.Now + IdleThinkSeconds;
                break;
            case Visit visit:
                DoVisit(visit);
                break;
            case Press press:
                DoPress(press);
                break;
            case Hold hold:
                DoHold(hold);
                break;
            default:
                _hands.LetGo();
                break;
        }
    }

    /// <summary>Lets go of the stick and the pointer, when a person takes over.</summary>
    public void Release()
    {
        _hands.LetGo();
        _errand = null;
        _owner = null;
    }

    private void CutIn()
    {
        if (_owner is { IsUrgent: true } || _hands.IsClicking) return;
        foreach (var chore in _chores)
        {
            if (!chore.IsUrgent) continue;
            var errand = chore.Next(_sight, _memory);
            if (errand == null) continue;
            Begin(errand, chore);
            return;
        }
    }

    private void Pick()
    {
        foreach (var chore in _chores)
        {
            var errand = chore.Next(_sight, _memory);
            if (errand == null) continue;
            // Panels opened for clicking are closed again before walking off.
            if (errand is not Press && ClosePanelErrand() is { } close) errand = close;
            Begin(errand, chore);
            return;
        }
        if (ClosePanelErrand() is { } closing)
        {
            Begin(closing, null);
            return;
        }
        _thinkAt = _sight.Now + IdleThinkSeconds;
    }

    private void Begin(Errand errand, Chore? owner)
    {
        _errand = errand;
        _owner = owner;
        _startedAt = _sight.Now;
        _arrived = false;
        _everArrived = false;
        _progressed = false;
        _stepOutTo = null;
        if (errand is Visit visit)
        {
            var goal = Aim(visit.Spot);
            if (visit.Spot.Holds(_sight.BodyCenter, Sight.BodyRadius) && ReferenceEquals(_memory.FruitlessSpot, visit.Spot.Key))
            {
                // Standing on a station that gave nothing: step off and on again, as its trigger needs a new entry.
                var away = Flat(_sight.Position - visit.Spot.Middle);
                away = away.LengthSquared() > 1e-4f ? Vector2.Normalize(away) : -Vector2.UnitY;
                _stepOutTo = _sight.Position + new Vector3(away.X, 0, away.Y) * StepOutDistance;
                _walker.Go(Scene, _sight.Position, _stepOutTo.Value, _sight.Now, KeepOut(visit.Spot));
            }
            else
            {
                _walker.Go(Scene, _sight.Position, goal, _sight.Now, KeepOut(visit.Spot));
            }
        }
        Started?.Invoke(errand.What);
    }

    private void End(bool done, object? restKey = null)
    {
        if (done) Finished++;
        else GivenUp++;
        if (restKey != null) _memory.Rest(restKey, _sight.Now + RestSeconds);
        _errand = null;
        _owner = null;
        _thinkAt = _sight.Now;
    }

    private void DoVisit(Visit visit)
    {
        if (visit.Done())
        {
            _hands.LetGo();
            _memory.FruitlessSpot = null;
            End(done: true);
            return;
        }
        bool paused = !_sight.MayWalk;
        if (_stepOutTo is Vector3 outside)
        {
            _hands.Steer(_walker.Steer(Scene, _sight.Position, _sight.Now, paused));
            if (Flat(outside - _sight.Position).Length() < Walker.CornerReach || _walker.Failed)
            {
                _stepOutTo = null;
                _memory.FruitlessSpot = null;
                _walker.Go(Scene, _sight.Position, Aim(visit.Spot), _sight.Now, KeepOut(visit.Spot));
            }
            return;
        }
        if (_sight.Now - _startedAt > ErrandGiveUpSeconds)
        {
            _hands.LetGo();
            End(done: _progressed, visit.Spot.Key);
            return;
        }
        bool inside = visit.Spot.Holds(_sight.BodyCenter, Sight.BodyRadius + (_arrived ? StayMargin : 0f));
        if (!_arrived)
        {
            if (inside)
            {
                _arrived = true;
                // Back on after a nudge, the stay goes on where it was.
                if (!_everArrived)
                {
                    _everArrived = true;
                    _arrivedAt = _progressAt = _sight.Now;
                    _progress = visit.Progress();
                }
                _hands.LetGo();
                return;
            }
            _hands.Steer(_walker.Steer(Scene, _sight.Position, _sight.Now, paused));
            if (_walker.Failed || _sight.Now - _startedAt > WalkGiveUpSeconds)
            {
                _hands.LetGo();
                End(done: false, visit.Spot.Key);
            }
            return;
        }
        _hands.LetGo();
        if (!inside)
        {
            // Pushed off (by a customer walking through): walk back on.
            _arrived = false;
            _walker.Go(Scene, _sight.Position, Aim(visit.Spot), _sight.Now, KeepOut(visit.Spot));
            return;
        }
        int progress = visit.Progress();
        if (progress != _progress)
        {
            _progress = progress;
            _progressed = true;
            _progressAt = _sight.Now;
        }
        if (_sight.Now - _progressAt >= visit.Patience || _sight.Now - _arrivedAt >= visit.MaxStay)
        {
            _memory.FruitlessSpot = _progressed ? null : visit.Spot.Key;
            End(done: _progressed, _progressed ? null : visit.Spot.Key);
        }
    }

    private void DoPress(Press press)
    {
        _hands.LetGo();
        var button = press.Button;
        if (!button.IsAlive() || !button.GameObject.ActiveInHierarchy)
        {
            End(done: false);
            return;
        }
        if (_sight.Now < _thinkAt) return;
        var ui = InterfaceSystem.Of(Scene);
        if (ui.TryGetClickPoint(button, out var point))
        {
            _hands.Click(point);
            End(done: true);
            _thinkAt = _sight.Now + ClickPause;
            return;
        }
        if (ButtonReach.Opener(_sight, button) is { } opener && ui.TryGetClickPoint(opener.Button, out var openerPoint))
        {
            _hands.Click(openerPoint);
            if (!_opened.Contains(opener.Panel)) _opened.Add(opener.Panel);
            _thinkAt = _sight.Now + ClickPause;
            return;
        }
        if (_sight.Now - _startedAt > PressGiveUpSeconds) End(done: false, button);
    }

    private void DoHold(Hold hold)
    {
        _hands.LetGo();
        if (hold.Done()) End(done: true);
        else if (_sight.Now - _startedAt > hold.MaxSeconds) End(done: false);
    }

    /// <summary>A click that closes a panel this player opened and left open, or null.</summary>
    private Press? ClosePanelErrand()
    {
        _opened.RemoveAll(p => !p.IsAlive() || !p.IsShowed);
        foreach (var panel in _opened)
        {
            var close = PanelButtons.CloseButton(panel.GameObject);
            if (close != null) return new Press($"close {panel.Name}", close);
        }
        return null;
    }

    /// <summary>
    /// Stations to walk round on the way to <paramref name="target"/>: every burger machine but the
    /// one being visited, since walking through one fills empty hands with burgers nobody may have
    /// room for.
    /// </summary>
    private List<Bounds> KeepOut(Spot target)
    {
        var places = new List<Bounds>();
        foreach (var machine in _sight.All<HamBurgerMachine>())
        {
            var spot = Spot.Of(machine);
            if (spot.Area == null || ReferenceEquals(spot.Key, target.Key)) continue;
            places.Add(spot.Area.Bounds);
        }
        return places;
    }

    /// <summary>Where to walk for a spot: the first of its aims on the walkable grid, else its middle.</summary>
    private Vector3 Aim(Spot spot)
    {
        var nav = Scene.Navigation;
        foreach (var aim in spot.Aims())
        {
            if (nav.IsWalkable(aim)) return aim;
        }
        return spot.Middle;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
