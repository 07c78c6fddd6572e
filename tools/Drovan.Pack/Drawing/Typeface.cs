using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>One of the game's three fonts.</summary>
internal sealed class Typeface(string name, string npmPath)
{
    public static Typeface Title { get; } = new("title", "@expo-google-fonts/fredoka/600SemiBold/Fredoka_600SemiBold.ttf");

    public static Typeface Body { get; } = new("body", "@expo-google-fonts/nunito/700Bold/Nunito_700Bold.ttf");

    public static Typeface Digits { get; } = new("digits", "dseg/fonts/DSEG7-Classic/DSEG7Classic-Bold.ttf");

    public string Name { get; } = name;

    public string File { get; } = Folders.Npm(npmPath);

    public SKTypeface Face => field ??= SKTypeface.FromFile(File);

    public float Measure(string text, float size)
    {
        using var font = At(size);
        return font.MeasureText(text);
    }

    /// <summary>SVG path data of the text, centred on the point by its width and the height of its capitals.</summary>
    public string Outline(string text, float x, float y, float size)
    {
        using var font = At(size);
        using var path = font.GetTextPath(text, new SKPoint(x - font.MeasureText(text) / 2, y + font.Metrics.CapHeight / 2));
        return path.ToSvgPathData();
    }

    private SKFont At(float size) => new(Face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
