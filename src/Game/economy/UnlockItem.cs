using System.Collections;
using Engine.Routines;
using Engine.Tweening;

namespace Velmora;

/// <summary>
/// The visible side of one step of the restaurant's opening, next to the step's
/// <see cref="UnlockableItem"/>. When the step is bought its item bounces up to full size, the hide
/// and show lists are switched, the camera may fly over to show what opened and back, and the unlock
/// is reported. A step bought in an earlier run is restored at once, with no tour and no report.
/// Nothing is saved here: the unlockable item owns the saved flag.
/// </summary>
public sealed class UnlockItem : Component
{
    public const float GrowSeconds = 1f;
    public const float TourStartDelay = 0.55f;
    public const float LookSeconds = 0.5f;
    public const float ReturnSpeedIncrease = 5f;
    public const float SettleSeconds = 0.15f;
    public const float DoorTurnDelay = 0.05f;
    public const float CelebrationSeconds = 1.5f;
    public const float DoorSettleSeconds = 0.25f;
    public const float DoorReturnSpeedIncrease = 10f;
    public const float RibbonPieceDelay = 0.175f;

    public GameObject? _itemToShow;
    public GameObject?[] _toActiveObjects = [];
    public TweenParams tParms = new TweenParams().SetEase(Ease.OutBounce);
    public bool _hideItemsAvailable;
    public GameObject?[] _itemsToHide = [];
    public bool _playCameraAnimation;
    public PlayerCamera? playerCamera;
    public Transform? targetPosition;
    public Transform? nextTargetPosition;
    public float moveSpeed = 2f;
    public float rotationSpeed = 2f;
    public GameObject? _particlesConfetti;
    public bool _ribbonAnimation;
    public GameObject? _ribbon;
    public Rigidbody?[] _ribbonObjects = [];
    public UnlockItemAt unlockItemAt;
    public bool isMoving;
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;

