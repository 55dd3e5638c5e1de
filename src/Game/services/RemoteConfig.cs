using System.Collections;
using System.Text.Json;
using Engine.Persistence;

namespace Velmora;

/// <summary>
/// The remote configuration on the desktop: the optional file <see cref="FileName"/> in the
/// platform's data folder, a JSON object of entries by key. It fetches once at creation, so the
/// advert timings are in place before anything is first activated, and raises
/// <see cref="FetchCompleted"/> for that fetch one frame after it first becomes active. A missing file is a quiet failed fetch; a
/// file damaged part way gives the entries before the damage; one with none, or an oversized one,
/// is ignored, keeping the entries of the last good fetch, and so is anything there that is not a
/// regular file. Each costs one log line, and the file is only ever read. An object under "RemoteSettings" overrides that settings asset's fields.
/// </summary>
public sealed class RemoteConfig : Component
{
    public const string FileName = "remote-config.json";
    public const int LargestFileBytes = 256 * 1024;

    public static RemoteConfig? Instance;

    public bool _fetchOnStart = true;

    public readonly GameEvent<RemoteConfigStatus> FetchCompleted = new();

    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

    private bool _holdNotice;

    public RemoteConfigStatus LastStatus { get; private set; } = RemoteConfigStatus.Failure;

    /// <summary>The entry as JSON text (a string entry gives its own text), or <paramref name="defaultValue"/>.</summary>
    public string GetJson(string key, string defaultValue) => _entries.TryGetValue(key, out string? value) ? value : defaultValue;

    /// <summary>Reads the file now and reports the outcome.</summary>
    public RemoteConfigStatus Fetch()
    {
        if (Scene.Platform.DataFolder is not { } folder) return Receive(null);
        string path = Path.Combine(folder, FileName);
        string? text = null;
        bool notText = false;
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            // A FIFO would hold the start-up until something writes into it.
            Log.Warning($"Remote configuration: {path} is not a regular file but {FileKinds.Describe(kind)}; it was ignored.");
            return Complete(RemoteConfigStatus.Failure);
        }
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length > LargestFileBytes)
            {
                Log.Warning($"Remote configuration: {path} is larger than {LargestFileBytes} bytes and was ignored.");
                return Complete(RemoteConfigStatus.Failure);
            }
            if (file.Exists) text = TextBytes.Decode(File.ReadAllBytes(path), out notText);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            Log.Warning($"Remote configuration: cannot read {path} ({ex.Message}); it was ignored.");
            return Complete(RemoteConfigStatus.Failure);
        }
        return Receive(text, path, notText);
    }

    /// <summary>Takes <paramref name="text"/> as fetched configuration (null: nothing could be fetched) and reports the outcome.</summary>
    public RemoteConfigStatus Receive(string? text, string source = "the remote configuration") => Receive(text, source, false);

    private RemoteConfigStatus Receive(string? text, string source, bool notText)
    {
        if (text == null) return Complete(RemoteConfigStatus.Failure);
        var fresh = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Json.TryReadObjectSalvaging(text, default, out var document, out string? damage))
        {
            Log.Warning($"Remote configuration: {source} {damage} and was ignored; the file was left as it is.");
            return Complete(RemoteConfigStatus.Failure);
        }
        using (document)
        {
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                fresh[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() ?? "" : entry.Value.GetRawText();
            }
        }
        if (damage != null)
        {
            string used = fresh.Count == 1 ? "the one entry" : $"the {fresh.Count} entries";
            Log.Warning($"Remote configuration: {source} {damage}; {used} before the damage {(fresh.Count == 1 ? "was" : "were")} used and the file was left as it is.");
        }
        else if (notText)
        {
            Log.Warning($"Remote configuration: {source}: {TextBytes.NotTextProblem}; its entries were used and the file was left as it is.");
        }
        _entries.Clear();
        foreach (var (key, value) in fresh) _entries[key] = value;
        ApplyAdvertTimings(source);
        return Complete(RemoteConfigStatus.Success);
    }

    protected override void OnCreate()
    {
        Instance = SystemInstance<RemoteConfig>.Publish(Instance, this);
        // The in-game advert loop takes its interval when first activated, so the file's timings
        // must be in place before that; the listeners hear of the fetch a frame later.
        if (!_fetchOnStart) return;
        _holdNotice = true;
        try
        {
            Fetch();
        }
        finally
        {
            _holdNotice = false;
        }
    }

    protected override void OnFirstActivate()
    {
        if (_fetchOnStart) StartRoutine(AnnounceSoon());
    }

    protected override void OnDestroy()
    {
        Instance = SystemInstance<RemoteConfig>.Withdraw(Instance, this);
    }

    // Listeners that subscribe while the scene is being brought to life must not miss the first fetch.
    private IEnumerator AnnounceSoon()
    {
        yield return null;
        FetchCompleted.Invoke(LastStatus);
    }

    private void ApplyAdvertTimings(string source)
    {
        if (!_entries.TryGetValue(AdsRemoteSettings.AssetName, out string? entry)) return;
        string? fields = null;
        string problem = "it is not an object of fields";
        try
        {
            // Re-read the entry on its own so that a string entry cannot reach past its own asset.
            using var document = JsonDocument.Parse(entry);
            if (document.RootElement.ValueKind == JsonValueKind.Object) fields = document.RootElement.GetRawText();
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
        }
        if (fields == null)
        {
            Log.Warning($"Remote configuration: the \"{AdsRemoteSettings.AssetName}\" entry of {source} was ignored ({problem}).");
            return;
        }
        Scene.Platform.Settings.ApplyOverrides($"{{\"{AdsRemoteSettings.AssetName}\":{fields}}}", source);
    }

    private RemoteConfigStatus Complete(RemoteConfigStatus status)
    {
        LastStatus = status;
        if (!_holdNotice) FetchCompleted.Invoke(status);
        return status;
    }
}
