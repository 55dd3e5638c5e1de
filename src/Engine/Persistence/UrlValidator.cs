using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The one rule for links the game may open: absolute http:// or https:// addresses with a host and
/// no whitespace, control or invisible formatting characters anywhere. Everything else (other
/// schemes, relative links, padded text) is refused.
/// </summary>
public static class UrlValidator
{
    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="problem"/> says why.</summary>
    public static bool IsAllowed([NotNullWhen(true)] string? url, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(url))
        {
            problem = "the link is empty";
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                problem = $"the link contains the character U+{(int)c:X4}";
                return false;
            }
        }
        bool secure = url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!secure && !url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            problem = "only absolute http:// and https:// links are opened";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            problem = "the link is not a well-formed web address";
            return false;
        }
        return true;
    }

    /// <summary>Like <see cref="IsAllowed(string?, out string?)"/>, writing one warning line for a refused link.</summary>
    public static bool Check([NotNullWhen(true)] string? url, Log log)
    {
        if (IsAllowed(url, out string? problem)) return true;
        log.Warning($"Link not opened: {problem}: \"{Printable(url)}\".");
        return false;
    }

    // The refused link goes into a log line, so it must not be able to break that line.
    private static string Printable(string? url)
    {
        if (url == null) return "";
        var sb = new System.Text.StringBuilder();
        foreach (char c in url.Length > 200 ? url[..200] : url)
        {
            if (char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else sb.Append(c);
        }
        if (url.Length > 200) sb.Append('…');
        return sb.ToString();
    }
}
