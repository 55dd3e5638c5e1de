/*
 * Walks a NavAgent between Goal and the position it had at first activation. OnFrame polls for
 * arrival, times the pause through _leaveAt and then flips _goingOut to choose the next
 * destination.
 */
namespace Game.Scenes.Demo;

/// <summary>Sends its navigation agent to the goal, waits a moment, walks back home, and so on.</summary>
public sealed class DemoPatrol : Component
{
    public Vector3 Goal;
    public float PauseSeconds = 1.2f;

    private NavAgent? _agent;
    private Animator? _animator;
    private Vector3 _home;
    private bool _goingOut = true;
    private float _leaveAt;

    protected override void OnFirstActivate()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        _home = Transform.Position;
        _agent?.SetDestination(Goal);
    }

    protected override void OnFrame()
    {
        if (_agent == null) return;
        _animator?.SetFloat("SpeedMultiplier", _agent.Velocity.Length() / MathF.Max(0.01f, _agent.Speed) * 1.2f);
        // Having no path counts as arrival, so an agent without a route pauses and turns back
        // instead of waiting for good.
        bool arrived = !_agent.HasPath || _agent.RemainingDistance < 0.05f;
        if (!arrived) return;
        // Zero means no pause is running; the first frame after arrival sets the end time, and
        // leaving resets it.
        if (_leaveAt <= 0)
        {
            _leaveAt = Time.Now + PauseSeconds;
            return;
        }
        if (Time.Now < _leaveAt) return;
        _leaveAt = 0;
        _goingOut = !_goingOut;
        _agent.SetDestination(_goingOut ? Goal : _home);
    }
}
