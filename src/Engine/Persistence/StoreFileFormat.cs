using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Persistence;

/// <summary>
/// The text of prefs.json: one JSON object whose members are strings, integers (no decimal point)
/// and floats (always with a decimal point or an exponent, in their shortest exact form).
/// </summary>
internal static class StoreFileFormat
{
    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static string FormatFloat(float value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        // "1" would read back as an integer; the kind must survive the round trip.
        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }

    /// <summary>Replaces lone UTF-16 surrogates, which cannot be written as UTF-8, with U+FFFD.</summary>
    public static string ToValidText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]) && !IsPairAt(text, i)) return Repair(text);
            if (char.IsHighSurrogate(text[i])) i++;
        }
        return text;
    }

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WritePropertyName(key);
                switch (value.Kind)
                {
                    case StoreValueKind.String: writer.WriteStringValue(value.Text); break;
                    case StoreValueKind.Int: writer.WriteNumberValue(value.Integer); break;
                    default: writer.WriteRawValue(FormatFloat(value.Number), skipInputValidation: true); break;
                }
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file's bytes; false with a short reason when they are not a store the game wrote or could have.</summary>
    public static bool TryRead(byte[] bytes, out List<KeyValuePair<string, StoreValue>> entries, out string problem)
    {
        entries = [];
        problem = "";
        ReadOnlyMemory<byte> text = bytes;
        // Editors on some systems put a byte-order mark in front.
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        try
        {
            using var document = JsonDocument.Parse(text, _readerOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"the top level is {Describe(root.ValueKind)}, not an object";
                return false;
            }
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadValue(member.Value, out var value))
                {
                    problem = $"the value of \"{member.Name}\" is {Describe(member.Value)}, which the store does not keep";
                    return false;
                }
                var pair = new KeyValuePair<string, StoreValue>(member.Name, value);
                if (seen.TryGetValue(member.Name, out int index)) entries[index] = pair;
                else
                {
                    seen[member.Name] = entries.Count;
                    entries.Add(pair);
                }
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            entries = [];
            problem = ex.Message;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind == JsonValueKind.String)
        {
            value = StoreValue.Of(element.GetString() ?? "");
            return true;
        }
        if (element.ValueKind != JsonValueKind.Number) return false;
        string raw = element.GetRawText();
        if (raw.AsSpan().IndexOfAny('.', 'E', 'e') >= 0)
        {
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number)) return false;
            value = StoreValue.Of(number);
            return true;
        }
        if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int integer)) return false;
        value = StoreValue.Of(integer);
        return true;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => $"the number {element.GetRawText()} (out of range)",
        var kind => Describe(kind),
    };

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static bool IsPairAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);

    private static string Repair(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (IsPairAt(text, i))
            {
                sb.Append(text[i]).Append(text[i + 1]);
                i++;
            }
            else sb.Append(char.IsSurrogate(text[i]) ? '\uFFFD' : text[i]);
        }
        return sb.ToString();
    }
}
