/*
 * Turns a marked-up string into a list of runs, each holding text in one size, colour and weight.
 * Parse scans from left to right, gathering plain characters in the parser's Pending buffer and
 * offering whatever stands between a '<' and the next '>' to TryApply. An accepted tag first
 * flushes the buffered text under the old style and then changes the style; a refused one changes
 * nothing, and its characters go on as ordinary text. Parsing raises no error for bad markup, and
 * numbers are read in the invariant culture, so the result does not depend on the machine's
 * locale.
 */
using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// Splits marked-up text into styled runs. Understood tags (any letter case): <c>&lt;size=N&gt;</c>
/// (N canvas units), <c>&lt;size=N%&gt;</c> (N per cent of the enclosing size), <c>&lt;size=+N&gt;</c> /
/// <c>&lt;size=-N&gt;</c> (relative), <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> or a plain colour
/// name, <c>&lt;b&gt;</c>, each with its closing tag. Tags nest; each kind closes its own latest opening.
/// An unclosed tag lasts to the end. Unknown or malformed tags, and closing tags with nothing to
/// close, stay in the text as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new Color(1, 0, 0),
        ["green"] = new Color(0, 1, 0),
        ["blue"] = new Color(0, 0, 1),
        ["yellow"] = new Color(1, 0.92f, 0.016f),
        ["orange"] = new Color(1, 0.5f, 0),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>The runs of <paramref name="text"/>, starting in the given style; empty runs are left out and neighbours in one style merged.</summary>
    public static IReadOnlyList<TextRun> Parse(string? text, float size, Color color, bool bold)
    {
        var parser = new Parser(new TextRun("", size, color, bold));
        if (string.IsNullOrEmpty(text)) return parser.Runs;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // With no '>' left this is -1, so the '<' is kept as text.
                int close = text.IndexOf('>', i + 1);
                if (close > i && parser.TryApply(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            // After a refused tag only the '<' is taken, and scanning resumes right behind it. In
            // "a < b <b>c" the first try sees " b <b" and fails, yet the real <b> is still found
            // later.
            parser.Pending.Append(text[i]);
            i++;
        }
        // The last stretch has no tag after it to flush it.
        parser.Flush();
        return parser.Runs;
    }

    private sealed class Parser(TextRun start)
    {
        private readonly TextRun _base = start;
        /// <summary>
        /// Holds sizes already worked out, not the tag values, so closing just returns to the one
        /// below. From base 20, 50% gives 10 and then +4 gives 14; the two closings give 10, then
        /// 20.
        /// </summary>
        private readonly Stack<float> _sizes = new();
        private readonly Stack<Color> _colors = new();
        private int _boldDepth;
        private TextRun _style = start;

        public List<TextRun> Runs { get; } = [];
        public StringBuilder Pending { get; } = new();

        public void Flush()
        {
            if (Pending.Length == 0) return;
            var piece = Pending.ToString();
            Pending.Clear();
            // Compares with the last run because tags may cancel out: "a<b></b>b" flushes "a" and
            // "b" in the same style, giving one run "ab".
            if (Runs.Count > 0 && SameStyle(Runs[^1], _style)) Runs[^1] = Runs[^1] with { Text = Runs[^1].Text + piece };
            else Runs.Add(_style with { Text = piece });
        }

        /// <summary>
        /// Returns false before any flush or style change, so the caller can safely keep the tag as
        /// text.
        /// </summary>
        public bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                _boldDepth++;
                _style = _style with { Bold = true };
                return true;
            }
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                if (_boldDepth == 0) return false;
                Flush();
                _boldDepth--;
                // A bold base style stays bold whatever is closed.
                _style = _style with { Bold = _boldDepth > 0 || _base.Bold };
                return true;
            }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                if (_sizes.Count == 0) return false;
                Flush();
                _sizes.Pop();
                _style = _style with { Size = _sizes.Count > 0 ? _sizes.Peek() : _base.Size };
                return true;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                if (_colors.Count == 0) return false;
                Flush();
                _colors.Pop();
                _style = _style with { Color = _colors.Count > 0 ? _colors.Peek() : _base.Color };
                return true;
            }
            if (TryValue(tag, "size", out var sizeText))
            {
                if (!TryParseSize(sizeText, _style.Size, out var newSize)) return false;
                Flush();
                _sizes.Push(newSize);
                _style = _style with { Size = newSize };
                return true;
            }
            if (TryValue(tag, "color", out var colorText))
            {
                if (!TryParseColor(colorText, out var newColor)) return false;
                // The text's own opacity still fades a coloured stretch.
                newColor = newColor with { A = newColor.A * _base.Color.A };
                Flush();
                // The stored colour already includes the base opacity, applied once per tag and
                // not per nesting level: 0.5 in the tag over a base of 0.5 gives 0.25, also inside
                // another colour.
                _colors.Push(newColor);
                _style = _style with { Color = newColor };
                return true;
            }
            return false;
        }
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first: it refuses "size=" and keeps the index of '=' in range.
        if (tag.Length <= name.Length + 1 || tag[name.Length] != '=' || !tag[..name.Length].Equals(name, StringComparison.OrdinalIgnoreCase)) return false;
        value = tag[(name.Length + 1)..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        // Both value parsers read the first character unchecked, so an empty value, including an
        // empty pair of quotes, must be refused here.
        return value.Length > 0;
    }

    private static bool TryParseSize(ReadOnlySpan<char> text, float current, out float size)
    {
        size = 0;
        bool percent = text[^1] == '%';
        bool relative = text[0] is '+' or '-';
        var number = percent ? text[..^1] : text;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n)) return false;
        // Per cent wins over a sign: at size 20, "-4" gives 16 and "+50%" gives 10, while "-50%"
        // gives -10 and is refused below.
        size = percent ? current * n / 100f : relative ? current + n : n;
        return size > 0 && float.IsFinite(size);
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text[0] != '#') return _named.TryGetValue(text.ToString(), out color);
        var hex = text[1..];
        if (hex.Length is not (6 or 8)) return false;
        foreach (var c in hex)
        {
            if (!char.IsAsciiHexDigit(c)) return false;
        }
        color = Color.FromHex(text.ToString());
        return true;
    }

    /// <summary>
    /// Exact float comparison suits here, since restored sizes are copies, not recalculated.
    /// </summary>
    private static bool SameStyle(TextRun a, TextRun b) => a.Size == b.Size && a.Color == b.Color && a.Bold == b.Bold;
}
