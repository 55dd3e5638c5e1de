using System.Text.Json;

namespace Engine.Persistence;

/// <summary>
/// Rescues the readable front of a damaged JSON object: the text up to the last value that ended
/// whole as a member of the top object, or as an entry or member one level below, with the open
/// brackets closed after it. A file cut short by a crash or a bad disk keeps everything before the cut.
/// A value is only taken once the text shows where it ends, so a number cut in the middle is left out,
/// and an entry two levels down is never closed half-read.
/// </summary>
internal static class JsonSalvage
{
    /// <summary>Deepest nesting at which a finished value is a safe place to cut: top members, their entries.</summary>
    private const int DeepestCut = 2;

    /// <summary>
    /// The rescued front as a whole JSON object, or null when the text does not begin with an object.
    /// <paramref name="readUpTo"/> is how many bytes of the input the rescued front covers.
    /// </summary>
    public static byte[]? WholeFront(ReadOnlySpan<byte> utf8, JsonReaderOptions options, out long readUpTo)
    {
        readUpTo = 0;
        // Not the final block: the reader then refuses a number or word that runs into the end of the text.
        var reader = new Utf8JsonReader(utf8, isFinalBlock: false, new JsonReaderState(options));
        var open = new List<byte>();
        long cut = -1;
        byte[] closers = [];
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        open.Add((byte)'}');
                        if (open.Count == 1) Remember(reader, open, ref cut, ref closers);
                        continue;
                    case JsonTokenType.StartArray:
                        if (open.Count == 0) return null;
                        open.Add((byte)']');
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        break;
                    case JsonTokenType.PropertyName or JsonTokenType.Comment:
                        continue;
                    default:
                        if (open.Count == 0) return null;
                        break;
                }
                if (open.Count == 0)
                {
                    readUpTo = reader.BytesConsumed;
                    return utf8[..(int)reader.BytesConsumed].ToArray();
                }
                if (open.Count <= DeepestCut) Remember(reader, open, ref cut, ref closers);
            }
        }
        catch (JsonException)
        {
            // The damage: everything up to the last safe cut is kept.
        }
        if (cut < 0) return null;
        readUpTo = cut;
        return [.. utf8[..(int)cut], .. closers];
    }

    private static void Remember(Utf8JsonReader reader, List<byte> open, ref long cut, ref byte[] closers)
    {
        cut = reader.BytesConsumed;
        closers = new byte[open.Count];
        for (int i = 0; i < open.Count; i++) closers[i] = open[open.Count - 1 - i];
    }
}
