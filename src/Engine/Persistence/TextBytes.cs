using System.Text;
using System.Text.Unicode;

namespace Engine.Persistence;

/// <summary>The text of a file the game reads, whatever bytes are in it.</summary>
public static class TextBytes
{
    /// <summary>The clause a log line gives for text that held bytes that are not UTF-8.</summary>
    public const string NotTextProblem = "it holds bytes that are not UTF-8 text, read as U+FFFD";

    /// <summary>The clause a log line gives for a file written as UTF-16, which the game reads but never writes.</summary>
    public const string Utf16Problem = "it is UTF-16 text, not UTF-8; it was read as UTF-16";

    /// <summary>
    /// The bytes as UTF-8 text (a leading byte-order mark dropped). Bytes that are not UTF-8 are
    /// read as U+FFFD and <paramref name="notText"/> is set, so the caller can say the file is damaged.
    /// UTF-16 text (some editors save that) is read as such.
    /// </summary>
    public static string Decode(ReadOnlySpan<byte> bytes, out bool notText) => Decode(bytes, out notText, out _);

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, out bool)"/>; <paramref name="wasUtf16"/> tells that the bytes were UTF-16.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes, out bool notText, out bool wasUtf16)
    {
        wasUtf16 = Utf16Order(bytes, out bool bigEndian, out int mark);
        if (wasUtf16) return DecodeUtf16(bytes[mark..], bigEndian, out notText);
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        notText = !Utf8.IsValid(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// True for UTF-16 text: a UTF-16 byte-order mark, or text that opens with an ASCII character
    /// followed or preceded by a zero byte (no JSON text in UTF-8 holds a zero byte there).
    /// <paramref name="mark"/> is the length of the byte-order mark.
    /// </summary>
    public static bool Utf16Order(ReadOnlySpan<byte> bytes, out bool bigEndian, out int mark)
    {
        mark = 0;
        bigEndian = false;
        if (bytes.Length < 2) return false;
        if (bytes[0] == 0xFF && bytes[1] == 0xFE)
        {
            // FF FE 00 00 would be UTF-32, which no editor the game meets writes; it reads as damage.
            mark = 2;
            return !(bytes.Length >= 4 && bytes[2] == 0 && bytes[3] == 0);
        }
        if (bytes[0] == 0xFE && bytes[1] == 0xFF)
        {
            mark = 2;
            bigEndian = true;
            return true;
        }
        if (bytes[0] is > 0 and < 0x80 && bytes[1] == 0) return true;
        if (bytes[0] == 0 && bytes[1] is > 0 and < 0x80)
        {
            bigEndian = true;
            return true;
        }
        return false;
    }

    private static string DecodeUtf16(ReadOnlySpan<byte> bytes, bool bigEndian, out bool notText)
    {
        notText = false;
        try
        {
            if (bytes.Length % 2 != 0) throw new DecoderFallbackException("an odd number of bytes");
            return new UnicodeEncoding(bigEndian, byteOrderMark: false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            notText = true;
            return new UnicodeEncoding(bigEndian, byteOrderMark: false, throwOnInvalidBytes: false).GetString(bytes);
        }
    }
}