    private UnlockableItem? _unlockableItem;
    private bool _keepingOn;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _unlockableItem = GetComponent<UnlockableItem>();
        if (_unlockableItem == null) return;
        if (_unlockableItem.IsUnlocked) AlreadyUnlock();
        else _unlockableItem.OnUnlockItem.AddListener(OnUnlock);
    }

    /// <summary>The bought state at once, for a step bought in an earlier run.</summary>
    public void AlreadyUnlock()
    {
        if (_itemToShow.IsAlive())
        {
            _itemToShow!.SetActive(true);
            _itemToShow.Transform.LocalScale = Vector3.One;
        }
        if (_hideItemsAvailable) HideItems();
        if (unlockItemAt == UnlockItemAt.MainDoor && _ribbonAnimation) _ribbon?.SetActive(false);
        ShowItems();
    }

    /// <summary>Called once, by the step's unlockable item, in the moment the step is bought.</summary>
    public void OnUnlock()
    {
        if (_itemToShow.IsAlive())
        {
            _itemToShow!.SetActive(true);
            Scene.Tweens.Scale(_itemToShow.Transform, Vector3.One, GrowSeconds).SetParams(tParms);
        }
        if (_hideItemsAvailable) HideItems();
        if (_playCameraAnimation && CanTour())
        {
            StartRoutine(unlockItemAt == UnlockItemAt.MainDoor ? ShowAnimationMoveAndRotate() : ShowAnimationMove());
        }
        else
        {
            // A tour that cannot fly still opens the step: its objects are what the player bought.
            ShowItems();
        }
        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, [$"Unlock_{unlockItemAt}"]);
    }

    public void HideItems() => SetAllActive(_itemsToHide, false);

    public void ShowItems() => SetAllActive(_toActiveObjects, true);

    /// <summary>
    /// Every step but the main door: shows the new objects, flies out to look at them and comes
    /// back faster, to where the following camera wants to be by then (the place it left, unless
    /// the player has moved), so the following takes over without a jump.
    /// </summary>
    public IEnumerator ShowAnimationMove()
    {
        ShowItems();
        yield return Wait.ForSeconds(TourStartDelay);

        var follow = playerCamera!;
        var camera = follow.Transform;
        follow.Enabled = false;
        var followed = follow.Target;
        var homePosition = camera.Position;
        var homeRotation = camera.Rotation;
        Vector3 Home() => follow.FollowedPlace(homePosition);
        yield return Fly(camera, UnlockCameraFlights.Move(this, camera, targetPosition!));
        yield return Wait.ForSeconds(LookSeconds);

        moveSpeed += ReturnSpeedIncrease;
        yield return Fly(camera, UnlockCameraFlights.MoveAndRotate(this, camera, Home, homeRotation));
        KeepOn(camera, Home);
        yield return Wait.ForSeconds(SettleSeconds);

        follow.Target = followed;
        yield return null;
        follow.Enabled = true;
        _keepingOn = false;
    }

    /// <summary>
    /// The main door: flies to the door, turns to face it, drops the ribbon with confetti, comes
    /// back, then shows the opened room from its second point and comes back again.
    /// </summary>
    public IEnumerator ShowAnimationMoveAndRotate()
    {
        var follow = playerCamera!;
        var camera = follow.Transform;
        follow.Enabled = false;
        var followed = follow.Target;
        var offset = follow.Offset;
        var homePosition = camera.Position;
        var homeRotation = camera.Rotation;
        Vector3 Home() => follow.FollowedPlace(homePosition);
        yield return Fly(camera, UnlockCameraFlights.Move(this, camera, targetPosition!));
        yield return Wait.ForSeconds(DoorTurnDelay);

        // The turn starts from the pose taken before the flight out, so it lasts as long as that flight's way at the rotation speed.
        yield return Fly(camera, UnlockCameraFlights.Rotate(this, camera, targetPosition!), takeStartPose: false);

        StartRoutine(DropRibbon());
        _particlesConfetti?.SetActive(true);
        yield return Wait.ForSeconds(CelebrationSeconds);

        yield return Fly(camera, UnlockCameraFlights.MoveAndRotate(this, camera, Home, homeRotation));
        _ribbon?.SetActive(false);
        _particlesConfetti?.SetActive(false);
        KeepOn(camera, Home);
        yield return Wait.ForSeconds(DoorSettleSeconds);
        _keepingOn = false;

        follow.Offset = offset;
        targetPosition = nextTargetPosition;
        moveSpeed *= 2f;
        ShowItems();
        yield return Fly(camera, UnlockCameraFlights.Move(this, camera, targetPosition!));
        yield return Wait.ForSeconds(LookSeconds);

        moveSpeed += DoorReturnSpeedIncrease;
        yield return Fly(camera, UnlockCameraFlights.MoveAndRotate(this, camera, Home, homeRotation));
        KeepOn(camera, Home);
        yield return Wait.ForSeconds(DoorSettleSeconds);

        follow.Target = followed;
        yield return null;
        follow.Enabled = true;
        _keepingOn = false;
    }

    // Back home the player may walk again while the tour settles: until the following camera is on
    // again, the camera stays where it wants to be.
    private void KeepOn(Transform camera, Func<Vector3> home)
    {
        _keepingOn = true;
        StartRoutine(Keep());

        IEnumerator Keep()
        {
            while (_keepingOn)
            {
                camera.Position = home();
                yield return null;
            }
        }
    }

    private IEnumerator Fly(Transform camera, IEnumerator flight, bool takeStartPose = true)
    {
        if (takeStartPose)
        {
            initialPosition = camera.Position;
            initialRotation = camera.Rotation;
        }
        isMoving = true;
        StartRoutine(flight);
        yield return Wait.While(() => isMoving);
    }

    /// <summary>Lets the ribbon's pieces fall one after another.</summary>
    private IEnumerator DropRibbon()
    {
        foreach (var piece in _ribbonObjects)
        {
            if (piece.IsAlive())
            {
                piece!.IsKinematic = false;
                piece.UseGravity = true;
            }
            yield return Wait.ForSeconds(RibbonPieceDelay);
        }
    }

    private bool CanTour() =>
        playerCamera.IsAlive() && targetPosition.IsAlive()
        && (unlockItemAt != UnlockItemAt.MainDoor || nextTargetPosition.IsAlive());

    private static void SetAllActive(GameObject?[] items, bool active)
    {
        foreach (var item in items)
        {
            if (item.IsAlive()) item!.SetActive(active);
        }
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Unlock Item");
        check.Error(GetComponent<UnlockableItem>() == null, "unlockable item is missing");
        check.NotNull(_itemToShow, "item to show");
        if (!_playCameraAnimation) return;
        check.NotNull(playerCamera, "player camera");
        check.NotNull(targetPosition, "target position");
        if (unlockItemAt == UnlockItemAt.MainDoor) check.NotNull(nextTargetPosition, "next target position");
        check.Warn(moveSpeed <= 0f, "move speed is 0 or less");
        check.Warn(unlockItemAt == UnlockItemAt.MainDoor && rotationSpeed <= 0f, "rotation speed is 0 or less");
    }
}
