using System.Text;

namespace Engine.Persistence;

/// <summary>
/// Finds bare words that JSON has no place for (NaN, Infinity, -Infinity, undefined, True, ...)
/// outside strings, where a number or true, false or null belongs, and puts null in their place, so
/// a reader meets one damaged value instead of losing everything after it.
/// </summary>
internal static class JsonBareWords
{
    /// <summary>
    /// <paramref name="text"/> with each bare word replaced by null; <paramref name="found"/> lists
    /// the words replaced, each with the character it began at (empty when there were none, and the
    /// text is then returned as it was).
    /// </summary>
    public static string ReplaceWithNull(string text, out List<(string Word, int At)> found)
    {
        found = [];
        StringBuilder? sb = null;
        int copiedUpTo = 0;
        bool inString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"')
            {
                inString = true;
                continue;
            }
            if (IsDigit(c) || (c == '-' && i + 1 < text.Length && IsDigit(text[i + 1])))
            {
                // A number, exponent included, is left to the reader.
                while (i + 1 < text.Length && IsNumberPart(text[i + 1])) i++;
                continue;
            }
            bool signed = (c == '-' || c == '+') && i + 1 < text.Length && IsLetter(text[i + 1]);
            if (!signed && !IsLetter(c)) continue;
            int start = i;
            int end = signed ? i + 1 : i;
            while (end < text.Length && (IsLetter(text[end]) || IsDigit(text[end]) || text[end] == '_')) end++;
            string word = text[start..end];
            i = end - 1;
            if (word is "true" or "false" or "null") continue;
            found.Add((word, start));
            sb ??= new StringBuilder(text.Length);
            sb.Append(text, copiedUpTo, start - copiedUpTo).Append("null");
            copiedUpTo = end;
        }
        if (sb == null) return text;
        sb.Append(text, copiedUpTo, text.Length - copiedUpTo);
        return sb.ToString();
    }

    /// <summary>The words found as one clause for a log line: the first with its place, and how many more.</summary>
    public static string Describe(List<(string Word, int At)> found)
    {
        var (word, at) = found[0];
        string first = $"a bare {LogText.Shorten(word)} at character {at}";
        return found.Count == 1 ? first : $"{first} and {found.Count - 1} more bare words";
    }

    private static bool IsDigit(char c) => c is >= '0' and <= '9';

    private static bool IsLetter(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z');

    private static bool IsNumberPart(char c) => IsDigit(c) || c is '.' or 'e' or 'E' or '+' or '-';
}
