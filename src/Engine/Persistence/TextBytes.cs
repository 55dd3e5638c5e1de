using System.Text;
using System.Text.Unicode;

namespace Engine.Persistence;

/// <summary>The text of a file the game reads, whatever bytes are in it.</summary>
public static class TextBytes
{
    /// <summary>
    /// The bytes as UTF-8 text (a leading byte-order mark dropped). Bytes that are not UTF-8 are
    /// read as U+FFFD and <paramref name="notText"/> is set, so the caller can say the file is damaged.
    /// </summary>
    public static string Decode(ReadOnlySpan<byte> bytes, out bool notText)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        notText = !Utf8.IsValid(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The clause a log line gives for text that held bytes that are not UTF-8.</summary>
    public const string NotTextProblem = "it holds bytes that are not UTF-8 text, read as U+FFFD";
}
