/*
 * Finds components with a CheckForErrors method by reflection and compares the lines they log when
 * bare with the lines left after filling a field. Build makes a new scene for each question, so
 * the theory works by difference: a line that disappears must be the one Wording predicts for the
 * fields just filled. Lines that no field explains must name a component, and adding that
 * component must silence them. A new component joins the theory by having a check; only an unusual
 * title or wording needs an entry in the two tables.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Diagnostics;
using Velmora;

namespace Game.Tests.Core;

/// <summary>
/// Every component with a configuration check, found by reflection and built bare: each line that
/// names a missing reference reads "Title: the field in words is null." (a list: "is empty."), and
/// is silenced by filling that one field, or by giving the object the component it names. Where
/// the game words a line otherwise, the table of wordings below says so. The switches (doubtful values,
/// `_useProgressBar` and the like) have tests of their own beside each component.
/// </summary>
public class ConfigurationCheckTests
{
    // _titles that are not the type's name in words.
    private static readonly Dictionary<Type, string> _titles = new()
    {
        [typeof(FollowCamera)] = "FollowCamera: ",
        [typeof(PointerArrow)] = "Pointer Arrow ",
        [typeof(ProgressBarWithItems)] = "Progress Bar with Items: ",
        // The upgrade is an unlockable item that goes on being bought, and reports as one.
        [typeof(UpgradableItem)] = "Unlockable Item: ",
    };

    // Lines worded otherwise than after their field: (type, fields filled together) -> the problem.
    private static readonly Dictionary<(Type Type, string Fields), string> _wordings = new()
    {
        [(typeof(ResourceCounter), "_text")] = "counter text is null",
        [(typeof(ResourceCounter), "_image")] = "icon image is null",
        [(typeof(ResourceCounter), "_icon")] = "icon sprite is null",
        [(typeof(ResourcesSystem), "_resources")] = "resources settings is empty",
        [(typeof(Velmora.SimpleGame.SpecialBackpack), "_resources")] = "resources settings is empty",
        [(typeof(Velmora.SimpleGame.Customer), "customerNavmeshAgent")] = "navigation agent is null",
        [(typeof(Velmora.SimpleGame.Customer), "customerAnimator")] = "animator is null",
        [(typeof(Velmora.SimpleGame.Customer), "_text")] = "order text is null",
        [(typeof(Velmora.SimpleGame.VehicleDriveThrough), "vehicleNavmeshAgent")] = "navigation agent is null",
        [(typeof(Velmora.SimpleGame.Employee), "employeeNavmeshAgent")] = "navigation agent is null",
        [(typeof(Velmora.SimpleGame.Employee), "employeeAnimator")] = "animator is null",
        [(typeof(Velmora.SimpleGame.MoneyPack), "_notePrefabRotating")] = "rotating note prefab is null",
        [(typeof(PanelOpener), "_panel")] = "panel link is null",
        [(typeof(ShopPanel), "_close")] = "button close is null",
        [(typeof(UpgradesPanel), "_close")] = "button close is null",
        [(typeof(ProgressBar), "_image")] = "progress line is null",
        [(typeof(Placement), "_saveProgress")] = "save progress key is empty",
        [(typeof(Velmora.SimpleGame.CheckAvailableTables), "_availableTabels")] = "available tables is empty",
        [(typeof(ButtonBuy), "_resourceIcon")] = "resources icon null",
        [(typeof(Backpack), "_columns")] = "columns length is zero",
        [(typeof(ProgressBarWithItems), "_items")] = "items length is 0",
        [(typeof(SettingsPanel), "_sounds _vibration")] = "it seems like one of settings button is null",
        [(typeof(SettingsPanel), "_soundsOn _soundsOff _vibrationOn _vibrationOff")] = "it seems like one of button's sprite is null",
    };

    public static TheoryData<Type> Checked => [.. CheckedTypes()];

    /// <summary>
    /// Reflection that finds too little would leave the theory below with few cases and still pass,
    /// hence the lower bound. A type in either table that has no check is a stale entry and fails
    /// here.
    /// </summary>
    [Fact]
    public void Every_check_is_found_and_reports_under_its_title()
    {
        var types = CheckedTypes();
        Assert.True(types.Count >= 56, $"only {types.Count} components with a check were found");
        Assert.All(_titles.Keys.Concat(_wordings.Keys.Select(k => k.Type)), t => Assert.Contains(t, types));
    }

    [Theory]
    [MemberData(nameof(Checked))]
    public void Each_missing_reference_is_one_line_that_filling_it_silences(Type type)
    {
        string title = TitleOf(type);
        // Kept across both passes, so a line explained with the switches off needs no second
        // explanation with them on.
        var explained = new HashSet<string>();
        var all = new HashSet<string>();
        // Some references are only asked for when a switch is on, and others only when it is off,
        // so each type is built both ways.
        foreach (bool switchesOn in new[] { false, true })
        {
            var bare = Build(type, switchesOn, fill: []);
            Assert.All(bare.Where(l => !l.StartsWith(title, StringComparison.Ordinal)), l => Assert.Fail($"{type.Name} wrote \"{l}\", not under its title \"{title}\""));
            all.UnionWith(bare);
            // Lines about doubtful values are left out here: filling a reference is not expected
            // to silence them.
            var missing = bare.Where(IsMissingReference).ToHashSet();
            foreach (var fields in FillableFieldSets(type))
            {
                var silenced = missing.Except(Build(type, switchesOn, fields)).ToList();
                // Filling a field that the check does not ask for in this state changes nothing
                // and is no failure. The same goes for one field of a group: with "_sounds
                // _vibration" the line stays until both are filled.
                if (silenced.Count == 0) continue;
                string expected = title + Wording(type, fields) + ".";
                // Exactly one line may go. A field that silences two lines, or a line worded after
                // another field, fails with both texts shown.
                Assert.True(silenced.SequenceEqual([expected]), $"{type.Name}: filling {string.Join(" and ", fields.Select(f => f.Name))} silenced [{string.Join(" | ", silenced)}], not \"{expected}\"");
                explained.Add(expected);
            }
            // What is left should be a component looked for on the object itself, with no public
            // field to fill.
            foreach (var line in missing.Except(explained))
            {
                // Takes the words between title and ending, as "some component" from "Title: some
                // component is null.". An unexplained " is empty." line is one character longer at
                // the end, keeps a trailing space, matches no component and so fails.
                var own = OwnComponentNamed(line[title.Length..^" is null.".Length]);
                Assert.True(own != null, $"{type.Name}: no field or component of the object silences \"{line}\"");
                Assert.DoesNotContain(line, Build(type, switchesOn, [], own));
                explained.Add(line);
            }
        }
        // A type whose check logged nothing in either pass would otherwise go through untested.
        Assert.NotEmpty(all);
        Assert.All(all, l => Assert.True(l.EndsWith('.') || l.EndsWith('?'), $"\"{l}\" has no full stop"));
    }

    /// <summary>
    /// The theory only shows single lines going away; here both references of one component are
    /// filled together and no line under its title, at any level, may remain.
    /// </summary>
    [Fact]
    public void A_component_that_lacks_nothing_reports_nothing_about_its_references()
    {
        var f = new GameFixture();
        var backpack = f.Scene.CreateObject("Pack").AddComponent<Backpack>();
        backpack._prefab = new Template("Item", _ => { });
        backpack._columns = [f.Scene.CreateObject("Column").Transform];
        f.Step();
        Assert.DoesNotContain(f.Log.Lines, l => l.Text.StartsWith("Backpack", StringComparison.Ordinal));
    }

    /// <summary>
    /// An inherited protected check counts as well as one of the type's own. Sorting by full name
    /// keeps the order of the cases the same from run to run.
    /// </summary>
    private static List<Type> CheckedTypes() =>
        [.. typeof(ConfigurationCheck).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract
                && t.GetMethod("CheckForErrors", BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)];

    /// <summary>
    /// Titles in the table carry their own ending, since one of them has no colon; the rest are
    /// made from the type name, as "Panel Opener: " from PanelOpener.
    /// </summary>
    private static string TitleOf(Type type) =>
        _titles.TryGetValue(type, out var title) ? title : Words(type.Name, capitals: true) + ": ";

    private static string Wording(Type type, FieldInfo[] fields)
    {
        // The names are joined in the order given, so a group matches only if its table key lists
        // the fields in that same order. Groups come from the table itself, so the fallback below
        // only meets single fields: "_prefab" gives "prefab is null".
        string key = string.Join(" ", fields.Select(f => f.Name));
        if (_wordings.TryGetValue((type, key), out var wording)) return wording;
        return Words(fields[0].Name, capitals: false) + (fields[0].FieldType.IsArray ? " is empty" : " is null");
    }

    // "_AnimationForEmployees" -> "animation for employees"; "HamBurgerMachine" -> "Ham Burger Machine".
    private static string Words(string name, bool capitals)
    {
        // The second alternative keeps a run of capitals together but gives its last one back to
        // the word that follows: "UIElement" is matched as "UI" and "Element". Digits stay with
        // the small letters before them.
        var words = Regex.Matches(name.TrimStart('_'), "[A-Z]?[a-z0-9]+|[A-Z]+(?![a-z])").Select(m => m.Value);
        return string.Join(" ", words.Select(w => capitals ? char.ToUpperInvariant(w[0]) + w[1..] : w.ToLowerInvariant()));
    }

    /// <summary>
    /// The table is needed as well as the two endings, because wordings such as "columns length is
    /// zero" end in neither.
    /// </summary>
    private static bool IsMissingReference(string line) =>
        line.EndsWith(" is null.", StringComparison.Ordinal) || line.EndsWith(" is empty.", StringComparison.Ordinal)
        || _wordings.Values.Any(w => line.EndsWith(": " + w + ".", StringComparison.Ordinal));

    // Each public field a builder could fill, alone, and the groups the game checks together.
    private static IEnumerable<FieldInfo[]> FillableFieldSets(Type type)
    {
        // Only public instance fields are tried, one at a time, before the groups. A group name
        // that is no longer a public field comes back null and makes the build throw.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => CanFill(f.FieldType)).ToList();
        foreach (var f in fields) yield return [f];
        foreach (var key in _wordings.Keys.Where(k => k.Type == type && k.Fields.Contains(' ', StringComparison.Ordinal)))
            yield return [.. key.Fields.Split(' ').Select(n => type.GetField(n)!)];
    }

    /// <summary>
    /// Must agree with StandIn, which has to make a value for each type let through here. Plain
    /// numbers and switches are left out; arrays of them are let in, since an empty array counts as
    /// missing.
    /// </summary>
    private static bool CanFill(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || t == typeof(Template) || typeof(Component).IsAssignableFrom(t)
        || (t.IsArray && (t.GetElementType()!.IsPrimitive || t.GetElementType()!.IsValueType || CanFill(t.GetElementType()!)))
        || t == typeof(string)
        || (t.IsClass && !typeof(Delegate).IsAssignableFrom(t) && !t.IsGenericType && t.GetConstructors().Length > 0
            && t.Namespace?.StartsWith("Engine", StringComparison.Ordinal) == true);

    /// <summary>
    /// Engine types are searched before the game's, and the first whose name in words matches is
    /// taken; null means the line names no component.
    /// </summary>
    private static Type? OwnComponentNamed(string words) =>
        typeof(Component).Assembly.GetTypes().Concat(typeof(ConfigurationCheck).Assembly.GetTypes())
            .FirstOrDefault(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && Words(t.Name, capitals: false) == words);

    // The lines of one bare component, with its switches on or off, some fields filled and maybe a component beside it.
    private static HashSet<string> Build(Type type, bool switchesOn, FieldInfo[] fill, Type? beside = null)
    {
        var f = new GameFixture();
        // Switches and fields are set inside the build scope and the log is read after one step,
        // so the check meets the component as it was filled. Returning a set makes a repeated line
        // count once.
        using (f.Scene.BeginBuild())
        {
            var obj = f.Scene.CreateObject("Bare");
            var component = Add(obj, type);
            if (switchesOn)
            {
                foreach (var s in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(s => s.FieldType == typeof(bool))) s.SetValue(component, true);
            }
            foreach (var field in fill) field.SetValue(component, StandIn(field.FieldType, f.Scene));
            if (beside != null) Add(obj, beside);
        }
        f.Step();
        return [.. f.Log.Lines.Where(l => l.Level is LogLevel.Error or LogLevel.Warning).Select(l => l.Text)];
    }

    /// <summary>
    /// The type is known only at run time, so the generic AddComponent is closed over it by
    /// reflection. An exception thrown inside arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static Component Add(GameObject obj, Type type) =>
        (Component)typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!.MakeGenericMethod(type).Invoke(obj, null)!;

    // Something of the field's type that is not null: on an inactive object, so it does nothing of its own.
    private static object StandIn(Type type, Scene scene)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var list = Array.CreateInstance(element, 1);
            list.SetValue(element.IsPrimitive ? Convert.ChangeType(1, element, System.Globalization.CultureInfo.InvariantCulture)
                : element.IsValueType ? Activator.CreateInstance(element) : StandIn(element, scene), 0);
            return list;
        }
        if (type == typeof(Template)) return new Template("Stand-in", _ => { });
        if (type == typeof(string)) return "Stand-in";
        var holder = scene.CreateObject("Stand-in");
        holder.SetActive(false);
        if (type == typeof(GameObject)) return holder;
        if (type == typeof(Transform)) return holder.Transform;
        // An abstract field type gets the first concrete subtype with a public parameterless
        // constructor, from its own assembly and then the game's. Finding none throws, which is
        // clearer than a null that looks unfilled.
        var concrete = type.IsAbstract ? type.Assembly.GetTypes().Concat(typeof(ConfigurationCheck).Assembly.GetTypes())
            .FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            ?? throw new InvalidOperationException($"no stand-in for a {type}") : type;
        if (typeof(Component).IsAssignableFrom(concrete)) return Add(holder, concrete);
        // The shortest constructor leaves the fewest arguments to invent: strings get a text,
        // optional ones their default, and the rest null, which reflection turns into the default
        // for a value type.
        var ctor = concrete.GetConstructors().OrderBy(c => c.GetParameters().Length).First();
        return ctor.Invoke([.. ctor.GetParameters().Select(p => p.ParameterType == typeof(string) ? "Stand-in" : p.HasDefaultValue ? p.DefaultValue : null)]);
    }
}
