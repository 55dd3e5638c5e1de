using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Named settings assets (plain objects with public fields), looked up by name. Overrides read from
/// JSON (<c>{"Asset": {"Field": value}}</c>) are set on an asset as soon as it exists: right away for
/// assets already there, at registration or first load for the others. Bad overrides cost a warning
/// line each and are skipped; the game goes on with the authored values.
/// </summary>
public sealed class SettingsCatalog
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, JsonElement>> _overrides = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnused = new(StringComparer.Ordinal);
    private readonly Log _log;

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
        if (_overrides.TryGetValue(name, out var fields)) SettingsFieldWriter.Apply(name, asset, fields, _log);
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
            if (_overrides.TryGetValue(name, out var strangerFields)) SettingsFieldWriter.Apply(name, stranger, strangerFields, _log);
            return stranger;
        }
        var created = new T();
        Register(name, created);
        return created;
    }

    /// <summary>
    /// Reads overrides from JSON text; <paramref name="source"/> names it in log lines. False (with
    /// one warning) when the text is damaged, in which case nothing of it is used.
    /// </summary>
    public bool ApplyOverrides(string json, string source = "settings overrides")
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            _log.Warning($"Settings: {source} is damaged and was ignored ({ex.Message}).");
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.Warning($"Settings: {source} is damaged and was ignored (the top level is not an object).");
                return false;
            }
            foreach (var asset in document.RootElement.EnumerateObject())
            {
                if (asset.Value.ValueKind != JsonValueKind.Object)
                {
                    _log.Warning($"Settings: {source}: \"{asset.Name}\" should hold an object of fields; skipped.");
                    continue;
                }
                var fresh = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
                foreach (var field in asset.Value.EnumerateObject()) fresh[field.Name] = field.Value.Clone();
                if (!_overrides.TryGetValue(asset.Name, out var held)) _overrides[asset.Name] = held = new(StringComparer.Ordinal);
                foreach (var (field, value) in fresh) held[field] = value;
                if (_assets.TryGetValue(asset.Name, out var existing)) SettingsFieldWriter.Apply(asset.Name, existing, fresh, _log);
            }
        }
        return true;
    }

    /// <summary>Reads overrides from a file; a missing, unreadable or damaged file is reported once and ignored.</summary>
    public bool LoadOverridesFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"Settings: cannot read the overrides file {path} ({ex.Message}); it was ignored.");
            return false;
        }
        return ApplyOverrides(text, path);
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
