/*
 * Checks through reflection that GameStatics.Reset leaves no changed static state behind in the
 * game assembly. StaticFields supplies the fields, and the tests split them three ways: settable
 * fields, read-only fields holding a collection, and fields of open generic types. The first two
 * tests follow one pattern: reset, change everything, reset again, then collect the names of
 * whatever kept its change. The third covers the generic fields through SystemInstance, because
 * reflection cannot read a static while its type arguments are open. Since the state is shared by
 * the whole process, Dispose resets it again after each test.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Velmora;

namespace Game.Tests.Core;

/// <summary>
/// Every static field of the game that can change at run time must be put back by
/// <see cref="GameStatics.Reset"/>: each one is changed here, the reset runs, and whatever kept its
/// change is named in the failure.
/// </summary>
public sealed class GameStaticsTests : IDisposable
{
    /// <summary>
    /// DeclaredOnly keeps inherited fields out, so a field is listed only under the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void The_reset_puts_back_every_settable_static_of_the_game()
    {
        // The reset runs first so that the values recorded as fresh are those it produces, not
        // what an earlier test left.
        GameStatics.Reset();
        var fields = StaticFields().Where(f => !f.IsInitOnly && !f.DeclaringType!.ContainsGenericParameters).ToList();
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
        // Guards the test itself: if the reflection query found nothing, the loops below would
        // pass without checking a field. One known settable static must therefore be in the list.
        Assert.Contains(fields, f => f.DeclaringType == typeof(SaveSystem) && f.Name == nameof(SaveSystem.Instance));

        var missed = new List<string>();
        try
        {
            // Each new value has to differ from the fresh one, or a field the reset skips would
            // look as if it had been put back.
            foreach (var field in fields) field.SetValue(null, Changed(field, fresh[field]));
            GameStatics.Reset();
            missed.AddRange(fields.Where(f => !Equals(f.GetValue(null), fresh[f])).Select(NameOf));
        }
        finally
        {
            // Whatever the reset missed must not leak into the next test.
            foreach (var field in fields) field.SetValue(null, fresh[field]);
        }
        // The names become sentences so that the failure output of Assert.Empty says what to do.
        Assert.Empty(missed.Select(name => $"{name} is not reset by GameStatics.Reset"));
    }

    [Fact]
    public void The_reset_empties_every_static_collection_of_the_game_and_no_static_array_is_left()
    {
        GameStatics.Reset();
        var collections = StaticFields()
            .Where(f => f.IsInitOnly && !f.DeclaringType!.ContainsGenericParameters)
            .Select(f => (Field: f, Value: f.GetValue(null)))
            .Where(c => IsChangeable(c.Value))
            .ToList();

        // An array's items can be written by anyone and no reset could know the old ones.
        var arrays = collections.Where(c => c.Value is Array).Select(c => NameOf(c.Field)).ToList();
        Assert.Empty(arrays.Select(name => $"{name} is a static array (make it a read-only list)"));

        // Arrays have already failed the test above, so AddOne meets only collections that can
        // grow.
        foreach (var (_, value) in collections) AddOne(value!);
        GameStatics.Reset();
        // Only the count is compared: a collection that starts with entries would be reported too,
        // so emptying is the rule here.
        var kept = collections.Where(c => CountOf(c.Value!) != 0).Select(c => NameOf(c.Field)).ToList();
        Assert.Empty(kept.Select(name => $"{name} is not emptied by GameStatics.Reset"));
    }

    [Fact]
    public void The_only_generic_statics_are_the_system_links_and_the_reset_forgets_them()
    {
        var generic = StaticFields().Where(f => f.DeclaringType!.ContainsGenericParameters).Select(NameOf).ToList();
        // An exact list, so a new static in any generic type fails here until the reset and this
        // test cover it. The `1 is the runtime's suffix for one type parameter.
        Assert.Equal(["SystemInstance`1.Replaced"], generic);

        // Uninitialized objects skip the constructors; the test needs only two distinct
        // references.
        var old = (Tutorial)RuntimeHelpers.GetUninitializedObject(typeof(Tutorial));
        var next = (Tutorial)RuntimeHelpers.GetUninitializedObject(typeof(Tutorial));
        SystemInstance<Tutorial>.Publish(old, next);
        GameStatics.Reset();

        // Remembered, the old system would come back when the new one is removed.
        Assert.Null(SystemInstance<Tutorial>.Withdraw(next, next));
    }

    private static IEnumerable<FieldInfo> StaticFields() =>
        typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral);

    /// <summary>
    /// Walks outwards through the declaring types, so a type nested inside a marked one is skipped
    /// even when it carries no mark itself.
    /// </summary>
    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return true;
        }
        return false;
    }

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    /// <summary>
    /// Examples: true becomes false, 4 becomes 5, "a" becomes "a*", and an enum takes its first
    /// value that differs. Other concrete classes, including fields that are null now, get a blank
    /// instance made without running a constructor. A null string matches no arm but the last and
    /// throws, as does any type not handled, so no field is silently skipped.
    /// </summary>
    private static object? Changed(FieldInfo field, object? value) => value switch
    {
        bool b => !b,
        int i => i + 1,
        float x => x + 1,
        string s => s + "*",
        Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(v => !v.Equals(e)),
        _ when field.FieldType.IsClass && !field.FieldType.IsAbstract && field.FieldType != typeof(string) =>
            RuntimeHelpers.GetUninitializedObject(field.FieldType),
        _ => throw new InvalidOperationException($"Teach this test to change {NameOf(field)} ({field.FieldType.Name})."),
    };

    /// <summary>
    /// The order of the arms matters: strings are enumerable but fixed, arrays count as lists that
    /// are not read-only, and queues and stacks reach the plain ICollection arm. Sets implement
    /// only the generic interface, so their IsReadOnly is read by reflection.
    /// </summary>
    private static bool IsChangeable(object? value) => value switch
    {
        null or string => false,
        IList list => !list.IsReadOnly,
        IDictionary map => !map.IsReadOnly,
        ICollection => true,
        _ => GenericCollection(value) is { } collection && !(bool)collection.GetProperty("IsReadOnly")!.GetValue(value)!,
    };

    private static Type? GenericCollection(object value) =>
        value.GetType().GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static void AddOne(object collection)
    {
        // The one-parameter condition applies to all three names. First throws if the type has no
        // such public method.
        var add = collection.GetType().GetMethods()
            .First(m => m.Name is "Add" or "Enqueue" or "Push" && m.GetParameters().Length == 1);
        var item = add.GetParameters()[0].ParameterType;
        // A default item is enough, as only the count matters: zero for an int, null for a
        // reference type.
        add.Invoke(collection, [item.IsValueType ? Activator.CreateInstance(item) : null]);
    }

    private static int CountOf(object collection) => (int)collection.GetType().GetProperty("Count")!.GetValue(collection)!;
}
