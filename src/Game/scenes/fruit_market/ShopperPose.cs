using Velmora.SimpleGame;

namespace Game.Scenes.FruitMarket;

/// <summary>Poses a customer's figure from what it does: walking while its agent moves, arms forward while it holds fruit.</summary>
public sealed class ShopperPose : Component
{
    private NavAgent? _agent;
    private Animator? _animator;
    private SpecialBackpack? _stack;

    protected override void OnFirstActivate()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        _stack = GetComponent<Customer>()?._specialBackpack;
    }

    protected override void OnLateFrame()
    {
        if (_animator == null) return;
        float moving = _agent is { Enabled: true } agent ? agent.Velocity.Length() / MathF.Max(0.01f, agent.Speed) : 0f;
        _animator.SetFloat("SpeedMultiplier", MathF.Min(moving * 1.2f, 1.2f));
        _animator.SetBool("Carrying", _stack != null && _stack.ItemsCount > 0);
    }
}
