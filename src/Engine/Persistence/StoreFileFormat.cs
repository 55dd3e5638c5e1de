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
    /// The longest text a value may hold (the save record is a few kilobytes), so a huge value
    /// cannot be rewritten every second. The store never writes a longer one; one read from a file
    /// keeps its front, and the whole file is moved aside.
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
    /// does not keep is left out, bytes that are not UTF-8 are read as U+FFFD, a bare word such as
    /// NaN costs only its own value, a text too long to keep keeps its front, and a file cut short
    /// or damaged part way keeps what came before the damage. A key that stands twice is listed
    /// each time, in the order of the file (the last one is the one that counts). Each fault is one
    /// short reason in <see cref="StoreFileReading.Problems"/>.
    /// </summary>
    public static StoreFileReading Read(ReadOnlySpan<byte> bytes)
    {
        var reading = new StoreFileReading();
        byte[]? recoded = null;
        if (TextBytes.Utf16Order(bytes, out _, out _))
        {
            recoded = Encoding.UTF8.GetBytes(TextBytes.Decode(bytes, out bool broken, out _));
            reading.Problems.Add(TextBytes.Utf16Problem);
            if (broken) reading.Problems.Add(TextBytes.NotTextProblem);
            bytes = recoded;
        }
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
        if (!TryParse(text, reading, out var document)) return reading;
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reading.Problems.Add($"the top level is {Describe(root.ValueKind)}, not an object");
                return reading;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadValue(member.Value, out var value, out string? problem))
                {
                    reading.Problems.Add($"the value of \"{LogText.Shorten(member.Name)}\" {problem}, which the store does not keep");
                    continue;
                }
                if (problem != null) reading.Problems.Add($"the value of \"{LogText.Shorten(member.Name)}\" {problem}");
                // The same key twice: both are listed, so whoever owns the key can choose the one it can read.
                if (!seen.Add(member.Name)) reading.Problems.Add($"the key \"{LogText.Shorten(member.Name)}\" stands more than once");
                reading.Entries.Add(new KeyValuePair<string, StoreValue>(member.Name, value));
            }
        }
        return reading;
    }

    /// <summary>
    /// Parses the whole text; failing that, the text with its bare words put out of the way;
    /// failing that, the whole front before the damage. False, with the reason noted, when no object
    /// can be read at all.
    /// </summary>
    private static bool TryParse(ReadOnlySpan<byte> text, StoreFileReading reading, [NotNullWhen(true)] out JsonDocument? document)
    {
        if (ParseSettles(text, reading, out document, out var failure)) return document != null;
        string decoded = Encoding.UTF8.GetString(text);
        string cleared = JsonBareWords.ReplaceWithNull(decoded, out var words);
        if (words.Count > 0)
        {
            reading.Problems.Add($"it holds {JsonBareWords.Describe(words)}, where JSON has no such word");
            text = Encoding.UTF8.GetBytes(cleared);
            if (ParseSettles(text, reading, out document, out failure)) return document != null;
        }
        var front = JsonSalvage.WholeFront(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow }, out long readUpTo);
        if (front == null)
        {
            reading.Problems.Add($"it is not a JSON object ({failure.Message})");
            return false;
        }
        reading.Problems.Add($"it breaks off or is damaged after byte {readUpTo} ({failure.Message})");
        document = JsonDocument.Parse(front, _readerOptions);
        return true;
    }

    /// <summary>
    /// One parse of the text, true when it settles the reading: with the document, or without it
    /// (the reason noted) where the reader refuses the file outright. False, with the reader's
    /// complaint in <paramref name="failure"/>, where a mended text may still be read.
    /// </summary>
    private static bool ParseSettles(ReadOnlySpan<byte> text, StoreFileReading reading, out JsonDocument? document, [NotNullWhen(false)] out JsonException? failure)
    {
        document = null;
        failure = null;
        try
        {
            document = JsonDocument.Parse(text.ToArray(), _readerOptions);
            return true;
        }
        catch (JsonException ex)
        {
            failure = ex;
            return false;
        }
        catch (ArgumentException ex)
        {
            // The reader refuses nesting deeper than it allows; nothing of such a file is trusted.
            reading.Problems.Add($"it is not a JSON object ({ex.Message})");
            return true;
        }
    }

    /// <summary>
    /// The value of a member, or false with the reason it is not kept. A text longer than
    /// <see cref="LongestText"/> keeps its front and says so in <paramref name="problem"/>.
    /// </summary>
    private static bool TryReadValue(JsonElement element, out StoreValue value, out string? problem)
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
                int keep = char.IsHighSurrogate(text[LongestText - 1]) ? LongestText - 1 : LongestText;
                problem = $"is a string of {text.Length} characters, more than {LongestText}; its first {keep} were kept";
                text = text[..keep];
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
