using System.Collections;
using Engine.Routines;

namespace Velmora;

/// <summary>
/// The opening camera tour of an unlock step: at every start while the step on the same object is
/// still locked, the camera leaves the player 0.55 s in, flies to <see cref="targetPosition"/> at
/// <see cref="_moveSpeed"/> units a second, stays a second, flies back to where the following
/// wants it by then (where it was, unless the player walked on) and hands the following back to
/// <see cref="playerCamera"/>. The player keeps control all the while.
/// </summary>
public sealed class CameraMovementAtStart : Component
{
    public const float StartDelaySeconds = 0.55f;
    public const float StaySeconds = 1f;
    public const float SettleSeconds = 0.35f;

    public PlayerCamera? playerCamera;
    public Transform? targetPosition;
    public float _moveSpeed = 12;
    public Vector3 initialPosition;
    public Quaternion initialRotation;
    public bool isMoving;

    private bool _keepingOn;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        var step = GetComponent<UnlockableItem>();
        if (step != null && !step.IsUnlocked && playerCamera != null && targetPosition != null) StartRoutine(Tour());
    }

    private Transform Moved => playerCamera!._pivot ?? playerCamera.Transform;

    private IEnumerator Tour()
    {
        yield return Wait.ForSeconds(StartDelaySeconds);
        if (!playerCamera.IsAlive()) yield break;
        playerCamera!.Enabled = false;
        var target = playerCamera.Target;
        var moved = Moved;
        var homePosition = moved.Position;
        var homeRotation = moved.Rotation;

        BeginMovement(moved);
        StartRoutine(Move(moved));
        yield return Wait.While(() => isMoving);

        yield return Wait.ForSeconds(StaySeconds);

        BeginMovement(moved);
        // The player walks on while the camera is away: home is where the following wants it by
        // then, and the camera keeps to it until the following is on again.
        Vector3 Home() => playerCamera.FollowedPlace(homePosition);
        StartRoutine(MoveAndRotate(moved, Home, homeRotation));
        yield return Wait.While(() => isMoving);

        _keepingOn = true;
        StartRoutine(KeepOn(moved, Home));
        yield return Wait.ForSeconds(SettleSeconds);
        playerCamera.Target = target;
        yield return null;
        playerCamera.Enabled = true;
        _keepingOn = false;
    }

    private IEnumerator KeepOn(Transform moved, Func<Vector3> home)
    {
        while (_keepingOn)
        {
            moved.Position = home();
            yield return null;
        }
    }

    private void BeginMovement(Transform moved)
    {
        initialPosition = moved.Position;
        initialRotation = moved.Rotation;
        isMoving = true;
    }

    // Follows the target point even if it moves; the camera keeps its heading on the way there.
    private IEnumerator Move(Transform moved)
    {
        float start = Time.Now;
        float length = targetPosition.IsAlive() ? Vector3.Distance(initialPosition, targetPosition!.Position) : 0;
        while (isMoving)
        {
            if (!targetPosition.IsAlive())
            {
                isMoving = false;
                yield break;
            }
            float t = Fraction(start, length);
            moved.Position = Vector3.Lerp(initialPosition, targetPosition!.Position, EngineMath.Clamp01(t));
            if (t >= 1) isMoving = false;
            yield return null;
        }
    }

    private IEnumerator MoveAndRotate(Transform moved, Func<Vector3> position, Quaternion rotation)
    {
        float start = Time.Now;
        float length = Vector3.Distance(initialPosition, position());
        while (isMoving)
        {
            float t = Fraction(start, length);
            float k = EngineMath.Clamp01(t);
            moved.SetPositionAndRotation(Vector3.Lerp(initialPosition, position(), k), Quaternion.Slerp(initialRotation, rotation, k));
            if (t >= 1) isMoving = false;
            yield return null;
        }
    }

    // A flight of no length, or at no speed, ends at once instead of keeping the camera away for good.
    private float Fraction(float start, float length) =>
        length <= 0 || _moveSpeed <= 0 ? 1 : (Time.Now - start) * _moveSpeed / length;

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Camera Movement At Start");
        check.NotNull(playerCamera, "player camera");
        check.NotNull(targetPosition, "target position");
        check.Has<UnlockableItem>("unlockable item");
        check.Warn(_moveSpeed <= 0, "move speed is 0");
    }
}
