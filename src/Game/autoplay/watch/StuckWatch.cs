using Velmora.SimpleGame;

namespace Game.Autoplay.Watch;

/// <summary>
/// Notices customers, cars and employees that should be walking and are not: an agent with a way
/// still ahead of it that has not got <see cref="Headway"/> metres further for longer than its kind
/// may wait (an employee's own watchdog sends it on after 20 s; the rest of the limit is slack).
/// </summary>
internal sealed class StuckWatch
{
    public const float Headway = 0.25f;
    public const float EmployeeLimit = Employee.StuckWatchdogSeconds + 10f;
    public const float OtherLimit = 30f;

    private readonly Dictionary<NavAgent, (Vector3 At, float Since, bool Reported, int Look)> _agents = new(ReferenceEqualityComparer.Instance);
    private readonly List<NavAgent> _gone = [];
    private int _look;

    /// <summary>The longest any agent has gone without headway while it had a way to go, in seconds.</summary>
    public float LongestWait { get; private set; }

    /// <summary>Looks at every agent once; returns a problem for each one newly found stuck.</summary>
    public IEnumerable<string> Observe(IReadOnlyList<NavAgent> agents, float now)
    {
        var problems = new List<string>();
        _look++;
        foreach (var agent in agents)
        {
            var at = agent.Transform.Position;
            bool walking = agent.IsActive && !agent.IsStopped && agent.HasPath && agent.RemainingDistance > agent.StoppingDistance + Headway;
            // An agent missing from the last look was switched off (a worker asleep): its wait starts again.
            if (!_agents.TryGetValue(agent, out var state) || state.Look != _look - 1 || !walking || Vector3.Distance(at, state.At) >= Headway)
            {
                _agents[agent] = (at, now, false, _look);
                continue;
            }
            _agents[agent] = state with { Look = _look };
            state = _agents[agent];
            float waited = now - state.Since;
            LongestWait = Math.Max(LongestWait, waited);
            float limit = agent.GetComponent<Employee>() != null ? EmployeeLimit : OtherLimit;
            if (waited > limit && !state.Reported)
            {
                problems.Add($"at {now:0} s {agent.GameObject.Name} had not moved from {Format(at)} for {waited:0} s on its way to {Format(agent.Destination)}.");
                _agents[agent] = state with { Reported = true };
            }
        }
        _gone.Clear();
        foreach (var agent in _agents.Keys)
        {
            if (agent.IsDestroyed) _gone.Add(agent);
        }
        foreach (var agent in _gone) _agents.Remove(agent);
        return problems;
    }

    private static string Format(Vector3 v) => $"({v.X:0.0}, {v.Z:0.0})";
}
