using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Writes the settings file back when the player changes a setting in the game: everything the
/// file held that could be read, with one asset's fields put in as they stand now. The new text
/// goes to a temporary file that is then renamed over the old one, so a crash leaves one or the
/// other. A file that was damaged when it was read is first moved aside (dated, never deleted), so
/// nothing the player wrote in it is lost.
/// </summary>
internal static class SettingsFileWriter
{
    /// <summary>The fields of an asset as JSON values, by name: its public fields and settable properties.</summary>
    public static Dictionary<string, JsonElement> Fields(object asset)
    {
        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var type = asset.GetType();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsInitOnly || field.IsLiteral) continue;
            fields[field.Name] = JsonSerializer.SerializeToElement(field.GetValue(asset), field.FieldType, Json.Options);
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property is not { CanRead: true, CanWrite: true, SetMethod.IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            fields[property.Name] = JsonSerializer.SerializeToElement(property.GetValue(asset), property.PropertyType, Json.Options);
        }
        return fields;
    }

    /// <summary>Writes <paramref name="assets"/> to <paramref name="path"/>; false (with one log line) when it could not.</summary>
    public static bool Write(string path, IReadOnlyDictionary<string, Dictionary<string, JsonElement>> assets, bool setAsideFirst, Log log)
    {
        string? temporary = null;
        try
        {
            if (setAsideFirst && FileKinds.Of(path, followLinks: false) == FileKind.Regular)
            {
                string aside = SetAside(path);
                log.Warning($"Settings: {path} was damaged; it was moved aside to {aside} and written afresh with what could be read of it and the new settings.");
            }
            temporary = $"{path}.{Guid.NewGuid():N}.tmp";
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (asset, fields) in assets)
                {
                    writer.WritePropertyName(asset);
                    writer.WriteStartObject();
                    foreach (var (name, value) in fields)
                    {
                        writer.WritePropertyName(name);
                        value.WriteTo(writer);
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            log.Warning($"Settings: cannot write {path} ({ex.Message}); the settings hold until the game ends.");
            if (temporary != null)
            {
                try
                {
                    File.Delete(temporary);
                }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
                {
                    // Left for the next write to go past; it is only a temporary file.
                }
            }
            return false;
        }
    }

    private static string SetAside(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string stamp = File.GetLastWriteTimeUtc(path).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string target = Path.Combine(folder, n == 1 ? $"{stem}.damaged-{stamp}.json" : $"{stem}.damaged-{stamp}-{n}.json");
            if (FileKinds.Of(target, followLinks: false) != FileKind.Missing) continue;
            File.Move(path, target, overwrite: false);
            return target;
        }
    }
}
