using System.Collections.Concurrent;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>A typeface. Letters that it lacks are taken from the system's fonts.</summary>
public sealed class FontFace
{
    /// <summary>Glyphs are measured once at this size and scaled.</summary>
    private const float MeasuringSize = 100;

    private readonly SKTypeface typeface;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    public FontFace(byte[] fontFile)
    {
        using var data = SKData.CreateCopy(fontFile);
        typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The file is not a font.");
        using var font = Sized(typeface, MeasuringSize);
        CapHeight = (font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : -font.Metrics.Ascent) / MeasuringSize;
    }

    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    internal float CapHeight { get; }

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (code, self) => self.Look(code), this);

    private static Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static IEnumerable<SKTypeface?> SystemFaces(int codePoint)
    {
        var system = SKFontManager.Default;
        yield return system.MatchCharacter(codePoint);

        // Without a font service to ask, as on Linux, the installed families are tried in turn.
        foreach (var family in system.FontFamilies.OrderByDescending(name => name.EndsWith("Sans", StringComparison.Ordinal)))
            yield return system.MatchFamily(family, SKFontStyle.Bold);
    }

    private Glyph Look(int codePoint)
    {
        var own = Measure(typeface, codePoint);
        if (own.Id != 0)
            return own;
        return SystemFaces(codePoint).OfType<SKTypeface>().Select(face => Measure(face, codePoint)).FirstOrDefault(glyph => glyph.Id != 0, own);
    }

    /// <param name="Advance">As a share of the font size.</param>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
