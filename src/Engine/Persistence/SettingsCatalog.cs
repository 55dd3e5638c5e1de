using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Named settings assets (plain objects with public fields), looked up by name. Overrides read from
/// JSON (<c>{"Asset": {"Field": value}}</c>) are set on an asset as soon as it exists: right away for
/// assets already there, at registration or first load for the others. Bad overrides are skipped
/// (one warning line for a text, one for an asset) and the game goes on with the authored values;
/// the overrides file itself is only read, never moved or rewritten.
/// </summary>
public sealed class SettingsCatalog
{
    /// <summary>
    /// More of a settings file than this is never read (a real one is a few hundred bytes): of a
    /// bigger one only the start counts, so a runaway file cannot exhaust memory at every start.
    /// </summary>
    public const int LargestFileBytes = 1024 * 1024;

    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, JsonElement>> _overrides = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnused = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, JsonElement>> _fileAssets = new(StringComparer.Ordinal);
    private readonly Log _log;
    private string? _filePath;
    private bool _fileDamaged;
    private bool _fileUnwritable;
    private bool _unwritableReported;

    /// <summary>A catalog whose warnings go to a private log.</summary>
    public SettingsCatalog()
        : this(new Log())
    {
    }

    public SettingsCatalog(Log log) => _log = log;

    /// <summary>The names of the assets that exist so far.</summary>
    public IReadOnlyCollection<string> Names => _assets.Keys;

    public bool Contains(string name) => _assets.ContainsKey(name);

    /// <summary>Makes <paramref name="asset"/> the asset called <paramref name="name"/> (replacing any earlier one) and applies its overrides.</summary>
    public void Register<T>(string name, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(asset);
        _assets[name] = asset;
        if (_overrides.TryGetValue(name, out var fields)) ApplyFields(name, asset, fields);
    }

    /// <summary>
    /// The asset called <paramref name="name"/>; on first use a new <typeparamref name="T"/> is made,
    /// given its overrides and registered. An asset of another type under that name is reported and
    /// a fresh, unregistered <typeparamref name="T"/> is returned instead.
    /// </summary>
    public T Load<T>(string name) where T : class, new()
    {
        if (_assets.TryGetValue(name, out var existing))
        {
            if (existing is T asset) return asset;
            _log.Error($"Settings: the asset \"{name}\" is a {existing.GetType().Name}, not a {typeof(T).Name}; using default values.");
            var stranger = new T();
            if (_overrides.TryGetValue(name, out var strangerFields)) ApplyFields(name, stranger, strangerFields);
            return stranger;
        }
        var created = new T();
        Register(name, created);
        return created;
    }

    /// <summary>
    /// Reads overrides from JSON text; <paramref name="source"/> names it in log lines. Everything
    /// that can be read is used: a text damaged part way gives the overrides before the damage, a
    /// bad entry or field is skipped. All the faults found cost one warning line together. False
    /// when the text is damaged or is not an object of assets.
    /// </summary>
    public bool ApplyOverrides(string json, string source = "settings overrides")
    {
        var problems = new List<string>();
        bool whole = ApplyOverrides(json ?? "", source, problems, null);
        if (problems.Count > 0) _log.Warning($"Settings: {source}: {string.Join("; ", problems)}.");
        return whole;
    }

