/*
 * Finds the font size and line breaks at which a text fits a box. Fit measures each piece once at
 * size 100 and keeps the widths in ems, then tries smaller and smaller sizes, wrapping each
 * paragraph with Break. Centred text that had to wrap is broken again at the size found, by
 * BreakEvenly.
 */
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>A text broken into lines at the largest size that fits its box. Widths are in ems, so they hold at any size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.17f;
    public const float SpriteWidth = 1.15f;

    private const float MeasuringSize = 100;
    private const int LongestPlainText = 120;

    private TextLayout(float fontSize, List<Line> lines) => (FontSize, Lines) = (fontSize, lines);

    public float FontSize { get; }
    public List<Line> Lines { get; }
    /// <summary>
    /// Ems become pixels here: three lines at size 100 are 351 high.
    /// </summary>
    public Vector2 Size => new Vector2(Lines.Max(line => line.Width), Lines.Count * LineHeight) * FontSize;

    public static TextLayout Fit(string text, TextStyle style, Vector2 box)
    {
        using var font = Fonts.Create(style.Weight, MeasuringSize);
        float smallest = Math.Min(style.Size, TextStyle.SmallestSize);
        // Plain text is cut to the width it has at the smallest size, so it shrinks first and
        // loses letters only if that is not enough.
        var pieces = style.Plain ? [new TextPiece(Shorten(text, font, box.X / smallest))] : RichText.Parse(text);
        List<List<(TextPiece, float)>> paragraphs = [[]];
        foreach (var piece in pieces)
        {
            if (piece.IsBreak)
                paragraphs.Add([]);
            else
                paragraphs[^1].Add((piece, piece.Sprite >= 0 ? SpriteWidth : Measure(font, piece.Text)));
        }

        // Each step takes off 5% but lands exactly on the smallest size: 30, 28.5, 28, 26.6. A
        // text that fits at 28 therefore does not count as overflowing.
        for (float size = style.Size; ; size = size > smallest ? Math.Max(smallest, size * 0.95f) : size * 0.95f)
        {
            float width = style.Wrap ? box.X / size : float.PositiveInfinity;
            var layout = new TextLayout(size, [.. paragraphs.SelectMany(paragraph => Break(paragraph, width))]);
            // Below a third of the smallest size the layout is accepted even if too big, which
            // ends the loop for an empty box.
            if ((layout.Size.X > box.X + 0.5f || layout.Size.Y > box.Y + 0.5f) && size >= smallest / 3)
                continue;

            // Break gives each paragraph at least one line, so more lines than paragraphs means
            // that something wrapped.
            return style.Align == TextAlign.Center && layout.Lines.Count > paragraphs.Count
                ? new TextLayout(size, [.. paragraphs.SelectMany(paragraph => BreakEvenly(paragraph, width))])
                : layout;
        }
    }

    private static float Measure(SKFont font, string text) => font.MeasureText(text) / MeasuringSize;

    private static string Shorten(string text, SKFont font, float width)
    {
        // Such as names from other players' machines, which may carry invisible marks of direction that the font cannot draw.
        var runes = text.EnumerateRunes()
            .Where(r => System.Text.Rune.GetUnicodeCategory(r) != System.Globalization.UnicodeCategory.Format)
            .Take(LongestPlainText)
            .Select(r => System.Text.Rune.IsControl(r) ? " " : r.ToString())
            .ToList();
        string result = string.Concat(runes);
        // The ellipsis is measured too, and replaces at least one rune.
        for (int kept = runes.Count - 1; kept >= 0 && Measure(font, result) > width; kept--)
            result = string.Concat(runes.Take(kept)) + "…";
        return result;
    }

    /// <summary>As many lines as <see cref="Break"/> gives, but of like length, so that no word is left alone on the last.</summary>
    private static List<Line> BreakEvenly(List<(TextPiece Piece, float Width)> pieces, float maxWidth)
    {
        const float Step = 0.25f;
        var lines = Break(pieces, maxWidth);
        // Narrows by a quarter em a round and keeps the last result that needed no extra line and
        // had no word sticking out.
        while (lines.Count > 1)
        {
            float narrower = lines.Max(line => line.Width) - Step;
            var evener = Break(pieces, narrower);
            if (evener.Count > lines.Count || evener.Exists(line => line.Width > narrower))
                break;
            lines = evener;
        }

        return lines;
    }

    private static List<Line> Break(List<(TextPiece Piece, float Width)> pieces, float maxWidth)
    {
        List<Line> lines = [new()];
        float blanks = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (piece, width) = pieces[i];
            if (piece.IsBlank)
            {
                // Held back until a word follows, so blanks at either end of a line add no width.
                blanks += width;
                continue;
            }

            // Breaks only at a blank and never on an empty line, so an overlong word overflows its
            // line and makes Fit try a smaller size.
            if (blanks > 0 && lines[^1].Width > 0 && lines[^1].Width + blanks + WordWidth(pieces, i) > maxWidth)
                lines.Add(new Line());
            lines[^1].Append(piece, lines[^1].Width > 0 ? blanks : 0, width);
            blanks = 0;
        }

        return lines;
    }

    /// <summary>A word may be made of several pieces, as when its colour changes halfway.</summary>
    private static float WordWidth(List<(TextPiece Piece, float Width)> pieces, int start)
    {
        float width = 0;
        for (int i = start; i < pieces.Count && !pieces[i].Piece.IsBlank; i++)
            width += pieces[i].Width;
        return width;
    }

    public sealed class Line
    {
        public List<(TextPiece Piece, float X)> Pieces { get; } = [];
        public float Width { get; private set; }

        public void Append(TextPiece piece, float gap, float width)
        {
            Pieces.Add((piece, Width + gap));
            Width += gap + width;
        }
    }
}
