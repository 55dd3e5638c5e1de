using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The persistent key-value store: strings, integers and floats by key, kept in memory and written
/// through its backend on <see cref="Flush"/> and within about a second of real time after a change
/// (counted by <see cref="Tick"/>). Values keep their kind: an integer read as a float is converted,
/// any other mismatch gives the caller's default.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Real seconds between the first unsaved change and the write that saves it.</summary>
    public const float WriteDelaySeconds = 1f;

    private readonly OrderedDictionary<string, StoreValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<StoreValue>> _replacedAtLoad = new(StringComparer.Ordinal);
    private readonly HashSet<string> _refusedKeys = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;
    private double _secondsSinceChange;

    /// <summary>A store over <paramref name="backend"/> whose own warnings go to a private log.</summary>
    public KeyValueStore(IStoreBackend backend)
        : this(backend, new Log())
    {
    }

    /// <summary>Loads the saved values from <paramref name="backend"/>; of a damaged copy, what could be read.</summary>
    public KeyValueStore(IStoreBackend backend, Log log)
    {
        Backend = backend;
        _log = log;
        LoadOutcome = backend.Load(out var entries);
        foreach (var (key, value) in entries)
        {
            if (_values.TryGetValue(key, out var earlier))
            {
                if (!_replacedAtLoad.TryGetValue(key, out var list)) _replacedAtLoad[key] = list = [];
                list.Add(earlier);
            }
            _values[key] = value;
        }
        // Whatever replaced a damaged copy is written at the next flush, so the file is whole again.
        _dirty = LoadOutcome is StoreLoadOutcome.Salvaged or StoreLoadOutcome.FolderUnusable;
    }

    /// <summary>How the saved copy was found when the store was made.</summary>
    public StoreLoadOutcome LoadOutcome { get; }

    /// <summary>Where the values are written; fixed for the life of the store.</summary>
    public IStoreBackend Backend { get; }

    /// <summary>True while a change has not been written through the backend yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// True from a write the backend could not make until one succeeds: progress then lives only in
    /// memory, and the game should tell the player.
    /// </summary>
    public bool IsWriteFailing { get; private set; }

    /// <summary>
    /// True while a text was refused for being longer than <see cref="LongestText"/>: that key keeps
    /// its older value, so the newest progress is not being saved.
    /// </summary>
    public bool IsRefusingText => _refusedKeys.Count > 0;

    /// <summary>The longest text a key can hold: a longer one could not be read back whole.</summary>
    public const int LongestText = StoreFileFormat.LongestText;

    /// <summary>
    /// The values that <paramref name="key"/> held earlier in the saved copy when it stood there
    /// more than once, first one first; the last one is the key's value. Empty for most keys.
    /// </summary>
    public IReadOnlyList<StoreValue> ReplacedAtLoad(string key) => _replacedAtLoad.TryGetValue(key, out var list) ? list : [];

    /// <summary>The keys in the order they were first stored (a copy).</summary>
    public IReadOnlyList<string> Keys => [.. _values.Keys];

    /// <summary>True when a value of any kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/> with its kind, whatever that kind is.</summary>
    public bool TryGetValue(string key, out StoreValue value) => _values.TryGetValue(key, out value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.String ? v.Text : defaultValue;

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Integer : defaultValue;

    /// <summary>The float under <paramref name="key"/> (an integer is converted), or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            StoreValueKind.Float => v.Number,
            StoreValueKind.Int => v.Integer,
            _ => defaultValue,
        };
    }

    /// <summary>
    /// Stores text. A lone UTF-16 surrogate, which no text file can hold, is kept as U+FFFD. A text
    /// longer than <see cref="LongestText"/> is refused with one warning (per key, until it fits
    /// again) and the key keeps its old value, so nothing is written that could not be read back.
    /// </summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (value.Length > LongestText)
        {
            if (_refusedKeys.Add(key)) _log.Warning($"Store: the text for \"{LogText.Shorten(key)}\" is {value.Length} characters, more than the {LongestText} the store can read back; the key keeps its old value.");
            return;
        }
        if (_refusedKeys.Remove(key)) _log.Info($"Store: \"{LogText.Shorten(key)}\" is stored again.");
        Set(key, StoreValue.Of(StoreFileFormat.ToValidText(value)));
    }

    /// <summary>Stores an integer; written through the backend at the next flush or about a second later.</summary>
    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    /// <summary>Stores a float exactly. NaN and infinities are refused with a warning and the key is left as it was.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Store: the float for \"{key}\" is {value}, which cannot be saved; the key keeps its old value.");
            return;
        }
        Set(key, StoreValue.Of(value));
    }

    /// <summary>Removes the key and its value; unknown keys are ignored.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkChanged();
    }

    /// <summary>Removes every key; the emptied store is written like any other change.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Writes the values through the backend right away if anything changed since the last write.</summary>
    public void Flush()
    {
        if (_dirty) Write();
    }

    /// <summary>
    /// Counts real seconds (the host calls it every frame); the first unsaved change is written once
    /// <see cref="WriteDelaySeconds"/> have passed since it, even if more changes keep coming.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        if (!_dirty || !float.IsFinite(realDeltaSeconds) || realDeltaSeconds <= 0) return;
        _secondsSinceChange += realDeltaSeconds;
        // A little slack so sixty frames of 1/60 s count as one second despite rounding.
        if (_secondsSinceChange >= WriteDelaySeconds - 1e-4) Write();
    }

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = StoreFileFormat.ToValidText(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (_dirty) return;
        _dirty = true;
        _secondsSinceChange = 0;
    }

    private void Write()
    {
        var entries = new KeyValuePair<string, StoreValue>[_values.Count];
        int i = 0;
        foreach (var pair in _values) entries[i++] = pair;
        // A failed write keeps the values and tries again a full delay later, not every frame.
        _secondsSinceChange = 0;
        bool written = Backend.Save(entries);
        IsWriteFailing = !written;
        if (written) _dirty = false;
    }
}
