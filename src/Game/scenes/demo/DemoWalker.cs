/*
 * Moves its object towards one point per frame step and, on reaching either end of the list,
 * pauses and turns back.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Scenes.Demo;

/// <summary>Walks its object along a list of points and back again, facing the way it walks.</summary>
public sealed class DemoWalker : Component
{
    public List<Vector3> Points = [];
    public float Speed = 2f;
    public float PauseSeconds = 1f;

    private int _target;
    private int _direction = 1;
    private float _waitUntil;

    protected override void OnFrame()
    {
        // With a single point the turn at the end would set the index to -1, so shorter lists are
        // left alone.
        if (Points.Count < 2) return;
        var animator = GetComponent<Animator>();
        if (Time.Now < _waitUntil)
        {
            animator?.SetFloat("SpeedMultiplier", 0f);
            return;
        }
        var goal = Points[_target];
        var position = Transform.Position;
        var next = EngineMath.MoveTowards(position, goal, Speed * Time.DeltaTime);
        var step = next - position;
        if (step.LengthSquared() > 1e-8f) Transform.Rotation = EngineMath.LookRotation(new Vector3(step.X, 0, step.Z));
        Transform.Position = next;
        animator?.SetFloat("SpeedMultiplier", Speed / 2f);
        if (Vector3.DistanceSquared(next, goal) > 1e-6f) return;
        // With three points the targets run 0, 1, 2, 1, 0: at index 2 the next would be 3, so the
        // direction flips before the index moves.
        if (_target + _direction < 0 || _target + _direction >= Points.Count)
        {
            _direction = -_direction;
            _waitUntil = Time.Now + PauseSeconds;
        }
        _target += _direction;
    }
}
