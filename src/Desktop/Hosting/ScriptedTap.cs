using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// One press of <c>--tap</c>: the button named <see cref="Target"/> (its object's name or the
/// caption written on it), or the menu key when the target is <see cref="MenuKey"/>, pressed once
/// <see cref="AtSeconds"/> of play have passed.
/// </summary>
public sealed record ScriptedTap(string Target, double AtSeconds)
{
    /// <summary>The target that stands for the menu key rather than a button.</summary>
    public const string MenuKey = "Escape";

    public bool IsMenuKey => string.Equals(Target, MenuKey, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads "TARGET@SECONDS" (the last @ divides them); null when either part is missing or the seconds are not a number of zero or more.</summary>
    public static ScriptedTap? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        int at = text.LastIndexOf('@');
        if (at <= 0) return null;
        string target = text[..at].Trim();
        if (target.Length == 0) return null;
        if (!double.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0) return null;
        return new ScriptedTap(target, seconds);
    }
}
