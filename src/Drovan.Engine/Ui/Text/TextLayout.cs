/*
 * Breaks text into lines at one size, then measures it, draws it and converts between points and
 * text indices. The constructor feeds the letters that the markup reader yields to Break, which
 * leaves a list of placed letters and a width for each line; the other methods work from those
 * two. A letter's stored X leaves out the alignment, which Indent adds on use. Y grows upwards
 * here, so lower lines have negative Y, while positions inside the text blobs grow downwards.
 * Clamp has to come before the first Draw, which builds the blobs and keeps them.
 */
using System.Numerics;
using System.Text;
using Drovan.Engine.Rendering;
using SkiaSharp;

namespace Drovan.Engine.Ui;

/// <summary>A text broken into lines at one size. Its origin is its top left corner.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// In text order, with blanks and line breaks included; CaretAt and Clamp rely on that order.
    /// </summary>
    private readonly List<Placed> letters = [];
    private readonly List<float> lineWidths = [];
    private readonly TextStyle style;
    private readonly float size;
    /// <summary>
    /// Counts the raw text, tags included, as the letters' indices do, and serves as the index
    /// after the last letter.
    /// </summary>
    private readonly int textLength;
    private readonly float alignment;
    private List<(SKTextBlob Blob, Color? Color)>? runs;

    public TextLayout(string text, bool markup, TextStyle style, float size, float wrapWidth, TextAlign align)
    {
        this.style = style;
        this.size = size;
        textLength = text.Length;
        // Left, Center and Right become 0, 0.5 and 1, so this depends on the order of the enum.
        alignment = (int)align / 2f;
        Break(TextMarkup.Read(text, markup), wrapWidth);
    }

    public int LineCount => lineWidths.Count;

    public float LineHeight => size * style.LineHeight;

    /// <summary>The size of the letters.</summary>
    public float FontSize => size;

    public Vector2 Size => new(Width, LineCount * LineHeight);

    /// <summary>True when a word was too long for a line and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    private float Width { get; set; }

    /// <summary>Drops what lies beyond a width and a number of lines, and ends with an ellipsis in its place.</summary>
    public void Clamp(float width, int lines)
    {
        var ellipsis = style.Font.GlyphOf('…');
        if (LineCount <= lines && Width <= width)
            return;
        // On the last kept line a letter stays only if the ellipsis still fits after it: with both
        // 10 wide and a width of 50, a letter at 30 stays and one at 40 goes.
        letters.RemoveAll(letter => letter.Line >= lines || (letter.Line == lines - 1 && letter.X + letter.Width + (ellipsis.Advance * size) > width));
        lineWidths.RemoveRange(lines, LineCount - lines);
        var x = letters.Count > 0 && letters[^1].Line == lines - 1 ? letters[^1].X + letters[^1].Width : 0;
        // The index is the text's end, so a caret for any index that was cut away lands before the
        // ellipsis.
        letters.Add(new Placed(new TextMarkup.Letter(new Rune('…'), textLength, null), ellipsis, x, ellipsis.Advance * size, lines - 1));
        lineWidths[^1] = x + letters[^1].Width;
        Width = lineWidths.Max();
    }

    /// <summary>The top of a caret that stands before the given index of the text.</summary>
    public Vector2 CaretAt(int index)
    {
        foreach (var letter in letters)
        {
            if (letter.Source.Index >= index)
                return new Vector2(Indent(letter.Line) + letter.X, -letter.Line * LineHeight);
        }
        var last = LineCount - 1;
        // After a final line break the last line holds no letter, and the caret stands at its
        // start.
        var end = letters.Count > 0 && letters[^1].Line == last ? letters[^1].X + letters[^1].Width : 0;
        return new Vector2(Indent(last) + end, -last * LineHeight);
    }

    /// <summary>The index of the text before which a caret put at the point would stand.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)(-point.Y / LineHeight), 0, LineCount - 1);
        var onLine = letters.Where(letter => letter.Line == line).ToList();
        var after = onLine.FindIndex(letter => Indent(line) + letter.X + (letter.Width / 2) > point.X);
        // Right of a line that is not the last, the caret goes before the line's final letter,
        // often the space or line break that ended it; the index after that would belong to the
        // next line.
        return after >= 0 ? onLine[after].Source.Index : line < LineCount - 1 && onLine.Count > 0 ? onLine[^1].Source.Index : textLength;
    }

    /// <summary>Fills the background of the letters from one index up to another.</summary>
    public void Highlight(Painter painter, Vector2 origin, int from, int to, Color color)
    {
        foreach (var letter in letters)
        {
            if (letter.Source.Index < from || letter.Source.Index >= to)
                continue;
            var corner = origin + new Vector2(Indent(letter.Line) + letter.X, -letter.Line * LineHeight);
            painter.Fill(new Rect(corner.X, corner.Y - LineHeight, corner.X + letter.Width + 0.5f, corner.Y), color);
        }
    }

    public void Draw(Painter painter, Vector2 origin, Color color)
    {
        runs ??= BuildRuns();
        // Shadows and outlines of all runs come first, so that none covers the letters of a
        // neighbouring run.
        foreach (var (blob, _) in runs)
        {
            if (style.Shadow.A > 0)
                painter.Text(blob, origin - new Vector2(0, style.ShadowDrop), style.Shadow, style.OutlineWidth);
            if (style.OutlineWidth > 0)
                painter.Text(blob, origin, style.Outline, style.OutlineWidth);
        }
        foreach (var (blob, own) in runs)
            painter.Text(blob, origin, own ?? color);
    }

    private float Indent(int line) => (Width - lineWidths[line]) * alignment;

    private void Break(IEnumerable<TextMarkup.Letter> source, float wrapWidth)
    {
        var (x, line, lineStart, wordStart) = (0f, 0, 0, 0);
        foreach (var letter in source)
        {
            var blank = Rune.IsControl(letter.Rune) || letter.Rune.Value == ' ';
            // Other white space, such as a no-break space, looks like a space but is not blank, so
            // no line breaks at it.
            var glyph = style.Font.GlyphOf(blank || Rune.IsWhiteSpace(letter.Rune) ? ' ' : letter.Rune.Value);
            var width = Rune.IsControl(letter.Rune) ? 0 : glyph.Advance * size;
            // Blanks may hang over the edge, and a line takes at least one letter however narrow
            // the wrap width is.
            if (!blank && x + width > wrapWidth && letters.Count > lineStart)
            {
                SplitsAWord |= wordStart == lineStart;
                // Moves the unfinished word down, or cuts it here if it began the line. With
                // letters 10 wide and a wrap width of 50, the "e" of "ab cdef" would end at 60, so
                // "cd" moves to 0 and 10 and "e" follows at 20.
                lineStart = wordStart = wordStart == lineStart ? letters.Count : wordStart;
                (x, line) = (0, line + 1);
                for (var i = lineStart; i < letters.Count; x += letters[i++].Width)
                    letters[i] = letters[i] with { X = x, Line = line };
            }
            letters.Add(new Placed(letter, glyph, x, width, line) { IsBlank = blank });
            x += width;
            if (blank || letter.Rune.Value == '-')
                wordStart = letters.Count;
            if (letter.Rune.Value == '\n')
                (x, line, lineStart) = (0, line + 1, letters.Count);
        }

        // Even empty text gets one line, which Max and the caret need.
        lineWidths.AddRange(new float[line + 1]);
        // The last visible letter of a line sets its width, so trailing spaces do not shift
        // centred or right-aligned text.
        foreach (var letter in letters.Where(letter => !letter.IsBlank))
            lineWidths[letter.Line] = letter.X + letter.Width;
        Width = lineWidths.Max();
    }

    /// <summary>One blob for each typeface and colour. Capitals are centred in their line, so that text sits level in a box.</summary>
    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        // Measured down from the line's top: a line height of 20 and capitals 12 high give 16,
        // leaving 4 above and below.
        var baseline = (LineHeight + (style.Font.CapHeight * size)) / 2;
        var built = new List<(SKTextBlob, Color?)>();
        foreach (var run in letters.Where(letter => !letter.IsBlank).GroupBy(letter => (letter.Glyph.Face, letter.Source.Color)))
        {
            using var font = FontFace.Sized(run.Key.Face, size);
            using var builder = new SKTextBlobBuilder();
            ushort[] glyphs = [.. run.Select(letter => letter.Glyph.Id)];
            SKPoint[] places = [.. run.Select(letter => new SKPoint(Indent(letter.Line) + letter.X, (letter.Line * LineHeight) + baseline))];
            builder.AddPositionedRun(glyphs, font, places);
            if (builder.Build() is { } blob)
                built.Add((blob, run.Key.Color));
        }
        return built;
    }

    private readonly record struct Placed(TextMarkup.Letter Source, FontFace.Glyph Glyph, float X, float Width, int Line)
    {
        public bool IsBlank { get; init; }
    }
}
