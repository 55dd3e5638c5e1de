using System.Collections;
using Engine.Routines;

namespace Velmora;

/// <summary>
/// A drop zone on the floor. While the player stands in it, money flows from the balance into the
/// zone one step per frame (taken at the end of the frame) and cash notes fly from the player's hand
/// to the zone; once the price is reached it raises <see cref="OnEnterPlacement"/>. What was paid in
/// stays paid. A zone with <see cref="_toStoreValue"/> keeps its paid-in amount under
/// <see cref="_saveProgress"/> at every step and at quit, and gives it back 0.2 s after start.
/// A hidden zone ignores the player; a zone switched off takes its notes in the air with it.
/// </summary>
public sealed class Placement : UIElement
{
    public const float NoteSpeed = 15f;
    public const float NoteHeight = 1.5f;
    public const float RestoreDelay = 0.2f;

    /// <summary>Raised with each amount paid in, and once at start with the restored amount.</summary>
    public readonly GameEvent<int> MoneyAdded = new();

    public bool _useDelay;
    public float _delayTime;
    public Template? _notePrefabToAnimate;
    public Transform? _endPoint;
    public bool _useProgressBar;
    public ProgressBar? _progressBar;
    public bool _resetOnExit;
    public bool _toStoreValue;
    public string _saveProgress = "";

    public readonly GameEvent<GameObject> OnEnterPlacement = new();
    public readonly GameEvent<GameObject> OnExitPlacement = new();

    public Transform? startPoint;
    public int currentResources;
    public int resourcesInHand;
    public int requiredResources;
    public bool playerTriggered;

    private readonly List<GameObject> _notesInFlight = [];
    private RoutineHandle? _transfer;
    private RoutineHandle? _notes;
    private bool _firstActivated;
    private bool _restored;

    /// <summary>True while money flows from the balance into this zone (a visit is paying in).</summary>
    public bool IsTakingMoney => _transfer is { IsFinished: false };

    public int RequiredResources
    {
        get => requiredResources;
        set => requiredResources = value;
    }

    protected override void OnCreate() => ShowElement();

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _firstActivated = true;
        StartRoutine(RestoreProgress());
    }

    protected override void OnEnable()
    {
        // Switched off during the wait, the restore stopped with the zone; it must still come once.
        if (_firstActivated && !_restored) StartRoutine(RestoreProgress());
    }

    protected override void OnDisable()
    {
        // The flights are this zone's routines and stop with it (a step's zone is switched off in the
        // frame the step is bought): a note left behind would hang where it was for good.
        foreach (var note in _notesInFlight)
        {
            if (note.IsAlive()) note.Destroy();
        }
        _notesInFlight.Clear();
    }

    protected override void OnQuit()
    {
        if (!_toStoreValue) return;
        // Quitting before the stored amount came back must not write this run's 0 over it.
        ApplyStoredProgress();
        StoreProgress();
    }

    public void OnPlayerEnter(GameObject player)
    {
        playerTriggered = true;
        if (!IsShowed) return;
        var animations = player.GetComponent<PlayerAnimations>() ?? player.GetComponentInChildren<PlayerAnimations>();
        startPoint = animations?._startPoint;
        if (!_useDelay)
        {
            OnEnterPlacement.Invoke(player);
            return;
        }
        // A visit in the first moments of a run starts from the last run's amount, and the late
        // restore must not then reset what this visit pays or count the old amount twice.
        ApplyStoredProgress();
        currentResources = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        if (currentResources < 1) return;
        // A quick exit and re-entry must not leave a second transfer running beside the new one.
        StopTransfer();
        _transfer = StartRoutine(TransferMoney(() => OnEnterPlacement.Invoke(player)));
        _notes = StartRoutine(SendNotes());
    }

    public void OnPlayerExit(GameObject player)
    {
        playerTriggered = false;
        StopTransfer();
        if (_useProgressBar && _resetOnExit) _progressBar?.ResetValues();
        OnExitPlacement.Invoke(player);
    }

    /// <summary>Takes <paramref name="price"/> from the balance and reports it as paid in; not bound by default.</summary>
    public void MoneyAddedToUnlock(int price)
    {
        ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, -price);
        MoneyAdded.Invoke(price);
    }

    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }

    /// <summary>The size of one step for the money left in this visit: 5 from 150, 3 from 50, else 1.</summary>
    public static int StepFor(int moneyLeft) => moneyLeft >= 150 ? 5 : moneyLeft >= 50 ? 3 : 1;

    private IEnumerator TransferMoney(Action onComplete)
    {
        int paid = resourcesInHand;
        if (paid >= requiredResources)
        {
            onComplete();
            yield break;
        }
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (paid >= requiredResources || currentResources <= 0 || !playerTriggered) yield break;
            // Money spent elsewhere during the visit (another zone, a purchase) is no longer there to
            // pay in: a step never takes more than the balance holds, so no money appears from nothing.
            int balance = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
            if (balance <= 0) yield break;
            int step = System.Math.Min(StepFor(currentResources), balance);
            paid += step;
            currentResources -= step;
            resourcesInHand = paid;
            if (_useProgressBar) _progressBar?.SetProgress(paid, requiredResources);
            // The balance pays every step, bar or no bar, so the paid-in amount (and what is stored of it) is always money really spent.
            ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, -step);
            MoneyAdded.Invoke(step);
            // Stored at every step, not only at quit, so a crash does not lose money already paid in.
            if (_toStoreValue) StoreProgress();
            if (paid >= requiredResources)
            {
                onComplete();
                yield break;
            }
        }
    }

    private IEnumerator SendNotes()
    {
        while (resourcesInHand < requiredResources && currentResources >= 1 && playerTriggered)
        {
            LaunchNote();
            yield return Wait.ForSeconds(_delayTime);
        }
    }

    private void LaunchNote()
    {
        if (_notePrefabToAnimate == null || startPoint == null || _endPoint == null) return;
        var note = Scene.Instantiate(_notePrefabToAnimate, Transform);
        _notesInFlight.RemoveAll(n => !n.IsAlive());
        _notesInFlight.Add(note);
        StartRoutine(NoteFlight.Fly(note, startPoint, _endPoint, NoteSpeed, NoteHeight, Scene.Time));
    }

    private IEnumerator RestoreProgress()
    {
        yield return Wait.ForSeconds(RestoreDelay);
        ApplyStoredProgress();
    }

    private void ApplyStoredProgress()
    {
        if (_restored) return;
        _restored = true;
        if (string.IsNullOrEmpty(_saveProgress)) return;
        var store = Scene.Platform.Store;
        if (!store.HasKey(_saveProgress)) return;
        int v = store.GetInt(_saveProgress);
        if (v < 0)
        {
            Log.Warning($"Placement: the stored amount {v} under \"{_saveProgress}\" is negative; it is ignored.");
            return;
        }
        if (_useProgressBar) _progressBar?.SetProgress(v, requiredResources);
        resourcesInHand = v;
        MoneyAdded.Invoke(v);
    }

    private void StoreProgress()
    {
        if (string.IsNullOrEmpty(_saveProgress)) return;
        Scene.Platform.Store.SetInt(_saveProgress, resourcesInHand);
    }

    private void StopTransfer()
    {
        StopRoutine(_transfer);
        StopRoutine(_notes);
        _transfer = null;
        _notes = null;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Placement");
        check.Warn(_useDelay && _delayTime == 0, "time delay is 0");
        if (_useProgressBar) check.NotNull(_progressBar, "progress bar");
        check.Warn(_toStoreValue && string.IsNullOrEmpty(_saveProgress), "save progress key is empty");
    }
}
