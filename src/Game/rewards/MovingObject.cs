using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// Brings a pickup back: <see cref="_delayTime"/> game seconds after it is started, puts
/// <see cref="_objectToMove"/> at one of <see cref="_positions"/> (each equally likely) and
/// activates it. It runs its routine itself, so it must sit on an object that stays active while
/// the pickup is away, never on the pickup.
/// </summary>
public sealed class MovingObject : Component
{
    public GameObject? _objectToMove;
    public Transform?[] _positions = [];
    public float _delayTime = 15;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartRoutine(DelayToMoveObject());
    }

    /// <summary>Starts another wait-and-place; the pickups call it when they go away.</summary>
    public void StartDelayPublically() => StartRoutine(DelayToMoveObject());

    public IEnumerator DelayToMoveObject()
    {
        yield return Wait.ForSeconds(_delayTime);
        if (!_objectToMove.IsAlive()) yield break;
        // With no places set the pickup comes back where it was rather than staying away for good.
        if (_positions.Length > 0 && _positions[Scene.Random.Range(0, _positions.Length)] is { } place && place.IsAlive())
            _objectToMove!.Transform.Position = place.Position;
        _objectToMove!.SetActive(true);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Moving Object");
        if (_objectToMove == null) check.Error("object to move is null");
        else if (Transform.IsChildOf(_objectToMove.Transform))
            check.Error("it sits on the object it moves, so it stops while that object is away");
        check.Error(_positions.Length == 0 || _positions.Any(p => p == null), "positions is empty or has an empty entry");
    }
}
