using System.Numerics;

namespace Engine.Interface;

/// <summary>
/// Breaks styled runs into lines inside a pixel rectangle (y down) and places them by alignment.
/// Lines break at spaces and at '\n'; a word wider than the rectangle keeps a line of its own and
/// overflows. Text taller than the rectangle overflows too (it stays aligned).
/// </summary>
public static class TextLayout
{
    /// <summary>Line height per pixel of the line's largest glyph height.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Share of a glyph box above the baseline; runs of different sizes share a baseline.</summary>
    public const float Ascent = 0.8f;

    /// <summary>Lays out <paramref name="runs"/> (sizes in pixels) inside <paramref name="rect"/>.</summary>
    public static TextBlock Layout(IReadOnlyList<TextRun> runs, Rectangle rect, TextAlignment alignment, bool wrap, ITextMeasurer measurer)
    {
        if (runs.Count == 0) return TextBlock.Empty;
        var lines = BreakLines(Tokenise(runs, measurer), runs, rect.Width, wrap);
        float height = 0, width = 0;
        foreach (var line in lines)
        {
            height += line.Height;
            width = MathF.Max(width, line.Width);
        }
        var (h, v) = Fractions(alignment);
        float top = rect.Y + (rect.Height - height) * v;
        var placed = new List<PlacedRun>();
        for (int n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            float x = rect.X + (rect.Width - line.Width) * h;
            float baseline = top + line.MaxSize * ((LineSpacing - 1f) * 0.5f + Ascent);
            int i = 0;
            while (i < line.Pieces.Count)
            {
                int run = line.Pieces[i].Run;
                float runWidth = 0;
                var text = new System.Text.StringBuilder();
                for (; i < line.Pieces.Count && line.Pieces[i].Run == run; i++)
                {
                    text.Append(line.Pieces[i].Text);
                    runWidth += line.Pieces[i].Width;
                }
                var style = runs[run];
                placed.Add(new PlacedRun(text.ToString(), new Vector2(x, baseline - style.Size * Ascent), runWidth, style.Size, style.Color, style.Bold, n));
                x += runWidth;
            }
            top += line.Height;
        }
        return new TextBlock(placed, lines.Count, new Vector2(width, height));
    }

    /// <summary>Horizontal (0 left .. 1 right) and vertical (0 top .. 1 bottom) placement of an alignment.</summary>
    public static (float Horizontal, float Vertical) Fractions(TextAlignment alignment)
    {
        int index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }

    private enum PieceKind
    {
        Word,
        Space,
        Newline,
    }

    private readonly record struct Piece(string Text, int Run, PieceKind Kind, float Width);

    private sealed class Line(float emptySize)
    {
        public List<Piece> Pieces { get; } = [];
        public float Width { get; set; }
        public float MaxSize { get; set; } = emptySize;
        public float Height => MaxSize * LineSpacing;
    }

    private static List<Piece> Tokenise(IReadOnlyList<TextRun> runs, ITextMeasurer measurer)
    {
        var pieces = new List<Piece>();
        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\r')
                {
                    i++;
                    continue;
                }
                if (c == '\n')
                {
                    pieces.Add(new Piece("", r, PieceKind.Newline, 0));
                    i++;
                    continue;
                }
                bool space = c is ' ' or '\t';
                int start = i;
                while (i < text.Length && text[i] is not ('\n' or '\r') && (text[i] is ' ' or '\t') == space) i++;
                var part = text[start..i];
                pieces.Add(new Piece(part, r, space ? PieceKind.Space : PieceKind.Word, measurer.MeasureWidth(part, runs[r].Size, runs[r].Bold)));
            }
        }
        return pieces;
    }

    private static List<Line> BreakLines(List<Piece> pieces, IReadOnlyList<TextRun> runs, float maxWidth, bool wrap)
    {
        var lines = new List<Line> { new(runs[0].Size) };
        var spaces = new List<Piece>();
        int i = 0;
        while (i < pieces.Count)
        {
            var piece = pieces[i];
            var line = lines[^1];
            if (piece.Kind == PieceKind.Newline)
            {
                if (line.Pieces.Count == 0) line.MaxSize = runs[piece.Run].Size;
                spaces.Clear();
                lines.Add(new Line(runs[piece.Run].Size));
                i++;
                continue;
            }
            if (piece.Kind == PieceKind.Space)
            {
                spaces.Add(piece);
                i++;
                continue;
            }
            // A word may span several runs ("46<size=50>%</size>"): it moves to a new line as a whole.
            int end = i;
            float wordWidth = 0;
            for (; end < pieces.Count && pieces[end].Kind == PieceKind.Word; end++) wordWidth += pieces[end].Width;
            float spaceWidth = spaces.Sum(s => s.Width);
            if (wrap && line.Pieces.Count > 0 && line.Width + spaceWidth + wordWidth > maxWidth + 0.001f)
            {
                line = new Line(runs[piece.Run].Size);
                lines.Add(line);
                spaces.Clear();
            }
            foreach (var s in spaces) Add(line, s, runs);
            spaces.Clear();
            for (; i < end; i++) Add(line, pieces[i], runs);
        }
        return lines;
    }

    private static void Add(Line line, Piece piece, IReadOnlyList<TextRun> runs)
    {
        line.MaxSize = line.Pieces.Count > 0 ? MathF.Max(line.MaxSize, runs[piece.Run].Size) : runs[piece.Run].Size;
        line.Pieces.Add(piece);
        line.Width += piece.Width;
    }
}
