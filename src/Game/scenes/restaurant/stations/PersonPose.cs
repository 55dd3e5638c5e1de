using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Poses a person's figure from what the person is doing: walking as fast as its agent really
/// moves, arms forward while its stack holds something (or while the controller's working switch
/// is on), seated, asleep, and eating while it sits at its meal. The game's own animator keeps
/// the states the stations set; the figure's animator only gets the pose.
/// </summary>
public sealed class PersonPose : Component
{
    public const string SittingParameter = "Sitting";

    public Animator? _figure;
    public Animator? _controller;
    public NavAgent? _agent;
    public SpecialBackpack? _stack;
    public Customer? _customer;
    public Employee? _employee;
    public string _workingParameter = "";

    protected override void OnLateFrame()
    {
        if (_figure == null) return;
        float speed = _agent is { IsActive: true } agent && agent.Speed > 0 ? agent.Velocity.Length() / agent.Speed : 0f;
        bool working = _workingParameter.Length > 0 && _controller != null && _controller.GetBool(_workingParameter);
        bool sitting = _controller?.GetBool(SittingParameter) ?? false;
        bool sleeping = (_customer?.isSleeping ?? false) || (_employee?.sleeping ?? false);
        _figure.SetFloat("SpeedMultiplier", speed);
        _figure.SetBool("Carrying", working || (_stack?.ItemsCount ?? 0) > 0);
        _figure.SetBool("Sitting", sitting);
        _figure.SetBool("Sleeping", sleeping);
        // Seated and served: the table is eating its burgers until it sends the customer home full.
        _figure.SetBool("Eating", sitting && !sleeping && _customer?.HungerStatus == CustomerHungerStatus.Holding);
    }
}
