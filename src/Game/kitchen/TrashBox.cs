using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// Where dirty plates end: the plates of the player and of employees that walk in fly one by one
/// into the box. The first plate ever thrown ends the tables' hint chain and reveals the cashier's
/// unlock; the seventh visit of the player with plates opens with an interstitial if the in-game
/// advert loop has started, and the count starts again. A seventh visit before the loop has
/// started leaves the count past seven, and the box then shows no more adverts until
/// <see cref="ShowAdWithDelay"/> restarts it. Employees unload one at a time; one arriving with
/// plates while another unloads waits its turn and starts 0.5 s after the box is free.
/// <para>The player may also throw away leftover burgers or packages by standing at the box a
/// moment: otherwise a player left holding burgers at a full counter, while every chair waits for
/// its plate and the tables give plates only to empty hands, would have stopped the restaurant for
/// good. Walking past with a load keeps it, and throwing food away is no visit: it counts towards
/// no advert and is no step of the tutorial.</para>
/// </summary>
public sealed class TrashBox : Component
{
    public const string AdPlacement = "TrashBox";
    public const int VisitsPerAdvert = 7;
    public const float VisitEndSeconds = 0.5f;
    public const float QueueGapSeconds = 0.5f;
    public const float TriggerDelaySeconds = 0.5f;
    public const float LeftoverStaySeconds = 1f;

    public TrashType trashType;
    public Template? _platePrefab;
    public Transform? animationEndPoint;
    public AnimateBurgers? _AnimationForEmployees;
    public GameObject? _arrowObject;
    public GameObject? _cashierLockObject;
    public GameObject? loadingAdPanel;

    public AnimateBurgers? _Animation;
    public AnimationState _animationState = AnimationState.Complete;
    public GameObject? player;
    public GameObject? employee;
    public bool playerTriggered;
    public bool playerHandling;
    public bool employeeHandling;
    public bool trashTextShown;
    public int count;

