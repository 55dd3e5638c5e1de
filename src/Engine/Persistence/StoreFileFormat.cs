using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Engine.Persistence;

/// <summary>
/// The text of prefs.json: one JSON object whose members are strings, integers (no decimal point)
/// and floats (always with a decimal point or an exponent, in their shortest exact form).
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// The longest text a value may hold when read back (the save record is a few kilobytes); a
    /// longer one is left in the file moved aside, so a huge value cannot be rewritten every second.
    /// </summary>
    public const int LongestText = 1 << 20;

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

    /// <summary>
    /// Reads the file's bytes, keeping every value that can be read: a value of a kind the store
    /// does not keep is left out, bytes that are not UTF-8 are read as U+FFFD, and a file cut short
    /// or damaged part way keeps what came before the damage. Each fault is one short reason in
    /// <see cref="StoreFileReading.Problems"/>.
    /// </summary>
    public static StoreFileReading Read(ReadOnlySpan<byte> bytes)
    {
        var reading = new StoreFileReading();
        // Editors on some systems put a byte-order mark in front.
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (!StartsWithBrace(bytes))
        {
            // Nothing of it can be read, so the bytes are not even looked at further.
            reading.Problems.Add(bytes.IndexOfAnyExcept(" \t\r\n"u8) < 0 ? "it is empty" : "it does not begin with a JSON object");
            return reading;
        }
        byte[]? repaired = null;
        if (!Utf8.IsValid(bytes))
        {
            repaired = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes));
            reading.Problems.Add(TextBytes.NotTextProblem);
        }
        ReadOnlySpan<byte> text = repaired ?? bytes;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text.ToArray(), _readerOptions);
        }
        catch (JsonException ex)
        {
            var front = JsonSalvage.WholeFront(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow }, out long readUpTo);
            if (front == null)
            {
                reading.Problems.Add($"it is not a JSON object ({ex.Message})");
                return reading;
            }
            reading.Problems.Add($"it breaks off or is damaged after byte {readUpTo} ({ex.Message})");
            document = JsonDocument.Parse(front, _readerOptions);
        }
        catch (ArgumentException ex)
        {
            // The reader refuses nesting deeper than it allows; nothing of such a file is trusted.
            reading.Problems.Add($"it is not a JSON object ({ex.Message})");
            return reading;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reading.Problems.Add($"the top level is {Describe(root.ValueKind)}, not an object");
                return reading;
            }
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadValue(member.Value, out var value, out string? problem))
                {
                    reading.Problems.Add($"the value of \"{LogText.Shorten(member.Name)}\" {problem}, which the store does not keep");
                    continue;
                }
                var pair = new KeyValuePair<string, StoreValue>(member.Name, value);
                if (seen.TryGetValue(member.Name, out int index)) reading.Entries[index] = pair;
                else
                {
                    seen[member.Name] = reading.Entries.Count;
                    reading.Entries.Add(pair);
                }
            }
        }
        return reading;
    }

    private static bool TryReadValue(JsonElement element, out StoreValue value, [NotNullWhen(false)] out string? problem)
    {
        value = default;
        problem = null;
        if (element.ValueKind == JsonValueKind.String)
        {
            string text;
            try
            {
                text = element.GetString() ?? "";
            }
            catch (InvalidOperationException)
            {
                problem = "is a string with a broken escape";
                return false;
            }
            if (text.Length > LongestText)
            {
                problem = $"is a string of {text.Length} characters, more than {LongestText}";
                return false;
            }
            value = StoreValue.Of(text);
            return true;
        }
        if (element.ValueKind != JsonValueKind.Number)
        {
            problem = $"is {Describe(element.ValueKind)}";
            return false;
        }
        string raw = element.GetRawText();
        problem = $"is the number {LogText.Shorten(raw)} (out of range)";
        if (raw.AsSpan().IndexOfAny('.', 'E', 'e') >= 0)
        {
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number)) return false;
            value = StoreValue.Of(number);
            problem = null;
            return true;
        }
        if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int integer)) return false;
        value = StoreValue.Of(integer);
        problem = null;
        return true;
    }

    private static bool StartsWithBrace(ReadOnlySpan<byte> bytes)
    {
        int i = bytes.IndexOfAnyExcept(" \t\r\n"u8);
        return i >= 0 && bytes[i] == (byte)'{';
    }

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
