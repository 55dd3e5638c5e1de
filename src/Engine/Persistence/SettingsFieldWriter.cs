/*
 * Overlays JSON values onto the public instance members of an existing object through reflection.
 * Apply resolves each name to a field, or failing that a property, converts the JSON to that
 * member's type and assigns it. An entry that fails any of these checks adds one line to the
 * caller's list and the loop goes on, so values already assigned stay in place.
 */
using System.Reflection;
using System.Text.Json;

namespace Engine.Persistence;

/// <summary>Sets override values on a settings asset's public fields and properties, by exact name.</summary>
internal static class SettingsFieldWriter
{
    /// <summary>Sets each field it can; each one it cannot adds a reason to <paramref name="problems"/>.</summary>
    public static void Apply(string assetName, object asset, IReadOnlyDictionary<string, JsonElement> fields, List<string> problems)
    {
        var type = asset.GetType();
        foreach (var (name, element) in fields)
        {
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public);
            var property = field == null ? type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) : null;
            // Readonly and const fields, properties without a public setter, and indexers leave
            // this null and are reported like unknown names.
            Type? memberType = field is { IsInitOnly: false, IsLiteral: false } ? field.FieldType
                : property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0 ? property.PropertyType
                : null;
            if (memberType == null)
            {
                problems.Add($"\"{assetName}\" has no settable field \"{name}\"; the override was skipped");
                continue;
            }
            object? value;
            try
            {
                value = element.Deserialize(memberType, Json.Options);
            }
            catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
            {
                problems.Add($"\"{assetName}.{name}\" needs {KindName(memberType)}, not {LogText.Shorten(element.GetRawText())}; the override was skipped");
                continue;
            }
            // Null suits reference types and nullable ones such as int?, but a plain value type
            // such as int cannot hold it.
            if (value == null && memberType.IsValueType && Nullable.GetUnderlyingType(memberType) == null)
            {
                problems.Add($"\"{assetName}.{name}\" cannot be null; the override was skipped");
                continue;
            }
            // A non-null memberType came from one of the two lookups, so without a field the
            // property must exist.
            if (field != null) field.SetValue(asset, value);
            else property!.SetValue(asset, value);
        }
    }

    private static string KindName(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) || type == typeof(long) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(string) ? "text"
        : $"a {type.Name}";
}
