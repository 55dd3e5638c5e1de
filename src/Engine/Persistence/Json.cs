using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Persistence;

/// <summary>
/// JSON text of plain records: public fields and properties by their exact names, in declaration
/// order, no indentation. Null lists are written as []. Reading is strict about kinds (a string
/// where a number belongs fails) and lenient about members (missing ones keep the record's own
/// initial values, unknown ones are skipped).
/// </summary>
public static class Json
{
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The record as one line of JSON. Throws only for types JSON cannot hold (cycles, delegates).</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/>; never throws. False with a
    /// readable <paramref name="error"/> for bad JSON, wrong kinds, trailing text or a bare null.
    /// </summary>
    public static bool TryDeserialize<T>(string? text, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
    {
        value = default;
        error = null;
        if (text is null)
        {
            error = "there is no text to read";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception ex)
        {
            error = ex.Message;
            return false;
        }
        if (value is null)
        {
            error = $"the text is null where a {typeof(T).Name} was expected";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/>, keeping all it can when the text
    /// is damaged; never throws. A value of the wrong kind keeps the record's initial value, a bad
    /// list entry is dropped, a number is cut to a whole number in range, a bare word such as NaN is
    /// a damaged value of its own member, and a text cut short keeps the members before the cut. Each
    /// such change adds a note to <paramref name="repairs"/>. False, with a readable
    /// <paramref name="error"/>, only when there is no record in the text at all.
    /// </summary>
    public static bool TryDeserializeSalvaging<T>(string? text, [NotNullWhen(true)] out T? value, List<string> repairs, [NotNullWhen(false)] out string? error)
        where T : class, new() => TryDeserializeSalvaging(text, out value, repairs, out error, out _);

    /// <summary>
    /// As <see cref="TryDeserializeSalvaging{T}(string?, out T?, List{string}, out string?)"/>;
    /// <paramref name="lostTail"/> tells that the text broke off or was damaged part way, so whatever
    /// stood after the damage is lost.
    /// </summary>
    public static bool TryDeserializeSalvaging<T>(string? text, [NotNullWhen(true)] out T? value, List<string> repairs, [NotNullWhen(false)] out string? error, out bool lostTail)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(repairs);
        lostTail = false;
        if (TryDeserialize(text, out value, out error)) return true;
        if (text is null) return false;
        var notes = new List<string>();
        // A bare NaN would otherwise end the readable front right there, and everything after it with it.
        string readable = JsonBareWords.ReplaceWithNull(text, out var words);
        if (words.Count > 0) notes.Add($"the text held {JsonBareWords.Describe(words)}, where JSON has no such word; it was read as a damaged value");
        if (!TryReadObjectSalvaging(readable, default, out var document, out string? damage))
        {
            if (string.IsNullOrWhiteSpace(text)) error = "the text is empty";
            return false;
        }
        using (document)
        {
            if (damage != null) notes.Add($"the text {damage}");
            value = (T)JsonSalvagingReader.ReadRecord(typeof(T), document.RootElement, "", notes, out int read);
            if (damage != null && read == 0)
            {
                error = $"nothing could be read before the damage (the text {damage})";
                value = null;
                return false;
            }
            repairs.AddRange(notes);
        }
        lostTail = damage != null;
        error = null;
        return true;
    }

    /// <summary>
    /// Parses <paramref name="text"/> as a JSON object, keeping the whole front of a text damaged part
    /// way (see <see cref="JsonSalvage"/>); never throws. <paramref name="damage"/> is null for a whole
    /// object, else says where the damage is ("is damaged after byte 120 (...)"). False, with the
    /// reason in <paramref name="damage"/>, when the text does not hold an object at all.
    /// </summary>
    public static bool TryReadObjectSalvaging(string text, JsonDocumentOptions options, [NotNullWhen(true)] out JsonDocument? document, out string? damage)
    {
        damage = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            document = null;
            damage = "is empty";
            return false;
        }
        try
        {
            document = JsonDocument.Parse(text, options);
        }
        catch (JsonException ex)
        {
            var readerOptions = new JsonReaderOptions { CommentHandling = options.CommentHandling, AllowTrailingCommas = options.AllowTrailingCommas, MaxDepth = options.MaxDepth };
            var front = JsonSalvage.WholeFront(System.Text.Encoding.UTF8.GetBytes(text), readerOptions, out long readUpTo);
            if (front == null)
            {
                document = null;
                damage = $"is not a JSON object ({ex.Message})";
                return false;
            }
            damage = $"is damaged after byte {readUpTo} ({ex.Message})";
            document = JsonDocument.Parse(front, options);
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object) return true;
        damage = document.RootElement.ValueKind switch
        {
            JsonValueKind.Array => "is an array, not a JSON object",
            JsonValueKind.String => "is a string, not a JSON object",
            JsonValueKind.Number => "is a number, not a JSON object",
            JsonValueKind.True or JsonValueKind.False => "is true or false, not a JSON object",
            _ => "is null, not a JSON object",
        };
        document.Dispose();
        document = null;
        return false;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(JsonRecordShape.PutMembersInDeclarationOrder);
        resolver.Modifiers.Add(JsonRecordShape.WriteNullListsAsEmpty);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            AllowTrailingCommas = false,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // The text goes into the store, never into a web page.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }
}
