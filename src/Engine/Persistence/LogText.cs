using System.Text;

namespace Engine.Persistence;

/// <summary>Text from a damaged file, made safe to quote in a log line.</summary>
internal static class LogText
{
    private const int Longest = 40;

    /// <summary>At most 40 characters, control characters shown as '?', so a quote can neither break nor flood its line.</summary>
    public static string Shorten(string text)
    {
        var sb = new StringBuilder();
        foreach (char c in text.Length <= Longest ? text : text[..Longest]) sb.Append(char.IsControl(c) ? '?' : c);
        if (text.Length > Longest) sb.Append('…');
        return sb.ToString();
    }
}
