namespace Velmora;

/// <summary>
/// A component's configuration check, made at the top of its CheckForErrors with the component's
/// title in words: every problem is one line, "Title: problem.", an error for a missing reference
/// and a warning for a doubtful value. While the "Settings" asset's ShowWarnings is off (read anew
/// at every check, never cached) it writes nothing and builds no template's inert copy. A check
/// never stops the component.
/// </summary>
public sealed class ConfigurationCheck
{
    private readonly Component _component;
    private readonly string _title;

    private ConfigurationCheck(Component component, string title, bool on)
    {
        _component = component;
        _title = title;
        IsOn = on;
    }

    /// <summary>False while ShowWarnings is off: then every test below is skipped.</summary>
    public bool IsOn { get; }

    /// <summary>The check of <paramref name="component"/>, whose lines start "<paramref name="title"/>: ".</summary>
    public static ConfigurationCheck For(Component component, string title) => Make(component, title + ": ");

    /// <summary>
    /// As <see cref="For"/>, for the few components whose lines have never had the colon
    /// ("Pointer Arrow target is null."): players' logs are searched for them as they stand.
    /// </summary>
    public static ConfigurationCheck WithoutColon(Component component, string title) => Make(component, title + " ");

    /// <summary>"<paramref name="what"/> is null." when the reference is missing.</summary>
    public void NotNull(object? reference, string what) => Error(reference == null, what + " is null");

    /// <summary>"<paramref name="what"/> is null." when the component's own object has no <typeparamref name="T"/>.</summary>
    public void Has<T>(string what) where T : Component
    {
        if (IsOn && _component.GetComponent<T>() == null) Error(what + " is null");
    }

    /// <summary>"<paramref name="what"/> is empty." for an empty list.</summary>
    public void NotEmpty(Array items, string what) => Error(items.Length == 0, what + " is empty");

    /// <summary>As <see cref="NotEmpty"/>, and "<paramref name="one"/> is null." for a list with a gap.</summary>
    public void NoneMissing<T>(T?[] items, string what, string one) where T : class
    {
        if (!IsOn) return;
        if (items.Length == 0) Error(what + " is empty");
        else if (items.Any(i => i == null)) Error(one + " is null");
    }

    /// <summary>
    /// "<paramref name="what"/> is null." for a missing template, and "<paramref name="what"/> has
    /// no <paramref name="part"/>." for one whose copies lack the <typeparamref name="T"/> the
    /// component reads of them. Only a check that is on builds the template's inert copy.
    /// </summary>
    public void Carries<T>(Template? template, string what, string part) where T : class
    {
        if (!IsOn) return;
        if (template == null) Error(what + " is null");
        else if (template.Peek<T>(_component.Scene) == null) Error($"{what} has no {part}");
    }

    /// <summary>
    /// "<paramref name="what"/> has N entries but the <paramref name="upgradeName"/> reaches level L."
    /// when a table read at an upgrade's level has no entry for its top levels.
    /// </summary>
    public void CoversLevels(Array entries, string what, UpgradableItem? upgrade, string upgradeName)
    {
        if (upgrade != null && entries.Length <= upgrade._maxUpgradeLevel)
            Warn($"{what} has {entries.Length} entries but the {upgradeName} reaches level {upgrade._maxUpgradeLevel}");
    }

    /// <summary>The error "Title: <paramref name="problem"/>." when <paramref name="when"/> holds.</summary>
    public void Error(bool when, string problem)
    {
        if (when) Error(problem);
    }

    /// <summary>The warning "Title: <paramref name="problem"/>." when <paramref name="when"/> holds.</summary>
    public void Warn(bool when, string problem)
    {
        if (when) Warn(problem);
    }

    /// <summary>The error "Title: <paramref name="problem"/>.", for a test the caller made.</summary>
    public void Error(string problem)
    {
        if (IsOn) _component.Log.Error(Line(problem));
    }

    /// <summary>The warning "Title: <paramref name="problem"/>.", for a test the caller made.</summary>
    public void Warn(string problem)
    {
        if (IsOn) _component.Log.Warning(Line(problem));
    }

    private static ConfigurationCheck Make(Component component, string title) =>
        new(component, title, component.Scene.Platform.Settings.Load<Settings>(Settings.AssetName).ShowWarnings);

    // A problem put as a question keeps its question mark instead of the full stop.
    private string Line(string problem) => _title + problem + (problem.EndsWith('?') ? "" : ".");
}
