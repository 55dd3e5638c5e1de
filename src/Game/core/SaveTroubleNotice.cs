using System.Runtime.CompilerServices;
using Engine.Persistence;

namespace Velmora;

/// <summary>
/// Tells the player on screen what became of the saved game. At start: when the save was damaged
/// and mended or replaced by a new game (a copy is always kept aside), or when it is there but
/// cannot be opened (then nothing is saved this run). While playing: when progress cannot be
/// written to disk (a read-only data folder, a full disk), as soon as a write fails, again every
/// <see cref="ReminderSeconds"/> real seconds while it keeps failing, and once more when writing
/// works again. The store and the save system write the reasons in the log.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const string CannotSaveMessage = "Your progress cannot be saved right now!";
    public const string SavedAgainMessage = "Your progress is saved again.";
    public const string CannotOpenMessage = "Your save cannot be opened: nothing is saved.";
    public const string MendedMessage = "Damaged save mended; a copy was kept aside.";
    public const string NewGameMessage = "Unreadable save kept aside; a new game began.";
    public const float ReminderSeconds = 60f;

    /// <summary>How long the notice at start stays up, in real seconds: it may come while the player is still looking around.</summary>
    public const float StartNoticeSeconds = 6f;

    // What the store found at start is told once per run, however often the scene is loaded.
    private static readonly ConditionalWeakTable<KeyValueStore, object> _toldStores = [];

    public Toast? _toast;

    private bool _failing;
    private bool _startTold;
    private float _remindAt;

    protected override void OnFrame()
    {
        float now = Time.UnscaledNow;
        if (!_startTold)
        {
            _startTold = true;
            if (TellStart())
            {
                // A store that cannot be opened saves nothing all run: that was just said, so the reminders start later.
                _failing = IsFailing();
                _remindAt = now + ReminderSeconds;
                return;
            }
        }
        bool failing = IsFailing();
        if (failing && (!_failing || now >= _remindAt))
        {
            Show(CannotSaveMessage, Toast.LongSeconds);
            _remindAt = now + ReminderSeconds;
        }
        else if (!failing && _failing)
        {
            Show(SavedAgainMessage, Toast.LongSeconds);
        }
        _failing = failing;
    }

    private bool IsFailing()
    {
        var store = Scene.Platform.Store;
        return store.IsWriteFailing || store.IsRefusingText || store.LoadOutcome == StoreLoadOutcome.LeftUnread;
    }

    /// <summary>Shows what became of the save at start, if anything did; true when something was shown.</summary>
    private bool TellStart()
    {
        var store = Scene.Platform.Store;
        bool storeNews = store.LoadOutcome is (StoreLoadOutcome.Salvaged or StoreLoadOutcome.LeftUnread) && !_toldStores.TryGetValue(store, out _);
        _toldStores.TryAdd(store, this);
        var record = SaveSystem.Instance?.Outcome ?? SaveRecordOutcome.Whole;
        string? message = store.LoadOutcome == StoreLoadOutcome.LeftUnread && storeNews ? CannotOpenMessage
            : record == SaveRecordOutcome.NewGame || (storeNews && record == SaveRecordOutcome.FirstRun) ? NewGameMessage
            : record == SaveRecordOutcome.Mended || storeNews ? MendedMessage
            : null;
        if (message == null) return false;
        Show(message, StartNoticeSeconds);
        return true;
    }

    private void Show(string message, float seconds)
    {
        if (_toast.IsAlive()) _toast!.Show(message, seconds);
        else Log.Info($"Save trouble: {message}");
    }
}