    private SpecialBackpack.ResourceType? PlateType => _platePrefab?.Peek<Fruit>(Scene)?.resourceType;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SubscribeEvents();
    }

    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _Animation = GetComponent<AnimateBurgers>();
        trashTextShown = SaveSystem.Instance?.Data.ThrowTrashTextShown ?? false;
        if (trashTextShown) _cashierLockObject.SetActiveIfAlive(true);
        StartRoutine(EnableTrigger());
    }

    public IEnumerator EnableTrigger() => this.EnableBoxAfter(TriggerDelaySeconds);

    public void OnPlayerEnter(GameObject other)
    {
        if (other == null) return;
        if (other.Tag == "Player")
        {
            if (playerHandling) return;
            player = other;
            var carried = other.GetComponent<PlayerPicker>()?._specialBackpack;
            if (CarriesPlates(carried))
            {
                playerTriggered = true;
                ManageItems(_platePrefab);
            }
            else if (PlateType != null && LeftoverTemplate(carried) is { } leftover)
            {
                // Throwing food away is no step of the tutorial: the first-throw hint waits for a plate.
                playerTriggered = true;
                StartRoutine(DropLeftoversIfStaying(leftover));
            }
            return;
        }
        if (other.Tag != "Employee") return;
        var worker = other.GetComponent<Employee>();
        if (worker == null) return;
        bool queueing = employeeHandling;
        if (!queueing) employee = other;
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.employeeAnimator?.SetBool("StackWalk", false);
        worker.employeeAnimator?.SetBool("StackIdle", true);
        if (!CarriesPlates(worker._specialBackpack)) DestinationsOf(worker)?.AssignAvailableDestination();
        else if (queueing) StartRoutine(WaitInQueue(other));
        else StartRoutine(DropPlatesByEmployee(_platePrefab));
    }

    public void OnPlayerExit(GameObject other)
    {
        if (other != null && other.Tag == "Player") playerTriggered = false;
    }

    /// <summary>Starts the player's visit; the first throw ever also ends the trash hint and reveals the next unlock.</summary>
    public void ManageItems(Template? trashObject)
    {
        StartRoutine(DropPlates(trashObject));
        if (trashTextShown) return;
        _arrowObject.SetActiveIfAlive(false);
        Tutorial.Instance?.HideTutorialText();
        trashTextShown = true;
        if (SaveSystem.Instance is { } save)
        {
            save.Data.ThrowTrashTextShown = true;
            save.SaveData();
        }
        _cashierLockObject.SetActiveIfAlive(true);
    }

    /// <summary>The player visit: plates fly one at a time until the stack is empty or the player leaves.</summary>
    public IEnumerator DropPlates(Template? trashObject) => Throw(trashObject, isVisit: true);

    private IEnumerator Throw(Template? trashObject, bool isVisit)
    {
        var picker = player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;
        var stack = picker?._specialBackpack;
        playerHandling = true;
        if (isVisit) count++;
        while (true)
        {
            if (stack == null || stack.ItemsCount == 0)
            {
                picker?.PlayerAnimatorUpdate(false);
                break;
            }
            if (!playerTriggered) break;
            if (isVisit && count == VisitsPerAdvert && ShowAds.isAdStart)
            {
                count = 0;
                StartRoutine(ShowAd());
            }
            _animationState = AnimationState.Running;
            var flying = MakePlate(trashObject);
            stack.RemoveItems(1);
            // Burgers thrown away from full hands leave them with room again, so the full sign goes.
            picker?.HideMaxText();
            StationFlight.Launch(_Animation, flying, stack.SpawnPoint(), animationEndPoint, () =>
            {
                _animationState = AnimationState.Complete;
                flying?.Destroy();
                SoundManager.instance?.PlaySoundOneShot("trash");
            });
            yield return Wait.Until(() => _animationState == AnimationState.Complete);
        }
        yield return Wait.ForSeconds(VisitEndSeconds);
        playerTriggered = false;
        playerHandling = false;
    }

    /// <summary>
    /// Food goes in only once the player has stood at the box a moment: the way from the machine
    /// to the package counter runs past it, and a load carried by must not vanish in passing.
    /// </summary>
    public IEnumerator DropLeftoversIfStaying(Template leftover)
    {
        playerHandling = true;
        float waited = 0f;
        while (playerTriggered && waited < LeftoverStaySeconds)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        if (playerTriggered) yield return Throw(leftover, isVisit: false);
        else playerHandling = false;
    }

    /// <summary>Unloads the employee recorded now; it waits while another employee unloads.</summary>
    public IEnumerator DropPlatesByEmployee(Template? trashObject) => Unload(trashObject, employee);

    /// <summary>A waiting employee's turn: once the box is free, 0.5 s later, it unloads.</summary>
    public IEnumerator WaitInQueue(GameObject waiting)
    {
        yield return Wait.While(() => employeeHandling);
        yield return Wait.ForSeconds(QueueGapSeconds);
        employee = waiting;
        StartRoutine(DropPlatesByEmployee(_platePrefab));
    }

    public void ShowAdWithDelay()
    {
        count = 0;
        StartRoutine(ShowAd());
    }

    public IEnumerator ShowAd() => StationAdvert.Show(loadingAdPanel, AdPlacement);

    // Each unloading keeps its own employee: with several waiting, the one field would hand every turn to the last to arrive.
    private IEnumerator Unload(Template? trashObject, GameObject? unloading)
    {
        yield return Wait.While(() => employeeHandling);
        employeeHandling = true;
        var worker = unloading.IsAlive() ? unloading!.GetComponent<Employee>() : null;
        var stack = worker?._specialBackpack;
        if (worker != null && stack != null)
        {
            while (stack.ItemsCount > 0)
            {
                _animationState = AnimationState.Running;
                var flying = MakePlate(trashObject);
                stack.RemoveItems(1);
                StationFlight.Launch(_AnimationForEmployees ?? _Animation, flying, worker.Transform, animationEndPoint, () =>
                {
                    _animationState = AnimationState.Complete;
                    flying?.Destroy();
                });
                yield return Wait.Until(() => _animationState == AnimationState.Complete);
            }
            worker.ResetAnimator();
            if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = true;
            DestinationsOf(worker)?.AssignAvailableDestination();
        }
        yield return Wait.ForSeconds(VisitEndSeconds);
        employeeHandling = false;
    }

    private static Template? LeftoverTemplate(SpecialBackpack? stack) =>
        stack is { ItemsCount: > 0 } ? Array.Find(stack._resources, r => r.Type == stack.ShowedItemsType).Prefab : null;

    private bool CarriesPlates(SpecialBackpack? stack) =>
        stack != null && stack.ItemsCount > 0 && PlateType is { } plate && stack.ShowedItemsType == plate;

    private GameObject? MakePlate(Template? trashObject) => trashObject != null ? Scene.Instantiate(trashObject, Transform) : null;

    private static AvailableDestinations? DestinationsOf(Employee worker) =>
        worker.availableDestinations ?? worker.GetComponent<AvailableDestinations>();

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Trash Box");
        check.Carries<Fruit>(_platePrefab, "plate prefab", "fruit");
        check.NotNull(animationEndPoint, "animation end point");
        check.NotNull(_AnimationForEmployees, "animation for employees");
        check.NotNull(_arrowObject, "arrow object");
        check.NotNull(_cashierLockObject, "cashier lock object");
        check.NotNull(loadingAdPanel, "loading ad panel");
        check.Has<Trigger>("trigger");
        check.Has<AnimateBurgers>("animate burgers");
    }
}
