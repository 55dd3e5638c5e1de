using Game.Autoplay.Chores;
using Velmora;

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

    private const float PressGiveUpSeconds = 3f;

    private readonly Sight _sight;
    private readonly Hands _hands;
    private readonly Walker _walker = new();
    private readonly Memory _memory = new();
    private readonly IReadOnlyList<Chore> _chores;
    private readonly List<UIElement> _opened = [];

    // What it is doing: the errand under way and, for a visit, how the visit is going.
    private Underway? _underway;
    private Visiting? _visiting;
    private float _thinkAt;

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
    public string Doing => _underway?.Errand.What ?? "idle";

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
        if (_underway == null && _sight.Now >= _thinkAt) Pick();
        switch (_underway?.Errand)
        {
            // Without a player in the scene (the main menu) there is only clicking to do.
            case Visit when !_sight.SeesPlayer:
                _hands.LetGo();
                End(new Ending(Done: false));
                _thinkAt = _sight.Now + IdleThinkSeconds;
                break;
            case Visit:
                if (_visiting!.Step(_sight, _memory, _hands) is { } ending) End(ending);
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
        _underway = null;
        _visiting = null;
    }

    private void CutIn()
    {
        if (_underway?.Owner is { IsUrgent: true } || _hands.IsClicking) return;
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
        _underway = new Underway(errand, owner, _sight.Now);
        _visiting = errand is Visit visit ? new Visiting(visit, Scene, _sight, _memory, _walker) : null;
        Started?.Invoke(errand.What);
    }

    private void End(Ending ending)
    {
        if (ending.Done) Finished++;
        else GivenUp++;
        if (ending.RestKey != null) _memory.Rest(ending.RestKey, _sight.Now + RestSeconds);
        _underway = null;
        _visiting = null;
        _thinkAt = _sight.Now;
    }

    private void DoPress(Press press)
    {
        _hands.LetGo();
        var button = press.Button;
        if (!button.IsAlive() || !button.GameObject.ActiveInHierarchy)
        {
            End(new Ending(Done: false));
            return;
        }
        if (_sight.Now < _thinkAt) return;
        if (_sight.TryGetClickPoint(button, out var point))
        {
            _hands.Click(point);
            End(new Ending(Done: true));
            _thinkAt = _sight.Now + ClickPause;
            return;
        }
        if (ButtonReach.Opener(_sight, button) is { } opener && _sight.TryGetClickPoint(opener.Button, out var openerPoint))
        {
            _hands.Click(openerPoint);
            if (!_opened.Contains(opener.Panel)) _opened.Add(opener.Panel);
            _thinkAt = _sight.Now + ClickPause;
            return;
        }
        if (_sight.Now - _underway!.StartedAt > PressGiveUpSeconds) End(new Ending(Done: false, button));
    }

    private void DoHold(Hold hold)
    {
        _hands.LetGo();
        if (hold.Done()) End(new Ending(Done: true));
        else if (_sight.Now - _underway!.StartedAt > hold.MaxSeconds) End(new Ending(Done: false));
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
}
