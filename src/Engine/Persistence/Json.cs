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
