using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Engine.Persistence;

/// <summary>
/// Reads a record member by member, so one bad value costs only itself: a value of the wrong kind
/// leaves its member at the record's initial value, a list entry with anything bad in it is dropped
/// (a bad number in a list of numbers becomes 0, keeping the others in their places), and a number that is not a
/// whole 32-bit number is cut to one (2.7 is 2, anything past the largest is the largest). Every
/// such change is written down as a short note.
/// </summary>
internal static class JsonSalvagingReader
{
    /// <summary>A new <paramref name="type"/> with every member of <paramref name="source"/> that could be read; <paramref name="read"/> counts them.</summary>
    public static object ReadRecord(Type type, JsonElement source, string path, List<string> notes, out int read)
    {
        var record = Activator.CreateInstance(type)!;
        read = 0;
        foreach (var member in source.EnumerateObject())
        {
            var field = type.GetField(member.Name, BindingFlags.Instance | BindingFlags.Public);
            var property = field == null ? type.GetProperty(member.Name, BindingFlags.Instance | BindingFlags.Public) : null;
            Type? memberType = field is { IsInitOnly: false, IsLiteral: false } ? field.FieldType
                : property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0 ? property.PropertyType
                : null;
            // Unknown members are skipped, as the strict reader skips them.
            if (memberType == null) continue;
            string at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (!TryRead(memberType, member.Value, at, notes, out object? value, out string? refused))
            {
                notes.Add($"{refused}; it was left as in a new game");
                continue;
            }
            if (field != null) field.SetValue(record, value);
            else property!.SetValue(record, value);
            read++;
        }
        return record;
    }

    private static bool TryRead(Type type, JsonElement source, string path, List<string> notes, out object? value, out string? refused, bool inList = false)
    {
        refused = null;
        try
        {
            value = source.Deserialize(type, Json.Options);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = null;
        }
        if (IsInteger(type) && source.ValueKind == JsonValueKind.Number)
        {
            value = WholeNumber(type, source);
            notes.Add($"{path} was {LogText.Shorten(source.GetRawText())}, read as {value}");
            return true;
        }
        if (ItemType(type) is { } item && source.ValueKind == JsonValueKind.Array)
        {
            value = ReadList(type, item, source, path, notes);
            return true;
        }
        if (IsRecord(type) && source.ValueKind == JsonValueKind.Object)
        {
            var own = new List<string>();
            value = ReadRecord(type, source, path, own, out _);
            if (!inList || own.Count == 0)
            {
                notes.AddRange(own);
                return true;
            }
            // An entry of a list is whole or not at all: one with a bad id read as 0 would stand in
            // for the real entry 0, which is found first by id.
            refused = $"{path} is an entry with a bad value ({own[0]})";
            value = null;
            return false;
        }
        refused = $"{path} was {LogText.Shorten(source.GetRawText())}, which is not {KindName(type)}";
        return false;
    }

    private static object ReadList(Type listType, Type item, JsonElement source, string path, List<string> notes)
    {
        var items = new List<object?>();
        int index = 0;
        foreach (var entry in source.EnumerateArray())
        {
            string at = $"{path}[{index++}]";
            string? refused = $"{at} was null";
            if (entry.ValueKind != JsonValueKind.Null && TryRead(item, entry, at, notes, out object? value, out refused, inList: true))
            {
                items.Add(value);
            }
            else if (item.IsValueType)
            {
                // Numbers in a list are found by their place, so a bad one becomes 0 rather than moving the rest.
                notes.Add($"{refused}; it was read as 0");
                items.Add(Activator.CreateInstance(item));
            }
            else
            {
                notes.Add($"{refused}; it was dropped");
            }
        }
        if (listType.IsArray)
        {
            var array = Array.CreateInstance(item, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var value in items) list.Add(value);
        return list;
    }

    private static object WholeNumber(Type type, JsonElement source)
    {
        string raw = source.GetRawText();
        double number = double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) ? parsed : 0;
        if (double.IsNaN(number)) number = 0;
        decimal truncated = number >= (double)decimal.MaxValue ? decimal.MaxValue
            : number <= (double)decimal.MinValue ? decimal.MinValue
            : decimal.Truncate((decimal)number);
        if (type == typeof(int)) return (int)Math.Clamp(truncated, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return (long)Math.Clamp(truncated, long.MinValue, long.MaxValue);
        if (type == typeof(short)) return (short)Math.Clamp(truncated, short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)Math.Clamp(truncated, byte.MinValue, byte.MaxValue);
        return (uint)Math.Clamp(truncated, uint.MinValue, uint.MaxValue);
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint);

    private static Type? ItemType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null;

    private static string KindName(Type type) =>
        type == typeof(bool) ? "true or false"
        : IsInteger(type) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(string) ? "text"
        : ItemType(type) != null ? "a list"
        : "a record";
}