    private bool ApplyOverrides(string json, string source, List<string> problems, Dictionary<string, Dictionary<string, JsonElement>>? read)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        if (!Json.TryReadObjectSalvaging(json, options, out var document, out string? damage))
        {
            problems.Add($"it {damage} and was ignored");
            return false;
        }
        if (damage != null) problems.Add($"it {damage}; what came before was used");
        using (document)
        {
            foreach (var asset in document.RootElement.EnumerateObject())
            {
                if (asset.Value.ValueKind != JsonValueKind.Object)
                {
                    problems.Add($"\"{asset.Name}\" should hold an object of fields; skipped");
                    continue;
                }
                var fresh = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
                foreach (var field in asset.Value.EnumerateObject()) fresh[field.Name] = field.Value.Clone();
                if (!_overrides.TryGetValue(asset.Name, out var held)) _overrides[asset.Name] = held = new(StringComparer.Ordinal);
                foreach (var (field, value) in fresh) held[field] = value;
                if (read != null)
                {
                    if (!read.TryGetValue(asset.Name, out var kept)) read[asset.Name] = kept = new(StringComparer.Ordinal);
                    foreach (var (field, value) in fresh) kept[field] = value;
                }
                if (_assets.TryGetValue(asset.Name, out var existing)) SettingsFieldWriter.Apply(asset.Name, existing, fresh, problems);
            }
        }
        return damage == null;
    }

    /// <summary>
    /// Reads overrides from a file: what it holds that can be read is used (see
    /// <see cref="ApplyOverrides(string, string)"/>), of a file over <see cref="LargestFileBytes"/>
    /// its start. A missing or unreadable file, or one that is not a regular file (a FIFO would
    /// wait for ever), is reported once and ignored.
    /// </summary>
    public bool LoadOverridesFile(string path)
    {
        _filePath = path;
        _fileDamaged = _fileUnwritable = false;
        _fileAssets.Clear();
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            _fileUnwritable = true;
            _log.Warning($"Settings: the overrides file {path} is not a regular file but {FileKinds.Describe(kind)}; it was ignored.");
            return false;
        }
        // A link is read through, but never replaced: it and what it points at are the player's.
        if (FileKinds.Of(path, followLinks: false) == FileKind.SymbolicLink) _fileUnwritable = true;
        string text;
        bool notText, utf16, cut;
        try
        {
            text = TextBytes.Decode(ReadFront(path, out cut), out notText, out utf16);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            // A file that is there but cannot be read is never written over: what it holds is unknown.
            _fileUnwritable = FileKinds.Of(path, followLinks: true) != FileKind.Missing;
            _log.Warning($"Settings: cannot read the overrides file {path} ({ex.Message}); it was ignored.");
            return false;
        }
        var problems = new List<string>();
        if (cut) problems.Add($"it is larger than {LargestFileBytes / (1024 * 1024)} MB and only its start was read");
        if (utf16) problems.Add(TextBytes.Utf16Problem);
        if (notText) problems.Add(TextBytes.NotTextProblem);
        bool whole = ApplyOverrides(text, path, problems, _fileAssets) && !notText && !cut;
        _fileDamaged = !whole;
        if (problems.Count > 0) _log.Warning($"Settings: {path}: {string.Join("; ", problems)}.");
        return whole;
    }

    private static byte[] ReadFront(string path, out bool cut)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long length = stream.Length;
        cut = length > LargestFileBytes;
        var bytes = new byte[cut ? LargestFileBytes : length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // The overrides of one asset cost one warning line between them, however many are bad.
    private void ApplyFields(string name, object asset, Dictionary<string, JsonElement> fields)
    {
        var problems = new List<string>();
        SettingsFieldWriter.Apply(name, asset, fields, problems);
        if (problems.Count > 0) _log.Warning($"Settings: {string.Join("; ", problems)}.");
    }

    /// <summary>
    /// Names the settings file the player's settings are written to (<see cref="Save"/>) when there
    /// was none to read at start; it is made at the first save.
    /// </summary>
    public void KeepIn(string path)
    {
        _filePath = path;
        _fileDamaged = _fileUnwritable = false;
        _fileAssets.Clear();
    }

    /// <summary>
    /// Keeps the asset called <paramref name="name"/> as it stands now in the settings file read at
    /// start (<see cref="LoadOverridesFile"/>, or named by <see cref="KeepIn"/>), beside everything else the file held: the player's
    /// choices made in the game outlast the run. The file is written whole each time; a file that
    /// was damaged is moved aside first, and one that is not a regular file, is a link, or could not
    /// be read is never written (the choice then holds until the game ends, with one log line). With no file
    /// read at start nothing is written. False when the choice was not kept.
    /// </summary>
    public bool Save(string name)
    {
        if (!_assets.TryGetValue(name, out var asset)) return false;
        if (_filePath == null) return false;
        var fields = SettingsFileWriter.Fields(asset);
        _fileAssets[name] = fields;
        if (!_overrides.TryGetValue(name, out var held)) _overrides[name] = held = new(StringComparer.Ordinal);
        foreach (var (field, value) in fields) held[field] = value;
        if (_fileUnwritable)
        {
            if (!_unwritableReported) _log.Warning($"Settings: {_filePath} cannot be written over, so the settings hold until the game ends.");
            _unwritableReported = true;
            return false;
        }
        bool written = SettingsFileWriter.Write(_filePath, _fileAssets, _fileDamaged, _log);
        if (written) _fileDamaged = false;
        return written;
    }

    /// <summary>
    /// Writes one warning for each asset name that has overrides but no asset yet (a misspelt name,
    /// most likely). The host calls it once start-up is done; a name is reported only once.
    /// </summary>
    public void ReportUnusedOverrides()
    {
        foreach (string name in _overrides.Keys)
        {
            if (_assets.ContainsKey(name) || !_reportedUnused.Add(name)) continue;
            _log.Warning($"Settings: there is no settings asset called \"{name}\"; its overrides were not used.");
        }
    }
}
