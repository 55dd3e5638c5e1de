using Engine.Core;

namespace Velmora;

/// <summary>
/// Tells the player on screen when progress cannot be written to disk (a read-only data folder, a
/// full disk): a toast as soon as a write fails, again every <see cref="ReminderSeconds"/> real
/// seconds while it keeps failing, and one more when writing works again. The store itself writes
/// the reason in the log and keeps the progress in memory meanwhile.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const string CannotSaveMessage = "Your progress cannot be saved right now!";
    public const string SavedAgainMessage = "Your progress is saved again.";
    public const float ReminderSeconds = 60f;

    public Toast? _toast;

    private bool _failing;
    private float _remindAt;

    protected override void OnFrame()
    {
        bool failing = Scene.Platform.Store.IsWriteFailing;
        float now = Time.UnscaledNow;
        if (failing && (!_failing || now >= _remindAt))
        {
            Show(CannotSaveMessage);
            _remindAt = now + ReminderSeconds;
        }
        else if (!failing && _failing)
        {
            Show(SavedAgainMessage);
        }
        _failing = failing;
    }

    private void Show(string message)
    {
        if (_toast.IsAlive()) _toast!.Show(message, longToast: true);
        else Log.Info($"Save trouble: {message}");
    }
}
